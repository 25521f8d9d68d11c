using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>11–20: things the fist can push: boulders that knock stickmen, crates in the way, pillars that topple.</summary>
    private static void Pushers(List<LevelBuilder> add)
    {
        add.Add(new LevelBuilder(11, "Rolling stone").Teaches("a boulder knocks down whoever it hits")
            .Block(-2.9f, -0.9f, 0.4f).Boulder(-1.3f, 0.4f).Target(-1.9f).Target(-1.3f).Spare(1.6f)
            .Hint(-1.3f, 0.8f));
        add.Add(new LevelBuilder(12, "Stone and spare").Teaches("push the boulder away from the spare")
            .Boulder(0.3f, Floor).Target(1.6f).Target(2.2f).Spare(-1.2f)
            .Hint(0.2f, Floor + 0.4f));
        add.Add(new LevelBuilder(13, "Huddle").Teaches("three close together, the middle one to spare: a boulder from above")
            .Block(1.0f, 2.9f, 1.4f).Boulder(1.5f, 1.4f).Target(-0.9f).Spare(-0.45f).Target(0f)
            .Hint(1.5f, 1.8f));
        add.Add(new LevelBuilder(14, "Crates").Teaches("loose crates fly but hurt nobody")
            .Crate(-1.0f, Floor).Crate(-1.0f, Floor + 0.7f).Target(-1.9f).Target(1.2f).Spare(0.3f)
            .HintAt(-1.9f).HintAt(1.2f));
        add.Add(new LevelBuilder(15, "Beach ball").Teaches("a ball on a ledge, a stickman behind it")
            .Block(0.4f, 2.9f, 0.2f).Ball(0.9f, 0.2f).Target(1.8f, 0.2f).Spare(-1.4f).Target(-2.1f)
            .HintAt(1.8f, 0.2f).HintAt(-2.1f));
        add.Add(new LevelBuilder(16, "Timber").Teaches("a pillar topples onto the stickmen beside it")
            .Pillar(-0.6f, Floor).Target(-1.3f).Target(-1.9f).Spare(1.5f)
            .Hint(-0.6f, Floor + 1.3f));
        add.Add(new LevelBuilder(17, "Domino").Teaches("pillars knock pillars")
            .Pillar(-0.9f, Floor).Pillar(-1.6f, Floor).Target(-2.3f).Spare(0.9f).Target(1.8f)
            .Hint(-0.9f, Floor + 1.3f).HintAt(1.8f));
        add.Add(new LevelBuilder(18, "Pillar on a ledge").Teaches("a pillar up high, its victims below")
            .Block(-2.9f, -1.2f, 0.0f).Pillar(-1.5f, 0.0f).Target(-0.8f).Spare(0.8f).Target(2.0f, Floor)
            .Hint(-1.5f, 1.2f).HintAt(2.0f));
        add.Add(new LevelBuilder(19, "Stone wall").Teaches("crates shield a spare while the boulder rolls")
            .Boulder(-0.5f, Floor).Crate(0.5f, Floor).Crate(0.5f, Floor + 0.7f).Ball(0.5f, Floor + 1.4f, 0.25f).Spare(1.2f).Target(-1.5f).Target(-2.2f)
            .Hint(-0.5f, Floor + 0.4f));
        add.Add(new LevelBuilder(20, "Tumble").Teaches("boulder and pillar together")
            .Block(0.8f, 2.9f, 0.6f).Boulder(1.3f, 0.6f).Pillar(2.55f, 0.6f).Target(-0.3f).Target(0.3f).Spare(-1.6f).Target(2.02f, 0.6f)
            .Hint(1.3f, 1.0f).Hint(2.55f, 1.8f));
    }
}
