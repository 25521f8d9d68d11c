/*
 * Pins the exact text under which SectionSettings saves its lists, and what it does with text or
 * values it cannot use. Tests go both ways: they set a list and read the raw string from the
 * store, or plant a string and read the list back. The two enums stand for the lists in theory
 * data, and the helpers at the end turn them into the right key, getter and setter. Reading is
 * forgiving, giving an empty or shortened list and a log entry, while writing a list with an
 * unnamed value is refused as a whole.
 */
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Profile;

/// <summary>The owned-item and room lists, checked through the profile's own keys and saved forms.</summary>
public sealed class SectionSettingsListTests : IDisposable
{
    /// <summary>
    /// Written out here, so renaming the key in the profile makes these tests fail; saved profiles
    /// depend on it.
    /// </summary>
    private const string RoomActivesKey = "CurrentRoomDataKey";
    private const string RoomUnlocksKey = "ListRoomUnlockKey";

    private readonly EngineScope _scope = new();

    private IKeyValueStore Store => _scope.Engine.Store;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Names the lists of numbers for theory data. The helpers treat RoomUnlocks as their default
    /// case, so a new member needs its own case in each of them or it would work on the room
    /// unlocks.
    /// </summary>
    public enum IntList
    {
        LevelUnlockByAds,
        RoomActives,
        RoomUnlocks,
    }

    public enum NameList
    {
        Hands,
        Balls,
        Vehicles,
    }

    [Theory]
    [InlineData(IntList.LevelUnlockByAds, new[] { 7, 12 }, "AQcAAAAMAAAA")]
    [InlineData(IntList.LevelUnlockByAds, new int[0], "AQ==")]
    [InlineData(IntList.RoomActives, new[] { 3, 0, -2 }, "AQMAAAAAAAAA/v///w==")]
    [InlineData(IntList.RoomUnlocks, new[] { 7, 12 }, "AQcAAAAMAAAA")]
    public void IntListsAreSavedInTheProfileForm(IntList list, int[] values, string stored)
    {
        SetInts(list, [.. values]);

        // The fallback text tells a key that was never written from one that holds a list. An
        // empty list is written too, with a text of its own.
        Assert.Equal(stored, Store.GetString(KeyOf(list), "(absent)"));
        Assert.Equal(values, GetInts(list));
    }

    [Fact]
    public void HandListsAreSavedInTheProfileForm()
    {
        SectionSettings.SetListHandActives([HandType.None, HandType.Hand3]);

        // The names follow the bar in list order with nothing between them, so None and Hand3
        // become "NoneHand3".
        Assert.Equal("AwQF|NoneHand3", Store.GetString(SectionSettings.ListHandActivesKey));
        Assert.Equal([HandType.None, HandType.Hand3], SectionSettings.GetListHandActives);
    }

    [Fact]
    public void BallAndVehicleListsAreSavedInTheProfileForm()
    {
        SectionSettings.SetListBallActives([BallType.Normal, BallType.Ball11]);
        SectionSettings.SetListVehicleActives([VehicleType.Vehicle3]);

        Assert.Equal("AwYG|NormalBall11", Store.GetString(SectionSettings.ListBallActivesKey));
        Assert.Equal("Awg=|Vehicle3", Store.GetString(SectionSettings.ListVehicleActivesKey));
        Assert.Equal([BallType.Normal, BallType.Ball11], SectionSettings.GetListBallActives);
        Assert.Equal([VehicleType.Vehicle3], SectionSettings.GetListVehicleActives);
    }

    [Fact]
    public void EachListKeepsToItsOwnKey()
    {
        SectionSettings.SetListLevelUnlockByAds([1]);
        SectionSettings.SetListRoomActives([2]);
        SectionSettings.SetListRoomUnlocks([3]);
        SectionSettings.SetListHandActives([HandType.Hand4]);
        SectionSettings.SetListBallActives([BallType.Ball5]);
        SectionSettings.SetListVehicleActives([VehicleType.Vehicle2]);

        Assert.Equal([1], SectionSettings.GetListLevelUnlockByAds);
        Assert.Equal([2], SectionSettings.GetCurrentRoomActives);
        Assert.Equal([3], SectionSettings.GetListRoomUnlocks);
        Assert.Equal([HandType.Hand4], SectionSettings.GetListHandActives);
        Assert.Equal([BallType.Ball5], SectionSettings.GetListBallActives);
        Assert.Equal([VehicleType.Vehicle2], SectionSettings.GetListVehicleActives);
    }

    /// <summary>
    /// Covers text of the other list form, as in "AwQF|NoneHand3", and a valid list cut short:
    /// "AQcAAAAM" is the saved form of 7 and 12 without its last four characters.
    /// </summary>
    [Theory]
    [InlineData(IntList.LevelUnlockByAds, "AgcAAAA=")]
    [InlineData(IntList.LevelUnlockByAds, "AQcAAA==")]
    [InlineData(IntList.RoomActives, "AwQF|NoneHand3")]
    [InlineData(IntList.RoomUnlocks, "AQcAAAAM")]
    [InlineData(IntList.RoomUnlocks, "")]
    public void AMalformedIntListReadsEmptyWithAnErrorNamingTheKey(IntList list, string stored)
    {
        Store.SetString(KeyOf(list), stored);

        Assert.Empty(GetInts(list));

        // The quotes are part of the search, so the message must hold the whole key and not just a
        // longer word containing it.
        Assert.Contains(_scope.Errors, e => e.Contains($"\"{KeyOf(list)}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The good text "AwQF|NoneHand3" is spoiled in three ways: another beginning, no bar, and one
    /// letter less in the names. The last shows that the part before the bar has to agree with the
    /// length of the names after it.
    /// </summary>
    [Theory]
    [InlineData(NameList.Hands, "AQQF|NoneHand3")]
    [InlineData(NameList.Hands, "AwQFNoneHand3")]
    [InlineData(NameList.Hands, "AwQF|NoneHand")]
    [InlineData(NameList.Balls, "AwYG|NormalBall1")]
    [InlineData(NameList.Vehicles, "AQcAAAAMAAAA")]
    [InlineData(NameList.Vehicles, "Awg=")]
    public void AMalformedNameListReadsEmptyWithAnErrorNamingTheKey(NameList list, string stored)
    {
        Store.SetString(KeyOf(list), stored);

        // The read gives an empty list and does not throw.
        Assert.Equal(0, CountNames(list));

        Assert.Contains(_scope.Errors, e => e.Contains($"\"{KeyOf(list)}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnknownNameInAListIsLeftOutWithAWarningAndTheRestIsKept()
    {
        // The middle name, HandX, is not declared. Its neighbours are still split correctly, and
        // they keep their order.
        Store.SetString(SectionSettings.ListHandActivesKey, "AwQFBQ==|NoneHandXHand7");

        Assert.Equal([HandType.None, HandType.Hand7], SectionSettings.GetListHandActives);

        Assert.Contains(_scope.Logged, l => l.Level == LogLevel.Warning
            && l.Message.Contains($"\"{SectionSettings.ListHandActivesKey}\"", StringComparison.Ordinal)
            && l.Message.Contains("HandX", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(NameList.Hands)]
    [InlineData(NameList.Balls)]
    [InlineData(NameList.Vehicles)]
    public void AListWithAValueThatHasNoNameIsNotWrittenAndTheOldListStays(NameList list)
    {
        // Stores a list with one name first, so there is something to lose when the second write
        // is refused.
        SetNames(list, valid: true);
        string before = Store.GetString(KeyOf(list));

        SetNames(list, valid: false);

        Assert.Equal(before, Store.GetString(KeyOf(list)));
        // The refused list began with a valid value, yet nothing of it is saved: it is all or
        // nothing, unlike reading, which drops only the unknown name.
        Assert.Equal(1, CountNames(list));
        Assert.Contains(_scope.Errors, e => e.Contains($"\"{KeyOf(list)}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AReturnedListBelongsToTheCaller()
    {
        SectionSettings.SetListLevelUnlockByAds([7, 12]);
        SectionSettings.SetListHandActives([HandType.None]);

        List<int> levels = SectionSettings.GetListLevelUnlockByAds;
        // Changes the returned lists by adding and by replacing; neither the stored text nor the
        // next read may notice.
        levels.Add(30);
        levels[0] = 99;
        List<HandType> hands = SectionSettings.GetListHandActives;
        hands.Add(HandType.Hand9);

        Assert.Equal("AQcAAAAMAAAA", Store.GetString(SectionSettings.ListLevelUnlockByAdsKey));
        Assert.Equal("AwQ=|None", Store.GetString(SectionSettings.ListHandActivesKey));
        Assert.Equal([7, 12], SectionSettings.GetListLevelUnlockByAds);
        Assert.Equal([HandType.None], SectionSettings.GetListHandActives);
        // Nothing was stored for this list, so even the empty result for a missing key must be a
        // new object each time.
        Assert.NotSame(SectionSettings.GetCurrentRoomActives, SectionSettings.GetCurrentRoomActives);
    }

    [Fact]
    public void AListPassedInIsCopiedWhenItIsStored()
    {
        List<int> rooms = [1, 2];
        SectionSettings.SetListRoomUnlocks(rooms);

        // Changing the list after the call must not reach the stored one, which still reads as 1
        // and 2.
        rooms.Add(3);

        Assert.Equal([1, 2], SectionSettings.GetListRoomUnlocks);
    }

    /// <summary>
    /// The names of the list, its key and its members do not match: RoomActives lies under
    /// "CurrentRoomDataKey" and is read through GetCurrentRoomActives but written through
    /// SetListRoomActives.
    /// </summary>
    private static string KeyOf(IntList list) => list switch
    {
        IntList.LevelUnlockByAds => SectionSettings.ListLevelUnlockByAdsKey,
        IntList.RoomActives => RoomActivesKey,
        _ => RoomUnlocksKey,
    };

    private static string KeyOf(NameList list) => list switch
    {
        NameList.Hands => SectionSettings.ListHandActivesKey,
        NameList.Balls => SectionSettings.ListBallActivesKey,
        _ => SectionSettings.ListVehicleActivesKey,
    };

    private static List<int> GetInts(IntList list) => list switch
    {
        IntList.LevelUnlockByAds => SectionSettings.GetListLevelUnlockByAds,
        IntList.RoomActives => SectionSettings.GetCurrentRoomActives,
        _ => SectionSettings.GetListRoomUnlocks,
    };

    private static void SetInts(IntList list, List<int> values)
    {
        switch (list)
        {
            case IntList.LevelUnlockByAds:
                SectionSettings.SetListLevelUnlockByAds(values);
                break;
            case IntList.RoomActives:
                SectionSettings.SetListRoomActives(values);
                break;
            default:
                SectionSettings.SetListRoomUnlocks(values);
                break;
        }
    }

    /// <summary>
    /// Returns just the count, as the three lists have different element types.
    /// </summary>
    private static int CountNames(NameList list) => list switch
    {
        NameList.Hands => SectionSettings.GetListHandActives.Count,
        NameList.Balls => SectionSettings.GetListBallActives.Count,
        _ => SectionSettings.GetListVehicleActives.Count,
    };

    /// <summary>One named value, or that value followed by a number the enumeration does not declare.</summary>
    private static void SetNames(NameList list, bool valid)
    {
        switch (list)
        {
            case NameList.Hands:
                // No hand is declared with the number 99, but the cast itself is legal, so the
                // value gets as far as the setter.
                SectionSettings.SetListHandActives(valid ? [HandType.Hand1] : [HandType.Hand1, (HandType)99]);
                break;
            case NameList.Balls:
                SectionSettings.SetListBallActives(valid ? [BallType.Ball1] : [BallType.Ball1, (BallType)99]);
                break;
            default:
                SectionSettings.SetListVehicleActives(valid ? [VehicleType.Vehicle2] : [VehicleType.Vehicle2, (VehicleType)99]);
                break;
        }
    }
}
