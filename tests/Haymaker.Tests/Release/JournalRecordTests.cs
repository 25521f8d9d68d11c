/*
 * Compares JournalRecord.Serialize with JsonSerializer, character for character, on one small
 * record per kind of value, and pins the numbers JSON has no form for to their names. Both
 * theories put the value in a dictionary with a second entry, so the order of keys and the commas
 * between them are checked too.
 */
using System.Text.Json;
using Haymaker.Platform.Services;

namespace Haymaker.Tests.Release;

/// <summary>
/// The trimmed game writes its journals without the serialiser's reflection; each line must read as the serialiser
/// wrote it before.
/// </summary>
public sealed class JournalRecordTests
{
    /// <summary>
    /// Several values are picked to expose a lossy path. 9007199254740993 is 2^53 + 1, which would
    /// come out ending in 992 if it passed through a double; 0.1f would grow extra digits if
    /// widened, and 12.50m must keep its last zero.
    /// </summary>
    public static TheoryData<string, object?> Values => new()
    {
        { "text", "a \"quoted\" line\nwith <tags> & a + sign, é" },
        { "nothing", null },
        { "flag", true },
        { "int", -42 },
        { "long", 9_007_199_254_740_993L },
        { "byte", (byte)200 },
        { "ulong", ulong.MaxValue },
        { "double", 0.0012000000569969416 },
        { "float", 0.1f },
        { "decimal", 12.50m },
        { "day", new DateTime(2026, 3, 5, 0, 0, 1, DateTimeKind.Unspecified) },
        { "moment", new DateTimeOffset(2026, 3, 5, 10, 30, 0, TimeSpan.FromHours(2)) },
        { "keys", new[] { "adduration", "ad_inhouse" } },
        { "list", new List<object?> { 1, "two", null, 3.5 } },
        { "params", new Dictionary<string, object?> { ["level"] = 12, ["day_of_play"] = "D0", ["inner"] = new Dictionary<string, object?> { ["x"] = false } } },
        { "counts", new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 } },
        { "state", DayOfWeek.Friday },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AValueIsWrittenAsTheSerialiserWritesIt(string key, object? value)
    {
        var record = new Dictionary<string, object?> { ["time"] = "2026-03-05T00:00:01.0000000+00:00", [key] = value };

        Assert.Equal(JsonSerializer.Serialize(record), JournalRecord.Serialize(record));
    }

    /// <summary>
    /// JsonSerializer throws for these three by default, so the expected line is spelled out
    /// instead of taken from it.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void ANumberJsonCannotHoldIsWrittenAsItsNameInsteadOfThrowing(double value, string written)
    {
        // The cast to float keeps NaN and both infinities, so one record covers both number types.
        var record = new Dictionary<string, object?> { ["revenue"] = value, ["rate"] = (float)value };

        string line = JournalRecord.Serialize(record);

        Assert.Equal($"{{\"revenue\":\"{written}\",\"rate\":\"{written}\"}}", line);
    }
}
