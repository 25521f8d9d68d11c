namespace Haymaker.Tests.Faults;

/// <summary>Profile values edited by hand in the store's own table: the game says what it makes of each and plays on.</summary>
public sealed class ProfileValueTests
{
    private const int Int = 1;
    private const int Float = 2;
    private const int Text = 3;

    /// <summary>A key and the kind and value written over it: none of them is one the game writes.</summary>
    public static TheoryData<string, int, object> Edits => new()
    {
        // Enumeration names the game does not know, or none.
        { "CurrentHandDataKey", Text, "Hand99" },
        { "CurrentHandDataKey", Text, "" },
        { "CurrentHandDataKey", Int, 3 },
        { "CurrentVehicleDataKey", Text, "Rocket" },
        // Lists that do not read.
        { "ListHandActivesKey", Text, "garbage" },
        { "ListHandActivesKey", Text, "AwQF|None" },
        { "ListHandActivesKey", Text, "AwQF|NoneHund9" },
        { "ListHandActivesKey", Text, "" },
        { "ListVehicleActivesKey", Text, "AQcAAAA=" },
        { "ListLevelUnlockByAdsKey", Text, "AQcAAA==" },
        { "ListLevelUnlockByAdsKey", Text, "AYgTAAD9////" },
        { "ListRoomUnlockKey", Text, "not a list" },
        { "CurrentRoomDataKey", Text, "AQ" },
        { "CurrentRoomDataKey", Text, "AZ+GAQD/////" },
        // Numbers out of every range.
        { "CoinKey", Int, int.MinValue },
        { "CoinKey", Int, -500 },
        { "HintKey", Int, -5 },
        { "SkipKey", Int, -5 },
        { "LevelStatusKey1", Int, 99 },
        { "LevelStatusKey1", Int, -1 },
        { "LevelStatusKey1", Int, 0 },
        { "LevelStarsKey1", Int, 50 },
        { "LevelStarsKey49", Int, -1 },
        { "LastReward", Int, -3 },
        { "QuestAmountPassLevel", Int, -40 },
        { "QuestTrophyPointClaim", Int, -1 },
        { "SoundKey", Int, 7 },
        // Text where a number is kept, a number where text is, and kinds the store does not know.
        { "CoinKey", Text, "lots" },
        { "CoinKey", Float, 12 },
        { "LastLevelKey", Text, "" },
        { "LevelStatusKey0", Text, "Pass" },
        { "HintKey", 9, 4 },
        { "CoinKey", Int, "lots" },
        { "CoinKey", Int, 99_999_999_999L },
        { "LastReward", Text, "3" },
        { "LastRewardTime", Text, "yesterday" },
        { "first_play_date", Text, "soon" },
        { "RoomClaimCoinLastTimeKey", Text, "soon" },
        { "FirstOpenKey", Text, "no" },
    };

    /// <summary>Values at the ends of their range, which the game takes as they are: the key and what it reads after the run.</summary>
    public static TheoryData<string, int, int?> Extremes => new()
    {
        // Gains stop at the top instead of wrapping round to a debt.
        { "CoinKey", int.MaxValue, int.MaxValue },
        { "HintKey", int.MaxValue, int.MaxValue },
        { "SkipKey", int.MaxValue, int.MaxValue },
        { "RateLevelKey", int.MaxValue, int.MaxValue },
        // A day past the calendar's end starts it again at day 1, in memory until claimed.
        { "LastReward", 99, 99 },
    };

    /// <summary>A stored level outside 1 to 100, the level the game goes to, and the progress stored once it is won.</summary>
    public static TheoryData<int, int, int> Levels => new()
    {
        { 0, 1, 2 },
        { -7, 1, 2 },
        { 5000, 100, 100 },
    };

    [Fact]
    public void TheSavedProfileComesThroughAPlayThroughUntouched()
    {
        using var profile = new SavedProfile();

        using (var game = new DamagedGame(profile.Folder))
        {
            game.PlayThrough();
            Assert.Equal(2, game.Level);
            Assert.Empty(game.Problems);
        }

        profile.AssertUntouchedExcept();
        Assert.Equal(3, profile.Read(store => store.GetInt("LastLevelKey")));
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void AnEditedValueIsSaidAndTheGamePlaysOnWithEveryOtherValueKept(string key, int kind, object value)
    {
        using var profile = new SavedProfile().Edit(key, kind, value);

        using (var game = new DamagedGame(profile.Folder))
        {
            game.PlayThrough();
            // Said once, at start or at its first read, however often it is read after.
            string[] said = [.. game.Problems.Where(p => p.Contains($"\"{key}\"", StringComparison.Ordinal))];
            Assert.True(said.Length == 1, $"{said.Length} lines about {key}:\n" + string.Join("\n", game.Problems));
        }

        profile.AssertUntouchedExcept(key);
    }

    [Theory]
    [MemberData(nameof(Extremes))]
    public void AValueAtTheEndOfItsRangeIsTakenAsItIs(string key, int value, int? after)
    {
        using var profile = new SavedProfile().Edit(key, Int, value);

        using (var game = new DamagedGame(profile.Folder))
        {
            game.PlayThrough();
            Assert.DoesNotContain(game.Problems, p => p.Contains(key, StringComparison.Ordinal));
        }

        profile.AssertUntouchedExcept(key);
        if (after is int expected)
        {
            Assert.Equal(expected, profile.Read(store => store.GetInt(key)));
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AStoredLevelOutOfRangeReadsAsTheNearestAndWinningItMovesProgressOn(int stored, int played, int after)
    {
        using var profile = new SavedProfile().Edit("LastLevelKey", Int, stored);

        using (var game = new DamagedGame(profile.Folder))
        {
            game.PlayThrough();
            Assert.Equal(played, game.Level);
            Assert.Single(game.Problems, p => p.Contains("\"LastLevelKey\"", StringComparison.Ordinal) && p.Contains($"level {played}", StringComparison.Ordinal));
        }

        Assert.Equal(after, profile.Read(store => store.GetInt("LastLevelKey")));
        profile.AssertUntouchedExcept();
    }

    [Fact]
    public void AStoredTimeOfDayInTheRoomThatIsYetToComeIsSaid()
    {
        using var profile = new SavedProfile().Edit("RoomClaimCoinLastTimeKey", Text, "9999-12-31T23:59:59.9999999");

        using var game = new DamagedGame(profile.Folder);
        game.PlayThrough();

        Assert.Single(game.Problems, p => p.Contains("RoomClaimCoinLastTimeKey", StringComparison.Ordinal) && p.Contains("time to come", StringComparison.Ordinal));
    }
}
