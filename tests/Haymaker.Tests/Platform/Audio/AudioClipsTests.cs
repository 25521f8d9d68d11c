/*
 * Checks the bank of named audio clips and the routes by which names reach it: directly through
 * AudioClips, and through templates whose components name clips as strings. For templates,
 * TemplateFiles writes a Speaker file, an EngineScope opened on the same root reads it, and the
 * test instantiates or tries to load it. A good name must give the bank's own instance; a bad one
 * must fail the load and say where it stands.
 */
using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Tests.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Audio;

public sealed class AudioClipsTests
{
    [Theory]
    [InlineData("punchHit1")]
    [InlineData("punchHit2")]
    [InlineData("punchHit3")]
    [InlineData("punchMiss")]
    [InlineData("punchSprunky1")]
    [InlineData("punchSprunky2")]
    [InlineData("punchSprunky3")]
    [InlineData("mainButton")]
    [InlineData("settingButton")]
    [InlineData("coinCollect")]
    [InlineData("dailyCollect")]
    [InlineData("bonusPopup")]
    [InlineData("shopPopup")]
    [InlineData("getItPopup")]
    [InlineData("winPopup")]
    [InlineData("lose")]
    [InlineData("selectItem")]
    [InlineData("itemCollect")]
    [InlineData("selectHomeItem")]
    [InlineData("explodeGas")]
    [InlineData("switch")]
    [InlineData("laserZap")]
    [InlineData("pageTurn")]
    [InlineData("levelWin")]
    [InlineData("levelLose")]
    [InlineData("endingCheer")]
    [InlineData("endingRunOff")]
    [InlineData("endingWave")]
    [InlineData("endingFreed")]
    [InlineData("endingFlee")]
    [InlineData("musicGameplay1")]
    [InlineData("musicGameplay2")]
    [InlineData("musicMenu1")]
    [InlineData("musicSelect1")]
    public void EveryClipTheGameNamesIsInTheBankAndBuiltOnce(string name)
    {
        // Get throws for an unknown name, so this call alone proves the clip exists; the next one
        // proves it is kept and not rebuilt.
        AudioClip clip = AudioClips.Get(name);
        Assert.Same(clip, AudioClips.Get(name));
    }

    [Fact]
    public void AnUnknownNameIsRefusedWithTheNearestName()
    {
        // Only the case of the first letter differs, so lookup is case-sensitive while the
        // suggestion still finds the right name.
        var error = Assert.Throws<KeyNotFoundException>(() => AudioClips.Get("PunchMiss"));
        Assert.Contains("did you mean \"punchMiss\"", error.Message, StringComparison.Ordinal);
        // TryGet reports a missing name by returning false, where Get throws.
        Assert.False(AudioClips.TryGet("thud", out _));
    }

    [Fact]
    public void ATemplateNamesClipsAndSharesTheBanksBuffers()
    {
        // Declared before the scope, so it is disposed after it and the files outlive the engine
        // that reads them.
        using var files = new TemplateFiles();
        files.With("Speaker", """{ "components": [{ "type": "AudioSource", "Clip": "punchMiss", "Volume": 0.5, "Loop": true }] }""");
        using var scope = new EngineScope(files.Root);

        SceneObject speaker = scope.Engine.Resources.Instantiate("Speaker")!;

        AudioSource source = speaker.GetComponent<AudioSource>()!;
        // Same instance, not an equal copy: sources that name one clip share its buffer.
        Assert.Same(AudioClips.Get("punchMiss"), source.Clip);
        Assert.Equal(0.5f, source.Volume);
        Assert.True(source.Loop);
    }

    [Theory]
    [InlineData("""{ "type": "AudioSource", "Clip": "punchMis" }""", "$.components[0].Clip", "did you mean \"punchMiss\"")]
    [InlineData("""{ "type": "AudioSource", "Clip": "thud" }""", "$.components[0].Clip", "no audio clip named \"thud\"")]
    [InlineData("""{ "type": "AudioSource", "Clip": 3 }""", "$.components[0].Clip", "expected the name of an audio clip")]
    [InlineData("""{ "type": "SoundManager", "punchHit": ["punchHit1", "bonk"] }""", "$.components[0].punchHit[1]", "no audio clip named \"bonk\"")]
    public void AnUnknownClipFailsTheTemplateNamingFileAndPlace(string component, string jsonPath, string detail)
    {
        using var files = new TemplateFiles();
        // With two dollar signs, only double braces are filled in and single ones stay JSON. The
        // component is the sole array entry, hence every expected path starts at $.components[0].
        files.With("Speaker", $$"""{ "components": [{{component}}] }""");
        using var scope = new EngineScope(files.Root);

        // TryLoad hands the failure back through its out argument instead of throwing, so the test
        // can read its fields.
        Assert.False(scope.Engine.Resources.TryLoad("Speaker", out _, out TemplateLoadException? error));
        // Only the end is compared, because the front of the path depends on the root folder.
        Assert.EndsWith("Speaker.json", error.File, StringComparison.Ordinal);
        // The path reaches into arrays: "bonk" is the second punchHit entry, so it is reported at
        // index 1.
        Assert.Equal(jsonPath, error.JsonPath);
        Assert.Contains(detail, error.Detail, StringComparison.Ordinal);
    }

    [Fact]
    public void ANullClipLeavesTheSourceEmpty()
    {
        using var files = new TemplateFiles();
        files.With("Speaker", """{ "components": [{ "type": "AudioSource", "Clip": null }] }""");
        using var scope = new EngineScope(files.Root);

        // An explicit null is a valid way to say "no clip", unlike an unknown name, which fails
        // the load.
        Assert.Null(scope.Engine.Resources.Instantiate("Speaker")!.GetComponent<AudioSource>()!.Clip);
    }

    [Fact]
    public void TheSoundManagerTemplateWiresEveryClipAndSource()
    {
        // No root is given, so Managers/SoundManager comes from the scope's default content, not
        // from files written here.
        using var scope = new EngineScope();

        SoundManager manager = scope.Engine.Resources.Instantiate("Managers/SoundManager")!.GetComponent<SoundManager>()!;

        Assert.True(manager.haveSound);
        // Compared in order, so swapping two clips in the template fails too.
        Assert.Equal(["punchHit1", "punchHit2", "punchHit3"], manager.punchHit.Select(c => c.Name));
        Assert.Equal(["punchSprunky1", "punchSprunky2", "punchSprunky3"], manager.punchSprunky.Select(c => c.Name));
        Assert.Equal(["musicGameplay1", "musicGameplay2"], manager.listMusicGamePlay.Select(c => c.Name));
        // Assert.Single returns the element, which checks the count and the name together.
        Assert.Equal("musicMenu1", Assert.Single(manager.listMusicMainMenu).Name);
        Assert.Equal("musicSelect1", Assert.Single(manager.listMusicSelectLevel).Name);
        AudioClip?[] named =
        [
            manager.mainButton, manager.settingButton, manager.dailyCollect, manager.bonusPopup, manager.coinCollect,
            manager.shopPopup, manager.getItPopup, manager.winPopup, manager.selectItem, manager.itemCollect,
            manager.selectHomeItem, manager.punchMiss, manager.explodeGas,
        ];
        // A null here is a field the template left unwired. This checks presence only; winPopup is
        // also checked by name.
        Assert.DoesNotContain(null, named);
        Assert.Equal("winPopup", manager.winPopup!.Name);
        Assert.True(manager.backgroundSound!.Loop);
        Assert.False(manager.audioSource!.Loop);
        Assert.Equal("pageTurn", manager.nextPageLevelAudioSource!.Clip!.Name);
        // Three distinct owners, so disabling or destroying one source's object does not silence
        // the others; a shared object would give 2 or 1.
        Assert.Equal(3, new[] { manager.audioSource, manager.backgroundSound, manager.nextPageLevelAudioSource }.Select(s => s.SceneObject).Distinct().Count());
    }
}
