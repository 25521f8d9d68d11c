/*
 * Pins how LevelRange.Parse reads text: a good text gives the range and a null error, a bad one
 * gives null and an error that holds the reason.
 */
using Haymaker.App.Tools;

namespace Haymaker.Tests.App.Tools;

public sealed class LevelRangeTests
{
    [Theory]
    [InlineData("12-30", 12, 30)]
    [InlineData("7", 7, 7)]
    [InlineData(" 1 - 100 ", 1, 100)]
    [InlineData("5-5", 5, 5)]
    public void RangesAreRead(string text, int first, int last)
    {
        Assert.Equal(new LevelRange(first, last), LevelRange.Parse(text, out string? error));
        Assert.Null(error);
    }

    /// <summary>
    /// The refusals fall into three kinds. "-4" fails on its form and not as a number below 1,
    /// "90-101" has the right form but passes 100, and "9-2" has both ends in bounds but in the
    /// wrong order.
    /// </summary>
    [Theory]
    [InlineData("", "is not a level N or a range A-B")]
    [InlineData("3-", "is not a level N or a range A-B")]
    [InlineData("1-2-3", "is not a level N or a range A-B")]
    [InlineData("-4", "is not a level N or a range A-B")]
    [InlineData("0", "levels run from 1 to 100")]
    [InlineData("90-101", "levels run from 1 to 100")]
    [InlineData("9-2", "the range ends before it starts")]
    public void OtherTextIsRefusedWithTheReason(string text, string reason)
    {
        Assert.Null(LevelRange.Parse(text, out string? error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }
}
