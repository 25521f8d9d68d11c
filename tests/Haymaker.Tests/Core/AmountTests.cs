/*
 * Checks that Amount.Add holds a sum between a given floor and the largest int instead of letting
 * it wrap.
 */
using Haymaker.Core;

namespace Haymaker.Tests.Core;

public sealed class AmountTests
{
    /// <summary>
    /// 2147483600 + 47 lands exactly on the maximum, and adding 48 stays there. A total already
    /// below the floor is lifted to it: int.MinValue + 1 with floor 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 50, int.MinValue, 2147483647)]
    [InlineData(2147483600, 47, int.MinValue, 2147483647)]
    [InlineData(2147483600, 48, int.MinValue, 2147483647)]
    [InlineData(2147483600, 46, int.MinValue, 2147483646)]
    [InlineData(2147483647, int.MaxValue, 0, 2147483647)]
    [InlineData(int.MinValue, -1, int.MinValue, int.MinValue)]
    [InlineData(300, -200, int.MinValue, 100)]
    [InlineData(100, -200, int.MinValue, -100)]
    [InlineData(2147483647, -1, int.MinValue, 2147483646)]
    [InlineData(0, -1, 0, 0)]
    [InlineData(5, -3, 0, 2)]
    [InlineData(int.MinValue, 1, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    public void SumsStopAtTheEndsOfTheRangeInsteadOfWrapping(int total, int amount, int floor, int expected)
        => Assert.Equal(expected, Amount.Add(total, amount, floor));
}
