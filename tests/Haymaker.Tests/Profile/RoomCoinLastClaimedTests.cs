/*
 * Checks how SectionSettings.RoomCoinLastClaimed keeps a local time in the store as text. The
 * constructor pins the device clock, and tests move it between reads to tell a stored time from a
 * fresh one. A read with nothing usable stored takes the current time and saves it, so later reads
 * return the same instant.
 */
using System.Text.RegularExpressions;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Profile;

public sealed class RoomCoinLastClaimedTests : IDisposable
{
    private const string Key = "RoomClaimCoinLastTimeKey";

    /// <summary>
    /// The extra ticks of 100 ns fill all seven decimals of the second, so a form that drops any of
    /// them fails.
    /// </summary>
    private static readonly DateTime Pinned = new DateTime(2024, 3, 5, 10, 20, 30, DateTimeKind.Local).AddTicks(1_234_567);

    private readonly EngineScope _scope = new();

    public RoomCoinLastClaimedTests() => DeviceTime.Override = Pinned;

    private IKeyValueStore Store => _scope.Engine.Store;

    public void Dispose()
    {
        // The override is static and would otherwise reach into tests that run later.
        DeviceTime.Override = null;
        _scope.Dispose();
    }

    [Fact]
    public void TheFirstReadStartsTheClockAndLaterReadsKeepThatInstant()
    {
        DateTime first = SectionSettings.RoomCoinLastClaimed;

        Assert.Equal(Pinned, first);
        Assert.Equal(DateTimeKind.Local, first.Kind);
        Assert.Equal("2024-03-05T10:20:30.1234567" + LocalOffset(Pinned), Store.GetString(Key));

        DeviceTime.Override = Pinned.AddHours(5);
        DateTime second = SectionSettings.RoomCoinLastClaimed;

        Assert.Equal(first, second);
        Assert.Equal(first.Ticks, second.Ticks);
        Assert.Empty(_scope.Logged);
    }

    [Fact]
    public void AWrittenTimeIsStoredInTheRoundTripFormAndReadsBackExactly()
    {
        DateTime claimed = Pinned.AddDays(-2).AddTicks(9);

        SectionSettings.RoomCoinLastClaimed = claimed;

        // Nine ticks turn .1234567 into .1234576. The offset is matched only by shape, since it
        // depends on the time zone of the machine.
        Assert.Matches(new Regex(@"^2024-03-03T10:20:30\.1234576[+-]\d\d:\d\d$"), Store.GetString(Key));
        Assert.Equal(claimed, SectionSettings.RoomCoinLastClaimed);
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("2024-03-05 10:20:30")]
    [InlineData("")]
    public void ADamagedTimeRestartsTheClockAtNowWithAnError(string stored)
    {
        Store.SetString(Key, stored);

        Assert.Equal(Pinned, SectionSettings.RoomCoinLastClaimed);

        Assert.Contains(_scope.Errors, e => e.Contains($"\"{Key}\"", StringComparison.Ordinal));
        DeviceTime.Override = Pinned.AddMinutes(1);
        // A minute later the value is still the pinned one, so the restart was saved and not just
        // returned.
        Assert.Equal(Pinned, SectionSettings.RoomCoinLastClaimed);
    }

    private static string LocalOffset(DateTime local)
    {
        TimeSpan offset = TimeZoneInfo.Local.GetUtcOffset(local);
        // The custom format leaves out the sign of a TimeSpan, so it is put in front: minus three
        // and a half hours gives "-03:30".
        return (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString(@"hh\:mm", System.Globalization.CultureInfo.InvariantCulture);
    }
}
