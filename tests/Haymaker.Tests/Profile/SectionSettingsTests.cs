/*
 * Checks the single values of SectionSettings: their defaults, the keys and forms they are stored
 * in, and what unusable stored data reads as. Theories name a property by text, and Get and Set
 * reach it by reflection, so one test body serves several properties. Tests then look into or
 * change the store directly under the literal key, which fixes the key names as well as the
 * values.
 */
using System.Reflection;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Profile;

public sealed class SectionSettingsTests : IDisposable
{
    private readonly EngineScope _scope = new();

    private IKeyValueStore Store => _scope.Engine.Store;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AFreshInstallReadsEveryDefaultAndWritesNothing()
    {
        // Equals on boxed values also compares the type, so a number in place of an enum value
        // would count as wrong. RoomCoinLastClaimed could not be read here, because its first read
        // stores a time and the store must stay empty.
        var table = new (string Name, object Actual, object Expected)[]
        {
            ("FirstOpen", SectionSettings.FirstOpen, true),
            ("SoundEnable", SectionSettings.SoundEnable, true),
            ("MusicEnable", SectionSettings.MusicEnable, true),
            ("LastLevel", SectionSettings.LastLevel, 1),
            ("Coin", SectionSettings.Coin, 0),
            ("Hint", SectionSettings.Hint, 0),
            ("Skip", SectionSettings.Skip, 0),
            ("CurrentHandActive", SectionSettings.CurrentHandActive, HandType.None),
            ("CurrentBallActive", SectionSettings.CurrentBallActive, BallType.Normal),
            ("CurrentVehicleActive", SectionSettings.CurrentVehicleActive, VehicleType.Normal),
            ("GetListHandActives", SectionSettings.GetListHandActives.Count, 0),
            ("GetListBallActives", SectionSettings.GetListBallActives.Count, 0),
            ("GetListVehicleActives", SectionSettings.GetListVehicleActives.Count, 0),
            ("GetListLevelUnlockByAds", SectionSettings.GetListLevelUnlockByAds.Count, 0),
            ("GetCurrentRoomActives", SectionSettings.GetCurrentRoomActives.Count, 0),
            ("GetListRoomUnlocks", SectionSettings.GetListRoomUnlocks.Count, 0),
            ("FirstSetupRoom", SectionSettings.FirstSetupRoom, true),
            ("FirstOpenRoom", SectionSettings.FirstOpenRoom, false),
            ("OpenRoomAtLV5", SectionSettings.OpenRoomAtLV5, false),
            ("OpenRoomAtLV20", SectionSettings.OpenRoomAtLV20, false),
            ("TotalLevel", SectionSettings.TotalLevel, 100),
        };

        // Gathers all the mismatches first, so one failing run lists every wrong default.
        string[] wrong = table.Where(r => !r.Actual.Equals(r.Expected)).Select(r => $"{r.Name} = {r.Actual}, not {r.Expected}").ToArray();
        Assert.True(wrong.Length == 0, string.Join("; ", wrong));
        Assert.Empty(StoredKeys());
        // A missing key is normal on a fresh install and logs nothing, unlike a stored name that
        // is unknown.
        Assert.Empty(_scope.Logged);
    }

    [Theory]
    [InlineData("FirstOpen", "FirstOpenKey")]
    [InlineData("SoundEnable", "SoundKey")]
    [InlineData("MusicEnable", "MusicKey")]
    [InlineData("FirstOpenRoom", "FirstOpenRoomKey")]
    [InlineData("OpenRoomAtLV5", "OpenRoomAtLevel5Key")]
    [InlineData("OpenRoomAtLV20", "OpenRoomAtLevel20Key")]
    public void BoolsAreStoredAsOneAndZeroAndOnlyOneReadsTrue(string property, string key)
    {
        Set(property, false);
        // The fallback of -1 is neither of the two stored forms, so a key that was not written
        // fails here.
        Assert.Equal(0, Store.GetInt(key, -1));
        Assert.False((bool)Get(property));

        Set(property, true);
        Assert.Equal(1, Store.GetInt(key, -1));
        Assert.True((bool)Get(property));

        // Only exactly 1 is true; a test for "not zero" would read 2 and -1 as true.
        Store.SetInt(key, 2);
        Assert.False((bool)Get(property));
        Store.SetInt(key, -1);
        Assert.False((bool)Get(property));
    }

    /// <summary>
    /// The values include a negative one and the largest int, so clamping in the setter or getter
    /// would show.
    /// </summary>
    [Theory]
    [InlineData("LastLevel", "LastLevelKey", 37)]
    [InlineData("Coin", "CoinKey", 1250)]
    [InlineData("Coin", "CoinKey", -40)]
    [InlineData("Hint", "HintKey", 3)]
    [InlineData("Skip", "SkipKey", int.MaxValue)]
    public void IntsAreStoredAsGivenAndReadStraightFromTheStore(string property, string key, int value)
    {
        Set(property, value);
        // None of the cases uses -7, so getting it back means the key was not written.
        Assert.Equal(value, Store.GetInt(key, -7));
        Assert.Equal(value, (int)Get(property));

        // Nothing is cached: a value put in the store by anyone is what the next read sees.
        Store.SetInt(key, value / 2);
        Assert.Equal(value / 2, (int)Get(property));
    }

    /// <summary>
    /// The name is what is saved, not the number, so changing the numbers of the enumeration leaves
    /// saved choices readable while renaming a member does not.
    /// </summary>
    [Theory]
    [InlineData("CurrentHandActive", SectionSettings.CurrentHandDataKey, HandType.Hand3, "Hand3")]
    [InlineData("CurrentHandActive", SectionSettings.CurrentHandDataKey, HandType.None, "None")]
    [InlineData("CurrentHandActive", SectionSettings.CurrentHandDataKey, HandType.Hand14, "Hand14")]
    [InlineData("CurrentBallActive", SectionSettings.CurrentBallDataKey, BallType.Normal, "Normal")]
    [InlineData("CurrentBallActive", SectionSettings.CurrentBallDataKey, BallType.Ball11, "Ball11")]
    [InlineData("CurrentVehicleActive", SectionSettings.CurrentVehicleDataKey, VehicleType.Normal, "Normal")]
    [InlineData("CurrentVehicleActive", SectionSettings.CurrentVehicleDataKey, VehicleType.Vehicle3, "Vehicle3")]
    public void EnumsAreStoredByTheirDeclaredName(string property, string key, object value, string stored)
    {
        Set(property, value);

        Assert.Equal(stored, Store.GetString(key, "(absent)"));
        Assert.Equal(value, Get(property));
    }

    /// <summary>
    /// Names must match exactly. Enum.Parse would accept "3", "Normal, Ball1" and " Vehicle2", so
    /// reading with it alone would break these cases.
    /// </summary>
    [Theory]
    [InlineData("CurrentHandActive", SectionSettings.CurrentHandDataKey, "Hand99", HandType.None)]
    [InlineData("CurrentHandActive", SectionSettings.CurrentHandDataKey, "hand3", HandType.None)]
    [InlineData("CurrentHandActive", SectionSettings.CurrentHandDataKey, "3", HandType.None)]
    [InlineData("CurrentBallActive", SectionSettings.CurrentBallDataKey, "Normal, Ball1", BallType.Normal)]
    [InlineData("CurrentBallActive", SectionSettings.CurrentBallDataKey, "", BallType.Normal)]
    [InlineData("CurrentVehicleActive", SectionSettings.CurrentVehicleDataKey, " Vehicle2", VehicleType.Normal)]
    public void AnUnknownStoredNameReadsAsTheDefaultWithAWarning(string property, string key, string stored, object expected)
    {
        Store.SetString(key, stored);

        Assert.Equal(expected, Get(property));
        Assert.Contains(_scope.Logged, l => l.Level == LogLevel.Warning && l.Message.Contains($"\"{key}\"", StringComparison.Ordinal));
        // Reading falls back to the default but leaves the stored text alone.
        Assert.Equal(stored, Store.GetString(key));
    }

    [Fact]
    public void AnEnumValueWithoutANameIsNotSavedAndTheOldNameStays()
    {
        SectionSettings.CurrentHandActive = HandType.Hand2;

        SectionSettings.CurrentHandActive = (HandType)99;

        // The refused write keeps the earlier choice; it neither clears the key nor saves "99".
        Assert.Equal("Hand2", Store.GetString(SectionSettings.CurrentHandDataKey));
        Assert.Contains(_scope.Errors, e => e.Contains($"\"{SectionSettings.CurrentHandDataKey}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void TotalLevelIsOneHundredWhateverIsStored()
    {
        // Plants numbers under two likely keys and a last level beyond 100; none of them may move
        // the total.
        Store.SetInt("TotalLevel", 5);
        Store.SetInt("TotalLevelKey", 5);
        Store.SetInt("LastLevelKey", 250);

        Assert.Equal(100, SectionSettings.TotalLevel);
    }

    [Fact]
    public void WritingTheRoomItemsEvenAsAnEmptyListEndsTheFirstSetup()
    {
        // Storing room unlocks does not end the first setup; only the write of the room items
        // below does.
        SectionSettings.SetListRoomUnlocks([4]);
        Assert.True(SectionSettings.FirstSetupRoom);

        SectionSettings.SetListRoomActives([]);

        Assert.False(SectionSettings.FirstSetupRoom);
        Assert.Empty(SectionSettings.GetCurrentRoomActives);
        // An empty list still creates the key, which tells a room emptied by a write from one
        // never set up.
        Assert.True(Store.HasKey("CurrentRoomDataKey"));
    }

    /// <summary>
    /// The properties are static, so there is no instance to pass. The result is boxed, and callers
    /// must cast it to the exact type.
    /// </summary>
    private static object Get(string property) => Property(property).GetValue(null)!;

    private static void Set(string property, object value) => Property(property).SetValue(null, value);

    /// <summary>
    /// A misspelled name in the theory data fails with a message that names it, instead of a null
    /// reference later on.
    /// </summary>
    private static PropertyInfo Property(string name)
        => typeof(SectionSettings).GetProperty(name, BindingFlags.Public | BindingFlags.Static)
            ?? throw new ArgumentException($"SectionSettings has no property {name}", nameof(name));

    /// <summary>
    /// The cast relies on the scope using an in-memory store, because the keys are listed through
    /// its Values.
    /// </summary>
    private IEnumerable<string> StoredKeys() => ((MemoryKeyValueStore)Store).Values.Keys;
}
