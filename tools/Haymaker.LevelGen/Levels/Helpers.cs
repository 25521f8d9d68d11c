/*
 * Appends levels 41 to 50 to the caller's list in number order, one fluent chain per level. What a
 * button does depends on the path it is given: an id plus "/figure" punches that man, and a bare
 * prop id pushes the prop. The target or prop therefore has to come earlier in the chain than its
 * button. Hints stand in the order of the solution, but they do not cover each target.
 */
using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>41–50: a frozen stickman, a dog held between two, buttons that punch from afar.</summary>
    private static void Helpers(List<LevelBuilder> add)
    {
        add.Add(new LevelBuilder(41, "Frozen").Teaches("free him from the snowball, then punch him")
            .SnowBall(0.8f, Floor).Target(-1.4f).Spare(-0.4f)
            .Hint(0.8f, Floor + 0.6f).HintAt(-1.4f));
        add.Add(new LevelBuilder(42, "Snow on a ledge").Teaches("a frozen one up high beside a spare")
            .Block(0.0f, 2.9f, 0.6f).SnowBall(1.0f, 0.6f).Spare(2.1f, 0.6f).Target(-1.6f)
            .Hint(0.9f, 1.2f));
        // The block's fourth number is its underside, here Floor, so it is a solid pedestal for
        // the bomb and not a floating ledge. The low wall from 0.95 to 1.1 stands between the bomb
        // and the target at 1.45.
        add.Add(new LevelBuilder(43, "Snow and gas").Teaches("a blast does not break the ice: free him by hand")
            .SnowBall(-1.2f, Floor).Block(0.3f, 0.7f, -1.9f, Floor).Bomb(0.5f, -1.6f).Wall(0.95f, 1.1f, -1.5f).Target(1.45f).Target(-0.1f).Spare(2.3f, 1.6f).Block(1.7f, 2.9f, 1.6f)
            .Hint(-1.2f, Floor + 0.6f).Hint(0.5f, -1.6f));
        // HeldDog takes each holder's id and his x again, so the -0.9 and 0.9 here must stay equal
        // to those of the two targets.
        add.Add(new LevelBuilder(44, "Good dog").Teaches("two hold a dog: punch them, not the dog, and mind which first")
            .Target(-0.9f, Floor, out string d0).Target(0.9f, Floor, out string d1).HeldDog(d0, -0.9f, d1, 0.9f, Floor).Target(2.2f)
            .Hint(-1.1f, Floor + Chest).Hint(1.1f, Floor + Chest));
        // The order of the hints is the solution: the right holder goes first, so that the dog has
        // no hand there to jump to when the left one falls.
        add.Add(new LevelBuilder(45, "Dog jump").Teaches("the dog jumps to the other hand: knock the one it would jump to first")
            .Target(-0.75f, Floor, out string e0).Target(0.75f, Floor, out string e1).HeldDog(e0, -0.75f, e1, 0.75f, Floor).Spare(-1.8f).Target(2.2f)
            .HintAt(0.75f).HintAt(-0.75f).HintAt(2.2f));
        // The last two hints are exact points on the outer sides of the holders, -2.03 for the one
        // at -1.9 and -0.31 for the one at -0.6, which keeps the fist away from the dog between
        // them.
        add.Add(new LevelBuilder(46, "Dog on a ledge").Teaches("a held dog up high and a bomb")
            .Block(-2.9f, 0.3f, 0.6f).Target(-1.9f, 0.6f, out string f0).Target(-0.6f, 0.6f, out string f1).HeldDog(f0, -1.9f, f1, -0.6f, 0.6f)
            .Bomb(1.6f, Floor + 0.3f).Target(2.2f).Target(1.0f)
            .Hint(1.6f, Floor + 0.3f).Hint(-2.03f, 1.25f).Hint(-0.31f, 1.25f));
        add.Add(new LevelBuilder(47, "Big red button").Teaches("a button punches from afar, where the stone step keeps the fist out")
            .Wall(-1.4f, 0.6f, -2.45f).Target(-0.4f, -2.45f, out string b0).Spare(-0.95f, -2.45f).Spare(0.15f, -2.45f).Button(1.8f, Floor, b0 + "/figure").Spare(2.4f)
            .Hint(1.8f, Floor + 0.2f)
            .EndingCheer().LoseFlee().Sound("endingCheer", lose: "endingFlee"));
        // One button takes several paths, so a single press reaches all three targets and passes
        // over the spares between them. The boulder's hint at 1.25 is left of its centre at 1.5,
        // which sends it right, to the target at 2.4.
        add.Add(new LevelBuilder(48, "Button crowd").Teaches("one button, three of them on a stone shelf; the boulder for the last")
            .Wall(-2.4f, 1.0f, 0.7f, 0.3f).Target(-1.9f, 0.7f, out string c0).Spare(-1.35f, 0.7f).Target(-0.8f, 0.7f, out string c1).Spare(-0.25f, 0.7f)
            .Target(0.3f, 0.7f, out string c2).Button(-1.6f, Floor, c0 + "/figure", c1 + "/figure", c2 + "/figure")
            .Wall(1.2f, 1.8f, -1.4f).Boulder(1.5f, -1.4f).Target(2.4f).Spare(-2.3f)
            .Hint(-1.6f, Floor + 0.2f).Hint(1.25f, -0.78f));
        // Both closing hints belong to the snowball at 0.0 and lie to its right, at 0.31 and 0.16:
        // one punch frees the man and the next knocks him down.
        add.Add(new LevelBuilder(49, "Button and vase").Teaches("the vase guards one, the stone shelf the other: the button reaches both; free the frozen one by hand")
            .Target(1.4f, 0.9f, out string v0).Spare(0.85f, 0.9f).Spare(1.95f, 0.9f).Wall(0.4f, 2.4f, 0.9f, 0.5f)
            .Block(-2.9f, -1.6f, 0.4f).Target(-2.45f, 0.4f, out string v1).Vase(-2.0f, 0.4f).Button(-1.5f, Floor, v0 + "/figure", v1 + "/figure")
            .SnowBall(0.0f, Floor).Spare(-0.8f)
            .Hint(-1.5f, Floor + 0.2f).Hint(0.31f, -2.03f).Hint(0.16f, -2.19f));
        // The boulder's id goes to the button without "/figure", since the thing to push is the
        // prop itself. Pushed off the shelf's right end at 1.2, it comes down on the side where
        // both targets stand, at 1.5 and 2.1.
        add.Add(new LevelBuilder(50, "Chain").Teaches("a button pushes the boulder the fist cannot reach off its stone ledge")
            .Wall(-0.8f, 1.2f, 0.6f, 0.2f).Boulder(0.5f, 0.6f, out string rock).Spare(-0.4f, 0.6f)
            .Wall(0.9f, 1.1f, -1.95f).Target(1.5f).Target(2.1f).Spare(-1.8f)
            .Button(0.5f, Floor, rock)
            .Hint(0.5f, Floor + 0.2f));
    }
}
