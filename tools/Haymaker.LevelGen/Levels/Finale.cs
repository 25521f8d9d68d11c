using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>81–100: everything together; the obvious punch loses.</summary>
    private static void Finale(List<LevelBuilder> add)
    {
        add.Add(new LevelBuilder(81, "Shielded huddle").Teaches("a switch, then a bomb for the crowd")
            .Target(-0.6f, Floor, out string a0).Target(0.6f, Floor, out string a1).Target(0f, Floor)
            .Laser(-1.0f, Floor + 1.6f, 2.0f, 0f, out string za).Switch(2.0f, 1.8f, a0, [za]).Switch(-2.0f, 1.8f, a1, [])
            .Bomb(0f, -0.6f).Block(-0.5f, 0.5f, -0.9f, -1.1f).Spare(-2.3f).Spare(2.3f)
            .Hint(2.0f, 1.8f).Hint(-2.0f, 1.8f).Hint(0f, -0.6f));
        add.Add(new LevelBuilder(82, "Frozen guard").Teaches("free him behind the vase")
            .Block(-2.9f, -0.5f, 0.4f).SnowBall(-1.6f, 0.4f).Vase(-1.0f, Floor).Vase(-1.6f, Floor).Target(1.4f).Spare(2.1f)
            .Hint(-1.9f, 1.3f).HintAt(1.4f));
        add.Add(new LevelBuilder(83, "Dog and cannon").Teaches("a cannon above the dog's holders")
            .Target(0.2f, Floor, out string k0).Target(1.6f, Floor, out string k1).Dog(k0, 0.2f, k1, 1.6f, Floor)
            .Cannon(-1.6f, 0.8f, -0.9f, Floor + 0.1f).Block(-2.9f, -0.8f, 0.8f)
            .Hint(-2.2f, 0.8f + Chest).Hint(1.8f, Floor + Chest));
        add.Add(new LevelBuilder(84, "Pendulum").Teaches("swing the ball past the vase")
            .Rope(0.4f, 3.0f).Vase(1.3f, Floor).Crate(1.9f, Floor, 0.5f, 0.5f).Target(-0.8f).Target(-1.5f).Target(2.2f).Spare(-2.4f, 1.0f).Block(-2.9f, -1.9f, 1.0f)
            .Hint(0.4f, -1.2f).HintAt(2.2f));
        add.Add(new LevelBuilder(85, "Cat and bomb").Teaches("the blast would wake the cat")
            .Cat(1.9f, Floor).Bomb(-0.4f, Floor + 0.3f).Target(-1.2f).Target(0.4f).Target(-2.3f, 1.2f).Block(-2.9f, -1.7f, 1.2f)
            .Hint(-0.4f, Floor + 0.3f).HintAt(-2.3f, 1.2f));
        add.Add(new LevelBuilder(86, "Lever bridge").Teaches("pull the spikes before the walker comes")
            .Spikes(0.2f, 1.4f, Floor, out string s86)
            .Spare(-2.3f, Floor, new Walk(-2.3f, 2.3f, 0.45f)).Lever(2.2f, 0.2f, [], [s86]).Block(1.7f, 2.9f, 0.2f).Target(-0.3f, 1.6f).Block(-0.9f, 0.3f, 1.6f)
            .Target(-2.2f, 0.8f).Block(-2.9f, -1.6f, 0.8f)
            .Hint(2.2f, 0.5f).HintAt(-0.3f, 1.6f).HintAt(-2.2f, 0.8f));
        add.Add(new LevelBuilder(87, "Two buttons").Teaches("each button punches one of a huddle")
            .Target(-0.45f, Floor, out string p0).Spare(0f).Target(0.45f, Floor, out string p1).Spare(-0.9f).Spare(0.9f)
            .Button(-2.2f, 0.6f, p0 + "/figure").Block(-2.9f, -1.5f, 0.6f).Button(2.2f, 0.6f, p1 + "/figure").Block(1.5f, 2.9f, 0.6f)
            .Hint(-2.2f, 0.8f).Hint(2.2f, 0.8f));
        add.Add(new LevelBuilder(88, "Cannon on ice").Teaches("a loaded cannon on a ledge and a frozen one below")
            .ShootCannon(-1.8f, 0.6f, 1.8f, 2.5f).Block(-2.9f, -0.8f, 0.6f).SnowBall(1.5f, Floor).Spare(0f)
            .Hint(-1.8f, 1.0f).Hint(1.5f, Floor + 0.6f));
        add.Add(new LevelBuilder(89, "Laser carousel").Teaches("switch off the beam, then time the ride")
            .Carousel(0.3f, 0.4f, win0: true, win1: false, a: 1.1f).Block(-1.2f, 1.8f, 0.4f)
            .Target(-2.2f, Floor, out string t89).Laser(-2.35f, Floor + 1.6f, 0.75f, 0f, out string z89).Switch(2.2f, -1.4f, t89, [z89])
            .Hint(2.2f, -1.4f).HintAt(-2.2f));
        add.Add(new LevelBuilder(90, "Hold the dog").Teaches("a held weight between the dog's holders")
            .Target(-1.0f, Floor, out string q0).Target(0.4f, Floor, out string q1).Dog(q0, -1.0f, q1, 0.4f, Floor)
            .Block(1.2f, 2.9f, 1.8f).Target(2.1f, 1.8f, out string q2).HeldRope(1.0f, 3.2f, q2).Spare(2.3f)
            .HintAt(2.1f, 1.8f).Hint(-1.2f, Floor + Chest));
        add.Add(new LevelBuilder(91, "Gauntlet").Teaches("a walker past spikes, a cannon and a spare")
            .Spikes(2.0f, 2.8f, Floor).Target(-2.3f, Floor, new Walk(-2.3f, 2.4f, 0.9f)).Cannon(-1.5f, 1.2f, 1.0f, Floor + 0.7f).Block(-2.9f, -0.8f, 1.2f)
            .Spare(0.8f, 1.0f).Block(0.3f, 1.3f, 1.0f)
            .Hint(-2.2f, 1.2f + Chest).Hint(-1.2f, Floor + Chest));
        add.Add(new LevelBuilder(92, "Bomb relay").Teaches("one blast, then another")
            .Bomb(-1.7f, Floor + 0.3f).Bomb(0.3f, -0.9f).Block(-0.3f, 0.9f, -1.2f, -1.5f).Bomb(1.9f, 1.0f).Block(1.3f, 2.9f, 0.7f)
            .Target(-2.4f).Target(-0.9f).Target(0.9f).Target(2.4f, 0.7f).Spare(-0.3f, 1.8f).Block(-0.9f, 0.3f, 1.8f)
            .Hint(-1.7f, Floor + 0.3f).Hint(1.9f, 1.0f));
        add.Add(new LevelBuilder(93, "Swing and switch").Teaches("beam off, ball swings")
            .Rope(-0.8f, 3.2f).Target(0.2f, Floor, out string t93).Target(0.8f).Laser(-0.3f, Floor + 1.6f, 1.0f, 0f, out string z93)
            .Switch(2.2f, 2.2f, t93, [z93]).Spare(-2.2f)
            .Hint(2.2f, 2.2f).Hint(-0.8f, -0.6f));
        add.Add(new LevelBuilder(94, "Cat walk").Teaches("win before the spare walks into the water")
            .Cat(1.6f, Floor).Water(0.6f, 1.1f, Floor, 0.3f).Spare(-2.3f, Floor, new Walk(-2.3f, 2.3f, 0.5f, Loop: false)).Target(0.0f, 1.2f).Block(-0.6f, 0.6f, 1.2f).Target(-1.6f, 1.6f).Block(-2.2f, -1.0f, 1.6f)
            .HintAt(0.0f, 1.2f).HintAt(-1.6f, 1.6f));
        add.Add(new LevelBuilder(95, "Ice and fire").Teaches("two snowballs, one bomb")
            .SnowBall(-1.4f, Floor).SnowBall(1.4f, Floor).Sign(0f, -0.5f, 180f).Bomb(0f, -1.6f).Block(-0.4f, 0.4f, -1.9f, -2.2f).Spare(2.45f)
            .Hint(-1.4f, Floor + 0.6f).Hint(1.4f, Floor + 0.6f).Hint(0f, -1.6f));
        add.Add(new LevelBuilder(96, "Orbit and bomb").Teaches("time the orbiter into the blast")
            .Orbiter(0.8f, Floor, win: true, radius: 1.1f).Bomb(0.8f, 1.0f).Block(0.3f, 1.3f, 0.7f).Spare(-2.2f).Target(-1.3f)
            .Hint(0.8f, 1.0f).HintAt(-1.3f));
        add.Add(new LevelBuilder(97, "Last stand").Teaches("a cannon guards a shielded target")
            .Cannon(1.6f, 1.0f, -1.0f, Floor + 0.7f, flip: true).Block(0.8f, 2.9f, 1.0f).Target(-1.0f, Floor, out string t97)
            .Laser(-1.5f, Floor + 1.6f, 1.0f, 0f, out string z97).Switch(-2.2f, 2.4f, t97, [z97]).Spare(0.3f).Vase(-2.2f, Floor)
            .Hint(2.2f, 1.0f + Chest).Hint(-2.2f, 2.4f));
        add.Add(new LevelBuilder(98, "Rope trick").Teaches("drop the weight onto the bomb's neighbours")
            .Block(-2.9f, -1.6f, 2.0f).Target(-2.3f, 2.0f, out string h98).HeldRope(-1.0f, 3.2f, h98).Target(-1.0f).Spare(1.0f).Bomb(2.0f, Floor + 0.3f).Target(2.5f)
            .HintAt(-2.3f, 2.0f).Hint(2.0f, Floor + 0.3f));
        add.Add(new LevelBuilder(99, "Everything").Teaches("lever, switch, snowball")
            .Spikes(1.4f, 2.8f, Floor, out string s99).Spare(-2.3f, Floor, new Walk(-2.3f, 2.3f, 0.5f)).Lever(-2.2f, 1.4f, [], [s99]).Block(-2.9f, -1.5f, 1.4f)
            .SnowBall(0.4f, 1.0f).Block(-0.4f, 1.2f, 1.0f).Target(2.0f, 1.6f, out string t99).Block(1.5f, 2.5f, 1.6f)
            .Laser(1.5f, 3.1f, 1.0f, 0f, out string z99).Switch(-0.2f, 3.0f, t99, [z99])
            .Hint(-2.2f, 1.7f).Hint(-0.2f, 3.0f).Hint(0.4f, 1.6f));
        add.Add(new LevelBuilder(100, "Grand finale").Teaches("a dog, a cannon, a rope and a bomb")
            .Spare(-2.2f, 1.4f, out string g0).Spare(-0.8f, 1.4f, out string g1).Block(-2.9f, -0.2f, 1.4f).Dog(g0, -2.2f, g1, -0.8f, 1.4f)
            .Cannon(1.6f, 0.6f, 0.1f, Floor + 0.1f, flip: true).Block(0.9f, 2.9f, 0.6f)
            .Rope(0.0f, 3.6f).Bomb(-1.4f, Floor + 0.3f).Target(-2.2f).Target(-0.6f).Spare(1.1f)
            .Hint(2.2f, 0.6f + Chest).Hint(-1.4f, Floor + 0.3f).Hint(-2.4f, 2.2f));
    }
}
