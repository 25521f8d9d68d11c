/*
 * Appends levels 1 to 10 to the caller's list in number order, one fluent chain per level. Figures
 * are placed by x and standing height, on the floor when no height is given, and a ledge repeats
 * the height of those who stand on it. HintAt takes a figure's standing place, while Hint takes
 * the exact point, so Chest is added by hand there. Ids from out variables tell the ending calls
 * whom or what to act on.
 */
using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>1–10: punching, sparing, aiming around a neighbour, walkers and ledges; a caged friend to free.</summary>
    private static void First(List<LevelBuilder> add)
    {
        add.Add(new LevelBuilder(1, "First punch").Teaches("punch the white one, spare the yellow one")
            .Target(0.9f).Spare(-1.7f, Floor, out string saved).HintAt(0.9f)
            .EndingWave(saved).Sound("endingWave"));
        add.Add(new LevelBuilder(2, "Two of them").Teaches("two to punch")
            .Target(-1.5f).Target(1.5f).Spare(0f).HintAt(-1.5f).HintAt(1.5f)
            .EndingCheer().Sound("endingCheer"));
        // The cage's id alone names what the ending opens, and the id plus "/man" names the
        // prisoner, so that he is the one who waves.
        add.Add(new LevelBuilder(3, "Up high").Teaches("aim high; the one in the cage is safe, and the win lets him out")
            .Block(0.5f, 2.9f, 0.6f).Target(1.8f, 0.6f).Spare(1.5f).HintAt(1.8f, 0.6f)
            .Cage(-1.6f, Floor, out string jail).EndingOpenCage(jail).EndingWave(jail + "/man").Sound("endingFreed"));
        // The hint is at 0.5, not at the target's own 0.35: the extra 0.15 keeps the fist away
        // from the spare at -0.4.
        add.Add(new LevelBuilder(4, "Close call").Teaches("aim on the far side of a neighbour")
            .Target(0.35f).Spare(-0.4f).Hint(0.5f, Floor + Chest)
            .EndingRunOff().Sound("endingRunOff"));
        // The walk's first number repeats the figure's start, -2.2. The hint leads him by 0.8, at
        // -1.4, because he keeps moving.
        add.Add(new LevelBuilder(5, "On the move").Teaches("a walker")
            .Target(-2.2f, Floor, new Walk(-2.2f, 0.9f, 1.1f)).Spare(1.9f).Hint(-1.4f, Floor + Chest));
        add.Add(new LevelBuilder(6, "Two floors").Teaches("two ledges")
            .Block(-2.9f, -0.5f, 1.4f).Block(0.4f, 2.9f, -0.4f)
            .Target(-1.6f, 1.4f).Target(0.9f, -0.4f).Spare(1.9f, -0.4f).Spare(-1.0f)
            .HintAt(-1.6f, 1.4f).HintAt(0.9f, -0.4f)
            .Cage(-2.2f, Floor, out string cell).EndingOpenCage(cell, hop: 0.7f).EndingRunOff(Side.Right)
            .LoseFlee(Side.Right).Sound("endingFreed", lose: "endingFlee"));
        add.Add(new LevelBuilder(7, "Edge").Teaches("at the edge of a ledge, beside a spare")
            .Block(0.6f, 2.9f, 1.2f).Target(2.25f, 1.2f).Spare(1.45f, 1.2f).Target(-1.2f)
            .Hint(2.3f, 1.2f + Chest).HintAt(-1.2f));
        // The ledges end at -0.6 and 0.6, so the target stands on the floor in a gap 1.2 wide,
        // below both spares.
        add.Add(new LevelBuilder(8, "The pit").Teaches("a target between two spares")
            .Block(-2.9f, -0.6f, -1.6f).Block(0.6f, 2.9f, -1.6f).Target(0f).Spare(-1.0f, -1.6f).Spare(1.0f, -1.6f)
            .HintAt(0f)
            .EndingRunOff().LoseFlee().Sound("endingRunOff", lose: "endingFlee"));
        // The two walks mirror each other: each turns 0.9 short of the spare on its level, at 0.9
        // before 1.8 and at -0.9 before -1.8.
        add.Add(new LevelBuilder(9, "Patrol").Teaches("two walkers, each turning back beside a spare")
            .Block(-2.9f, 2.9f, 0.8f, 0.2f)
            .Target(-2.2f, 0.8f, new Walk(-2.2f, 0.9f, 1.0f)).Target(2.2f, Floor, new Walk(2.2f, -0.9f, 1.3f))
            .Spare(1.8f, 0.8f).Spare(-1.8f).Hint(-2.0f, 0.8f + Chest).Hint(1.9f, Floor + Chest));
        // The first two hints are 0.1 off their targets, away from the spare at -1.45 between
        // them: -2.2 becomes -2.3 and -0.8 becomes -0.7.
        add.Add(new LevelBuilder(10, "Crowd").Teaches("three to punch between three to spare")
            .Block(-2.9f, -0.2f, 0.9f).Target(-2.2f, 0.9f).Spare(-1.45f, 0.9f).Target(-0.8f, 0.9f)
            .Spare(0.2f).Target(0.9f).Spare(1.7f)
            .Hint(-2.3f, 0.9f + Chest).Hint(-0.7f, 0.9f + Chest).Hint(1.0f, Floor + Chest)
            .Cage(-1.6f, Floor, out string pen).EndingOpenCage(pen).EndingCheer()
            .LoseFlee().Sound("endingCheer", lose: "endingFlee"));
    }
}
