/*
 * Pins the text form in which a key-value store keeps lists of integers and strings, and how it
 * treats text it cannot read. The expected strings stand for data already saved, so a change that
 * breaks them makes existing profiles unreadable. Reading bad data gives an empty list and an
 * error naming the key, and refusing a write leaves the stored value alone.
 */
using Haymaker.Platform.Storage;

namespace Haymaker.Tests.Platform.Storage;

public sealed class KeyValueArraysTests
{
    private const string Key = "ListKey";

    public static TheoryData<int[], string> IntForms => new()
    {
        { [7, 12], "AQcAAAAMAAAA" },
        { [], "AQ==" },
        { [-1, int.MinValue, int.MaxValue], "Af////8AAACA////fw==" },
    };

    /// <summary>
    /// Elements follow the first "|" with nothing between them, as in "NoneHand3", so the part
    /// before the bar must tell where each one ends. That is why empty elements and elements
    /// containing "|" survive.
    /// </summary>
    public static TheoryData<string[], string> StringForms => new()
    {
        { ["None", "Hand3"], "AwQF|NoneHand3" },
        { [], "Aw==|" },
        { ["", "a|b", ""], "AwADAA==|a|b" },
    };

    [Theory]
    [MemberData(nameof(IntForms))]
    public void IntListsAreStoredInTheSavedForm(int[] values, string stored)
    {
        var store = new MemoryKeyValueStore();

        store.SetIntArray(Key, values);

        Assert.Equal(stored, store.GetString(Key));
        Assert.Equal(values, store.GetIntArray(Key));
    }

    [Theory]
    [MemberData(nameof(StringForms))]
    public void StringListsAreStoredInTheSavedForm(string[] values, string stored)
    {
        var store = new MemoryKeyValueStore();

        Assert.True(store.SetStringArray(Key, values));

        Assert.Equal(stored, store.GetString(Key));
        Assert.Equal(values, store.GetStringArray(Key));
    }

    [Fact]
    public void AStringListOf255CharacterElementsRoundTrips()
    {
        var store = new MemoryKeyValueStore();
        // 255 characters is the longest element a list accepts; one of 256 is refused, as
        // UnwritableLists shows.
        string[] values = [new string('a', 255), "b", new string('c', 255)];

        Assert.True(store.SetStringArray(Key, values));

        Assert.Equal(values, store.GetStringArray(Key));
    }

    [Fact]
    public void AbsentListsReadEmptyWithoutComplaint()
    {
        using var log = new LogCapture();
        var store = new MemoryKeyValueStore();

        Assert.Empty(store.GetIntArray(Key));
        Assert.Empty(store.GetStringArray(Key));
        // An absent key is a normal state and logs nothing, unlike a key that holds an empty
        // string, which counts as malformed.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The last case is a valid string list: reading it as integers must fail rather than return
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AQcAAA==")]
    [InlineData("AgcAAAA=")]
    [InlineData("AwQF|NoneHand3")]
    public void MalformedIntListsReadEmptyAndNameTheKey(string stored)
    {
        using var log = new LogCapture();
        var store = new MemoryKeyValueStore();
        store.SetString(Key, stored);

        Assert.Empty(store.GetIntArray(Key));

        Assert.Contains(log.Errors, e => e.Contains($"\"{Key}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases spoil the stored form of "None" and "Hand3" in turn: no bar, nothing before the
    /// bar, a character that base64 does not have, or text one character short. The last case is a
    /// valid integer list.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("AwQF")]
    [InlineData("AwQFNoneHand3")]
    [InlineData("AQQF|NoneHand3")]
    [InlineData("AwQF|NoneHand")]
    [InlineData("|NoneHand3")]
    [InlineData("A!QF|NoneHand3")]
    [InlineData("AQcAAAAMAAAA")]
    public void MalformedStringListsReadEmptyAndNameTheKey(string stored)
    {
        using var log = new LogCapture();
        var store = new MemoryKeyValueStore();
        store.SetString(Key, stored);

        Assert.Empty(store.GetStringArray(Key));

        Assert.Contains(log.Errors, e => e.Contains($"\"{Key}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AListKeyHoldingAnotherTypeReadsEmptyWithAnError()
    {
        using var log = new LogCapture();
        var store = new MemoryKeyValueStore();
        store.SetInt(Key, 5);

        Assert.Empty(store.GetIntArray(Key));
        Assert.Empty(store.GetStringArray(Key));
        // One error for each of the two reads.
        Assert.Equal(2, log.Errors.Count(e => e.Contains(Key, StringComparison.Ordinal)));
    }

    /// <summary>
    /// A null element, one of 256 characters, and characters outside ASCII cannot be written. One
    /// such element is enough to refuse the whole list, as the valid "None" beside null shows.
    /// </summary>
    public static TheoryData<string?[]> UnwritableLists => new()
    {
        { ["None", null] },
        { [new string('a', 256)] },
        { ["Hand", "caf\u00e9"] },
        { ["\ud83d\ude00"] },
    };

    [Theory]
    [MemberData(nameof(UnwritableLists))]
    public void AnUnwritableStringListKeepsTheOldValueAndNamesTheKey(string?[] values)
    {
        using var log = new LogCapture();
        var store = new MemoryKeyValueStore();
        store.SetStringArray(Key, ["None"]);

        Assert.False(store.SetStringArray(Key, values));

        Assert.Equal("AwQ=|None", store.GetString(Key));
        Assert.Contains(log.Errors, e => e.Contains($"\"{Key}\"", StringComparison.Ordinal));
    }
}
