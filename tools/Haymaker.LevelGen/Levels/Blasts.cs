/*
 * Appends levels 21 to 30 to the caller's list, each as a chain of builder calls that record
 * blocks, men and props; JSON is made only when ToJson runs later. Floor, the ground top at -2.8,
 * comes in through the static using. Call order matters within a chain: ids are numbered as
 * objects are added, and hints give the order of punches, though a solution passed to ToJson
 * replaces their positions.
 */
using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>
    /// 21–30: gas bombs, whose blast reaches over stone walls, and things never to touch: vases on the fist's way, a
    /// sleeping cat beside the bomb.
    /// </summary>
    private static void Blasts(List<LevelBuilder> add)
    {
        // The targets stand 1.0 and 1.6 m from the bomb, inside its 2 m reach; the spare, 2.6 m
        // away, must stay outside it.
        add.Add(new LevelBuilder(21, "Gas!").Teaches("a gas bomb blows up everyone within two metres, walls or not")
            .Bomb(-0.6f, Floor + 0.3f).Wall(-1.3f, -1.0f, -1.2f).Target(-1.6f).Target(-2.2f).Spare(2.0f).Crate(0.9f, Floor)
            .Hint(-0.6f, Floor + 0.3f));
        add.Add(new LevelBuilder(22, "Too close").Teaches("a bomb beside a spare: leave it and roll the boulder")
            .Bomb(-0.7f, Floor + 0.3f).Spare(-1.4f).Target(-2.3f)
            .Wall(1.0f, 1.6f, -1.4f).Boulder(1.3f, -1.4f).Target(2.25f)
            .HintAt(-2.3f).Hint(1.3f, -0.8f));
        // Height counts here: a target's chest is 0.95 m across and 1.7 m below the bomb, about
        // 1.95 m off, so raising the bomb even 0.1 m puts it out of reach.
        add.Add(new LevelBuilder(23, "High bomb").Teaches("a bomb on a ledge over two stone huts")
            .Block(-0.7f, 0.7f, -0.6f, -1.0f).Bomb(0f, -0.3f)
            .Wall(-0.6f, -0.45f, -1.6f).Target(-0.95f).Wall(0.45f, 0.6f, -1.6f).Target(0.95f)
            .Spare(-2.4f).Spare(2.4f).Block(-0.4f, 0.4f, 2.6f, 2.2f).Spare(0f, 2.6f)
            .Hint(0f, -0.3f)
            .EndingRunOff().LoseFlee().Sound("endingRunOff", lose: "endingFlee"));
        add.Add(new LevelBuilder(24, "In the way").Teaches("the fist flies straight: a bomb on its way goes off")
            .Block(-1.0f, 1.0f, 0.0f, -0.4f).Bomb(0f, -1.6f).Spare(0.5f, Floor).Spare(-0.5f, Floor).Target(0f, 0.0f).Target(2.2f)
            .HintAt(2.2f).Hint(0.6f, 0.8f));
        add.Add(new LevelBuilder(25, "Two bombs").Teaches("one bomb for each group")
            .Bomb(-1.6f, Floor + 0.3f).Bomb(1.6f, 0.9f).Block(0.6f, 2.9f, 0.6f).Target(-2.3f).Target(-0.9f).Target(2.3f, 0.6f).Target(1.0f, 0.6f).Spare(0.3f)
            .Hint(-1.6f, Floor + 0.3f).Hint(1.6f, 0.9f));
        add.Add(new LevelBuilder(26, "Precious").Teaches("a vase breaks if the fist touches it on its way")
            .Vase(-0.6f, Floor).Target(-1.5f).Target(1.4f)
            .Hint(-1.5f, -2.5f).Hint(1.41f, -2.19f));
        // Each boulder's centre is 0.4 m above its ledge. The second hint lies up and left of that
        // centre, so the punch drives the boulder right, over the wall's edge.
        add.Add(new LevelBuilder(27, "Behind the vase").Teaches("a vase on the straight way: go round with a boulder, and another over the wall")
            .Block(-2.9f, -0.4f, 0.6f).Target(-1.6f, 0.6f).Vase(-0.8f, Floor).Boulder(-0.9f, 0.6f).Spare(-1.9f)
            .Wall(1.2f, 1.8f, -1.4f).Boulder(1.5f, -1.4f).Target(2.35f)
            .Hint(-0.9f, 1.0f).Hint(1.25f, -0.78f));
        // The bomb reaches both chests by under 0.1 m, at about 1.94 and 1.92 m.
        add.Add(new LevelBuilder(28, "Vase and bomb").Teaches("the vase guards the way to them: the blast goes round it")
            .Vase(-1.15f, Floor).Target(-1.6f).Target(-2.3f).Block(-2.9f, -1.7f, -0.4f).Bomb(-2.0f, -0.1f)
            .Spare(1.0f).Target(2.2f)
            .Hint(-1.875f, -0.1f).HintAt(2.2f));
        // The first hint is 0.35 m left of its bomb, on the side away from the cat.
        add.Add(new LevelBuilder(29, "Sleeping cat").Teaches("the cat sleeps by the bomb: set it off without waking her")
            .Wall(-1.5f, -1.2f, -1.3f).Target(-1.9f).Target(-2.4f).Bomb(-0.6f, Floor + 0.3f).Cat(0.08f, Floor)
            .Bomb(1.5f, Floor + 0.3f).Wall(1.9f, 2.1f, -1.3f).Target(2.5f)
            .Block(-0.5f, 0.5f, 1.5f, 1.1f).Spare(0f, 1.5f)
            .Hint(-0.95f, Floor + 0.3f).Hint(1.5f, Floor + 0.3f));
        add.Add(new LevelBuilder(30, "Cat nap").Teaches("cat, bomb and boulder: one group each way")
            .Wall(-1.5f, -1.2f, -1.3f).Target(-1.9f).Target(-2.4f).Bomb(-0.7f, Floor + 0.3f).Cat(-0.02f, Floor)
            .Wall(1.2f, 1.8f, -1.4f).Boulder(1.5f, -1.4f).Target(2.35f)
            .Block(-0.5f, 0.5f, 1.5f, 1.1f).Spare(0f, 1.5f)
            .Hint(-1.0f, Floor + 0.3f).Hint(1.25f, -0.78f));
    }
}
