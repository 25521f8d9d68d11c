using Haymaker.App;
using Haymaker.App.Tools;
using Haymaker.LevelGen;

namespace Haymaker.Tests.Tools;

/// <summary>
/// From level 11 on a level must need what it teaches: punching each target directly, in turn, loses it or leaves it
/// undecided, except in the few levels whose description says why they are meant to fall to it.
/// </summary>
public sealed class DirectLevelRuleTests
{
    /// <summary>Most deliberate direct levels among 11 to 100.</summary>
    public const int MostOnPurpose = 10;

    public static TheoryData<int> NotMarked() =>
        [.. Catalog.All().Where(l => l.Number >= DirectPunch.FirstChecked && l.DirectReason is null).Select(l => l.Number)];

    [Fact]
    public void AtMostTenLevelsOfElevenToOneHundredAreMeantToBeWonDirectly()
    {
        var marked = Catalog.All().Where(l => l.Number is >= DirectPunch.FirstChecked and <= 100 && l.DirectReason is not null).ToList();

        Assert.True(marked.Count <= MostOnPurpose, $"{marked.Count} levels are marked direct on purpose: {string.Join(", ", marked.Select(l => l.Number))}");
    }

    [Theory]
    [MemberData(nameof(NotMarked))]
    public void PunchingTheTargetsDirectlyDoesNotWin(int level)
    {
        DirectResult result = DirectPunch.Play(level);

        Assert.Null(result.Failure);
        Assert.True(result.Result != RunResult.Won, $"level {level} is won by punching the targets directly ({result.Script}); make it need its idea or mark it DirectOnPurpose");
    }
}
