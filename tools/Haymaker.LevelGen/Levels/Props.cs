/*
 * Appends levels 11 to 20 to the caller's list in number order, one fluent chain per level. Each
 * puts a loose prop on or beside a stone wall, with the target on the far side, so the side from
 * which the prop is hit decides the result. The hints point at the prop and not at the man behind
 * the wall. A prop on a wall or ledge repeats its top height, so the two have to be changed
 * together.
 */
using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>
    /// 11–20: things the fist can push, and stone walls it cannot pass. What the fist pushes flies away from it, so a
    /// boulder or a pillar between the fist and a wall falls over the wall onto whoever hides behind it.
    /// </summary>
    private static void Pushers(List<LevelBuilder> add)
    {
        // Both targets stand to the left of the ledge, at -1.9 and -2.45, so one boulder pushed
        // that way can take both. The text given to DirectOnPurpose records why plain punches are
        // accepted here.
        add.Add(new LevelBuilder(11, "Rolling stone").Teaches("a boulder knocks down whoever it hits")
            .DirectOnPurpose("the first prop, a breather: the boulder knocks both at once, punching them one by one works too")
            .Block(-1.5f, -0.7f, 0.4f).Boulder(-1.1f, 0.4f).Target(-1.9f).Target(-2.45f).Spare(1.6f)
            .Hint(-1.1f, 0.8f));
        add.Add(new LevelBuilder(12, "Stone wall").Teaches("the fist stops at stone: knock the boulder over the wall")
            .Wall(1.0f, 1.6f, -1.4f).Boulder(1.3f, -1.4f).Target(2.2f).Spare(-1.3f)
            .Hint(1.3f, -0.8f));
        // The boulder must fly left from -0.7 and clear the wall, whose near side is at -1.5 and
        // top at -1.3, to land on the man at -2.3. The target at 0.6 stands in the open and has no
        // hint.
        add.Add(new LevelBuilder(13, "Drop in").Teaches("a stone pit: drop the boulder in from the ledge")
            .Wall(-1.9f, -1.5f, -1.3f).Target(-2.3f).Block(-1.1f, 0.5f, 0.2f).Boulder(-0.7f, 0.2f).Spare(1.2f).Target(0.6f)
            .Hint(-0.7f, 0.6f));
        // The two sides are mirror images. On each wall the crate is on the inner side, 0.61 from
        // the boulder (0.99 to 1.6), so a push outwards goes through the crate into the boulder
        // and then to the target at 2.4.
        add.Add(new LevelBuilder(14, "Crates").Teaches("a crate hurts nobody, but it can shove the boulder the fist cannot reach: one on each wall")
            .Wall(0.8f, 2.0f, -1.6f).Crate(0.99f, -1.6f, 0.36f, 0.36f).Boulder(1.6f, -1.6f).Target(2.4f)
            .Wall(-2.0f, -0.8f, -1.6f).Crate(-0.99f, -1.6f, 0.36f, 0.36f).Boulder(-1.6f, -1.6f).Target(-2.4f)
            .Block(-0.4f, 0.4f, 0.6f, 0.2f).Spare(0f, 0.6f)
            .Hint(0.99f, -1.25f).Hint(-0.99f, -1.25f));
        add.Add(new LevelBuilder(15, "Beach ball").Teaches("a ball bounces into the boulder the fist cannot reach")
            .Wall(-2.0f, -0.8f, -1.6f).Ball(-0.99f, -1.6f, 0.18f).Boulder(-1.6f, -1.6f).Target(-2.4f).Target(1.5f).Spare(0.7f)
            .Hint(-0.99f, -1.25f).HintAt(1.5f));
        // The left pillar has two men behind its wall, at -1.5 and -2.1, and the right one has a
        // single man at 1.5. The hints are high on the pillars, 1.3 above the floor, so that they
        // tip over the walls, whose tops are at -1.8.
        add.Add(new LevelBuilder(16, "Timber").Teaches("a pillar topples over the low wall onto the stickmen behind it")
            .Pillar(-0.6f, Floor).Wall(-1.15f, -0.9f, -1.8f).Target(-1.5f).Target(-2.1f)
            .Pillar(0.6f, Floor).Wall(0.9f, 1.15f, -1.8f).Target(1.5f)
            .Block(-0.4f, 0.4f, 0.6f, 0.2f).Spare(0f, 0.6f)
            .Hint(-0.6f, Floor + 1.3f).Hint(0.6f, Floor + 1.3f));
        // Going right, each piece hits the next: pillar at 0.7, low wall, pillar at 1.6, low wall,
        // man at 2.45. Only the first pillar is hinted, as the second has to fall by itself.
        add.Add(new LevelBuilder(17, "Domino").Teaches("pillars knock pillars")
            .Pillar(0.7f, Floor).Wall(1.05f, 1.25f, -1.9f).Pillar(1.6f, Floor).Wall(1.95f, 2.15f, -1.9f).Target(2.45f).Spare(-0.9f).Target(-1.8f)
            .Hint(0.7f, Floor + 1.3f).HintAt(-1.8f));
        // The target's height of -1.6 is the top of the slab he stands on. The pillar's ledge ends
        // at -1.0, to the right of him at -1.9, so the pillar has to fall left.
        add.Add(new LevelBuilder(18, "Stone slab").Teaches("a stone slab shields his feet: topple the pillar from above")
            .Wall(-2.9f, -1.1f, -1.6f).Target(-1.9f, -1.6f).Block(-1.0f, -0.2f, 0.4f, 0.0f).Pillar(-0.75f, 0.4f).Spare(1.0f).Target(2.0f)
            .Hint(-0.75f, 1.7f).HintAt(2.0f));
        // The crates at -0.6 and 0.6 stand between the spare and the walls. His id is kept because
        // he is the one who cheers at the end.
        add.Add(new LevelBuilder(19, "Two walls").Teaches("a boulder on each wall, the spare between them")
            .Wall(-1.6f, -1.0f, -1.5f).Boulder(-1.3f, -1.5f).Target(-2.25f).Wall(1.0f, 1.6f, -1.5f).Boulder(1.3f, -1.5f).Target(2.25f)
            .Spare(0.0f, Floor, out string saved).Crate(-0.6f, Floor).Crate(0.6f, Floor)
            .Hint(-1.3f, -0.9f).Hint(1.3f, -0.9f)
            .EndingCheer(saved).Sound("endingCheer"));
        add.Add(new LevelBuilder(20, "Tumble").Teaches("boulder and pillar together, over two walls")
            .Wall(-1.5f, -0.9f, -1.5f).Boulder(-1.2f, -1.5f).Target(-2.2f)
            .Pillar(0.9f, Floor).Wall(1.3f, 1.5f, -1.9f).Target(1.9f).Target(2.45f).Spare(-0.2f).Ball(0.35f, Floor, 0.2f)
            .Hint(-1.2f, -0.9f).Hint(0.9f, Floor + 1.3f));
    }
}
