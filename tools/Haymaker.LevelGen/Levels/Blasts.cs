using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>21–30: gas bombs, and things never to touch: vases on the way, a sleeping cat.</summary>
    private static void Blasts(List<LevelBuilder> add)
    {
        add.Add(new LevelBuilder(21, "Gas!").Teaches("a gas bomb blows up everyone within two metres")
            .Bomb(-1.0f, Floor + 0.3f).Target(-1.8f).Target(-0.3f).Target(-2.4f).Spare(2.0f).Crate(0.9f, Floor)
            .Hint(-1.0f, Floor + 0.3f));
        add.Add(new LevelBuilder(22, "Too close").Teaches("a bomb beside a spare: punch around it")
            .Bomb(0.9f, Floor + 0.3f).Spare(1.6f).Target(-1.6f).Target(-0.9f)
            .HintAt(-1.6f).HintAt(-0.9f));
        add.Add(new LevelBuilder(23, "High bomb").Teaches("a bomb on a ledge over a crowd")
            .Block(-1.0f, 1.0f, -0.6f, -1.0f).Bomb(0f, -0.3f).Target(-1.3f).Target(1.3f).Target(-0.5f, -0.6f).Spare(-2.3f, Floor)
            .Hint(0f, -0.3f));
        add.Add(new LevelBuilder(24, "In the way").Teaches("the fist flies straight: a bomb on the way goes off")
            .Block(-1.0f, 1.0f, 0.0f, -0.4f).Bomb(0f, -1.6f).Spare(0.5f, Floor).Spare(-0.5f, Floor).Target(0f, 0.0f).Target(2.2f)
            .HintAt(2.2f).Hint(0.6f, 0.8f));
        add.Add(new LevelBuilder(25, "Two bombs").Teaches("one bomb for each group")
            .Bomb(-1.6f, Floor + 0.3f).Bomb(1.6f, 0.9f).Block(0.6f, 2.9f, 0.6f).Target(-2.3f).Target(-0.9f).Target(2.3f, 0.6f).Target(1.0f, 0.6f).Spare(0.3f)
            .Hint(-1.6f, Floor + 0.3f).Hint(1.6f, 0.9f));
        add.Add(new LevelBuilder(26, "Precious").Teaches("a vase breaks if the fist touches it")
            .Vase(-0.6f, Floor).Target(-1.5f).Target(1.4f)
            .HintAt(-1.5f).HintAt(1.4f));
        add.Add(new LevelBuilder(27, "Behind the vase").Teaches("a vase on the straight way: go round with a boulder")
            .Block(-2.9f, -0.4f, 0.6f).Target(-1.6f, 0.6f).Vase(-0.8f, Floor).Boulder(-0.9f, 0.6f).Spare(1.5f)
            .Hint(-0.9f, 1.0f));
        add.Add(new LevelBuilder(28, "Vase and bomb").Teaches("a bomb that would break the vase")
            .Vase(2.2f, Floor).Ball(1.2f, Floor).Bomb(-0.6f, Floor + 0.3f).Target(-1.4f).Target(0.3f).Target(-2.2f)
            .Hint(-0.6f, Floor + 0.3f));
        add.Add(new LevelBuilder(29, "Sleeping cat").Teaches("never wake the cat")
            .Cat(0.2f, Floor).Target(-0.6f).Target(1.0f).Spare(-2.0f)
            .Hint(-0.75f, Floor + 0.9f).Hint(1.15f, Floor + 0.9f));
        add.Add(new LevelBuilder(30, "Cat nap").Teaches("cat on a ledge, bomb below")
            .Block(-1.2f, 1.2f, 0.6f).Cat(0f, 0.6f).Bomb(-1.8f, Floor + 0.3f).Target(-2.4f).Target(-1.1f).Target(0.9f, 0.6f)
            .Hint(-1.8f, Floor + 0.3f).Hint(1.0f, 1.4f));
    }
}
