/*
 * Checks which sound switches outlive a restart, by disposing one stage and building a second on
 * the same in-memory store. Switches set through the manager's properties come back, while a radio
 * interruption does not.
 */
using Haymaker.Platform.Storage;
using Haymaker.Profile;

namespace Haymaker.Tests.Audio;

public sealed class SoundManagerProfileTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheSwitchesAreReadFromTheProfileOnCreation(bool sound, bool music)
    {
        var store = new MemoryKeyValueStore();
        // The block disposes the first stage before the second is built, so only the store carries
        // anything over.
        using (var first = new SoundStage(store))
        {
            first.Manager.SoundEnable = sound;
            first.Manager.MusicEnable = music;
        }

        using var second = new SoundStage(store);
        Assert.Equal((sound, music), (second.Manager.SoundEnable, second.Manager.MusicEnable));
    }

    [Fact]
    public void ARadioInterruptionIsForgottenOnRestartBecauseTheProfileKeepsTheSwitches()
    {
        var store = new MemoryKeyValueStore();
        using (var first = new SoundStage(store))
        {
            first.Manager.TurnOffSoundRadioAPI();
            Assert.False(first.Manager.SoundEnable);
            Assert.False(first.Manager.MusicEnable);
            // The manager's own switches are off while the profile's stay on; the second stage
            // reads the profile, so it starts with both on.
            Assert.True(SectionSettings.SoundEnable);
            Assert.True(SectionSettings.MusicEnable);
        }

        using var second = new SoundStage(store);
        Assert.True(second.Manager.SoundEnable);
        Assert.True(second.Manager.MusicEnable);
    }
}
