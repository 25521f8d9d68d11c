/*
 * Appends levels 81 to 100 to the caller's list in number order, each built by one fluent chain
 * that places props, figures and hints. Ids tie the pieces together: a call hands one back through
 * an out variable, and a later call takes it to cage, shield, release or punch that figure. C#
 * evaluates a chain from left to right, so the call that makes an id must come before the one that
 * uses it. The out variables share the scope of the whole method, so a repeated name does not
 * compile. Coordinates are repeated as plain numbers, so moving a figure means moving its cage,
 * beam, ledge and hint too.
 */
using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>81–100: everything together; the obvious punch loses.</summary>
    private static void Finale(List<LevelBuilder> add)
    {
        // The beam starts at -1.0 and is 0.8 long, so it ends at -0.2 with the left target, at
        // -0.6, under its middle. The switch takes his id and the beam's, which ties the two
        // together. The hints put it before the bomb, which sits above the middle of the three
        // targets.
        add.Add(new LevelBuilder(81, "Shielded huddle").Teaches("the switch beside its laser, then a bomb for the crowd")
            .Target(-0.6f, Floor, out string a0).Target(0.6f, Floor, out string a1).Target(0f, Floor)
            .Laser(-1.0f, Floor + 1.7f, 0.8f, 0f, out string za)
            .Block(-2.9f, -1.9f, -0.2f).Switch(-2.4f, 0.1f, a0, [za])
            .Bomb(0f, 0.3f).Block(-0.4f, 0.4f, 0.0f, -0.2f).Spare(-2.4f).Spare(2.4f)
            .Hint(-2.4f, 0.1f).Hint(0f, 0.3f));
        add.Add(new LevelBuilder(82, "Frozen guard").Teaches("free him behind the vase")
            .Block(-2.9f, -0.5f, 0.4f).SnowBall(-1.6f, 0.4f).Vase(-1.0f, Floor).Vase(-1.6f, Floor).Target(1.4f).Spare(2.1f)
            .Hint(-1.9f, 1.3f).HintAt(1.4f));
        // DogBetween needs each holder's id together with his x, 0.2 and 1.6, and their standing
        // height, so a holder has to be moved in both calls. The first hint is at the gunner, 0.6
        // behind the cannon: -1.6 - 0.6 = -2.2.
        add.Add(new LevelBuilder(83, "Dog and cannon").Teaches("a cannon above the dog's holders")
            .Target(0.2f, Floor, out string k0).Target(1.6f, Floor, out string k1).DogBetween(k0, 0.2f, k1, 1.6f, Floor)
            .Cannon(-1.6f, 0.8f, -0.9f, Floor + 0.1f).Block(-2.9f, -0.8f, 0.8f)
            .Hint(-2.2f, 0.8f + Chest).Hint(1.8f, Floor + Chest));
        // Two hints share x -1.2 because the frozen man takes two punches, one to thaw him and one
        // to knock him down. The last hint is on the ball, 4.0 below the rope's own height (2.4
        // down to -1.6), so it has to move with the rope.
        add.Add(new LevelBuilder(84, "Pendulum").Teaches("thaw the frozen one and knock him; swing the ball past the vase into the cage")
            .Rope(1.0f, 2.4f).Vase(1.3f, Floor).Target(2.2f, Floor, out string c84).WoodCage(1.8f, 2.6f, Floor, c84)
            .SnowBall(-1.2f, Floor).Spare(-2.4f, 1.0f).Block(-2.9f, -1.9f, 1.0f)
            .Hint(-1.2f, Floor + 0.7f).HintAt(-1.2f).Hint(1.0f, -1.6f));
        // The target stands at 2.12, only 0.62 from the cat at 1.5, so a punch at him goes close
        // to it. The bomb rests on the ledge above him: the top at -0.9 plus 0.3 gives -0.6, the
        // same offset as for the other bombs in this method.
        add.Add(new LevelBuilder(85, "Let it sleep").Teaches("the cat sleeps beside him: blast him instead of punching; free the frozen one by hand")
            .Block(0.8f, 1.85f, -2.3f, -2.8f).Cat(1.5f, -2.3f).Target(2.12f)
            .Block(1.6f, 2.9f, -0.9f, -1.2f).Bomb(2.3f, -0.6f)
            .SnowBall(-2.2f, 1.2f).Block(-2.9f, -1.6f, 1.2f).Spare(-0.8f)
            .Hint(2.3f, -0.6f).Hint(-2.2f, 1.8f).HintAt(-2.2f, 1.2f));
        // The walker starts at -2.3 and meets the spikes at 0.2, so the lever has to be hit while
        // he covers 2.5. Its list holds the spikes' id and the cage's, so one pull works on both.
        // This form of WoodCage hands back its own id first and then takes the id of the man
        // inside.
        add.Add(new LevelBuilder(86, "Lever bridge").Teaches("the lever pulls the spikes and lifts the cage before the walker comes")
            .Spikes(0.2f, 1.4f, Floor, out string s86)
            .Spare(-2.3f, Floor, out string w86, new Walk(-2.3f, 2.3f, 0.4f))
            .Target(-0.3f, 1.6f, out string t86).WoodCage(-0.7f, 0.1f, 1.6f, out string c86, t86).Block(-0.9f, 0.3f, 1.6f)
            .Lever(2.2f, 0.2f, [], [s86, c86]).Block(1.7f, 2.9f, 0.2f).Sign(2.2f, 1.5f, 180f)
            .Target(-2.2f, 0.8f).Block(-2.9f, -1.6f, 0.8f)
            .Hint(2.2f, 0.5f).HintAt(-0.3f, 1.6f).HintAt(-2.2f, 0.8f)
            .EndingWave(w86).Sound("endingWave", lose: "endingFlee"));
        // Targets and spares alternate every 0.45 from -0.9 to 0.9, which leaves a fist little
        // room. A button acts on the path it is given, and the id plus "/figure" names one man, so
        // his neighbours are left out.
        add.Add(new LevelBuilder(87, "Two buttons").Teaches("each button punches one of a huddle")
            .Target(-0.45f, Floor, out string p0).Spare(0f).Target(0.45f, Floor, out string p1).Spare(-0.9f).Spare(0.9f)
            .Button(-2.2f, 0.6f, p0 + "/figure").Block(-2.9f, -1.5f, 0.6f).Button(2.2f, 0.6f, p1 + "/figure").Block(1.5f, 2.9f, 0.6f)
            .Hint(-2.2f, 0.8f).Hint(2.2f, 0.8f));
        // The cannon's last two numbers match the caged target: 1.9 is his x, and 1.4 is 0.8 above
        // the ledge he stands on. Move him and the shot has to follow.
        add.Add(new LevelBuilder(88, "Cannon on ice").Teaches("fire the loaded cannon round the vase, then free the frozen one")
            .ShootCannon(-1.8f, 0.6f, 1.9f, 1.4f).Block(-2.9f, -0.8f, 0.6f).Vase(-0.9f, 0.6f)
            .Target(1.9f, 0.6f, out string a88).WoodCage(1.5f, 2.3f, 0.6f, a88).Block(1.2f, 2.9f, 0.6f)
            .SnowBall(1.5f, Floor).Spare(0f)
            .Hint(-2.0f, 1.5f).Hint(1.5f, Floor + 0.6f));
        add.Add(new LevelBuilder(89, "Laser carousel").Teaches("switch off the beam, then time the ride")
            .Carousel(0.3f, 0.4f, win0: true, win1: false, a: 1.1f).Block(-1.2f, 1.8f, 0.4f)
            .Target(-2.2f, Floor, out string t89).Laser(-2.35f, Floor + 1.6f, 0.75f, 0f, out string z89)
            .Block(-2.9f, -1.6f, -0.5f, -0.8f).Switch(-2.5f, -0.2f, t89, [z89])
            .Hint(-2.5f, -0.2f).HintAt(-2.2f));
        // This form of SnowBall hands back the frozen man's id, and HeldRope takes it to make him
        // the weight's holder. He therefore needs two hints at x 1.85, the thaw first and the
        // punch after it.
        add.Add(new LevelBuilder(90, "Hold the dog").Teaches("the weight's holder is frozen: free him, drop it between the dog's holders")
            .Target(-1.0f, Floor, out string q0).Target(0.4f, Floor, out string q1).DogBetween(q0, -1.0f, q1, 0.4f, Floor)
            .Block(1.2f, 2.9f, 1.8f).SnowBall(1.85f, 1.8f, out string q2).HeldRope(1.0f, 3.2f, q2).Spare(2.3f)
            .Hint(1.85f, 2.4f).HintAt(1.85f, 1.8f).Hint(-1.2f, Floor + Chest));
        // The cage names the gunner by a path typed by hand, "k0/gunner", instead of an out
        // variable. It must match the name the cannon gets, and the compiler cannot check that.
        // The walker's hint is at -1.6, which is 0.7 ahead of his start, to allow for his
        // movement; he has 4.3 to go before the spikes at 2.0.
        add.Add(new LevelBuilder(91, "Gauntlet").Teaches("the gunner is caged: a bomb for him, a punch for the walker before the spikes")
            .Spikes(2.0f, 2.8f, Floor).Target(-2.3f, Floor, new Walk(-2.3f, 2.4f, 0.9f))
            .Cannon(-1.5f, 1.2f, 1.0f, Floor + 0.7f).Block(-2.9f, -0.2f, 1.2f).WoodCage(-2.7f, -1.9f, 1.2f, "k0/gunner")
            .Bomb(-0.5f, 1.5f).Spare(2.0f, 1.0f).Block(1.5f, 2.5f, 1.0f)
            .Hint(-1.6f, Floor + Chest).Hint(-0.5f, 1.5f));
        // Three bombs but two hints: the middle bomb, on its own block at 0.3, has none. The last
        // one shares a ledge with the cage and lies 0.45 from its left side (1.6 to 2.05).
        add.Add(new LevelBuilder(92, "Bomb relay").Teaches("one blast, then another for the caged one")
            .Bomb(-1.7f, Floor + 0.3f).Bomb(0.3f, -0.9f).Block(-0.3f, 0.9f, -1.2f, -1.5f).Bomb(1.6f, 1.0f).Block(1.2f, 2.9f, 0.7f)
            .Target(-2.4f).Target(-0.9f).Target(0.9f).Target(2.4f, 0.7f, out string a92).WoodCage(2.05f, 2.75f, 0.7f, a92)
            .Spare(-0.3f, 1.8f).Block(-0.9f, 0.3f, 1.8f)
            .Hint(-1.7f, Floor + 0.3f).Hint(1.6f, 1.0f));
        // The switch comes before the ball because the target at 0.2, the first in the ball's way
        // from -0.8, is shielded while the beam is on. The button gets the caged man's id plus
        // "/figure", so it punches him where he stands and the cage need not be opened.
        add.Add(new LevelBuilder(93, "Swing and switch").Teaches("beam off, ball swings, and a button for the caged one")
            .Rope(-0.8f, 3.2f).Target(0.2f, Floor, out string t93).Target(0.8f).Laser(-0.3f, Floor + 1.6f, 1.0f, 0f, out string z93)
            .Block(1.8f, 2.9f, -0.5f).Switch(2.35f, -0.2f, t93, [z93]).Spare(-2.2f)
            .Block(-2.9f, -1.0f, 1.4f).Target(-2.3f, 1.4f, out string c93).WoodCage(-2.7f, -1.9f, 1.4f, c93).Button(-1.45f, 1.4f, c93 + "/figure")
            .Hint(2.35f, -0.2f).Hint(-0.8f, -0.6f).Hint(-1.45f, 1.55f));
        // Here the button gets the cage's own id, so it only opens the cage, and the man inside
        // still needs the punch that the next hint shows. With Loop: false the spare walks one way
        // and reaches the water at 0.6 after 2.9, before he could get to the cat at 1.6.
        add.Add(new LevelBuilder(94, "Cat walk").Teaches("win before the spare walks into the water: open the cage on the way")
            .Cat(1.6f, Floor).Water(0.6f, 1.1f, Floor, 0.3f).Spare(-2.3f, Floor, out string w94, new Walk(-2.3f, 2.3f, 0.45f, Loop: false))
            .Target(0.0f, 1.2f, out string t94).WoodCage(-0.4f, 0.4f, 1.2f, out string c94, t94).Block(-0.6f, 0.6f, 1.2f)
            .Target(-1.6f, 1.6f).Block(-2.2f, -1.0f, 1.6f).Block(1.8f, 2.9f, 0.4f).Button(2.35f, 0.4f, c94)
            .Hint(2.35f, 0.55f).HintAt(0.0f, 1.2f).HintAt(-1.6f, 1.6f)
            .EndingCheer(w94).Sound("endingCheer"));
        // A pushed thing flies away from the fist, so the ball's hint at 0.4 lies left of the ball
        // at 0.63. That sends it right, into the boulder at 1.5 and on towards the cage that
        // begins at 2.05.
        add.Add(new LevelBuilder(95, "Ice and ball").Teaches("free the frozen one by hand; the beach ball bounces the boulder off the wall into the cage")
            .SnowBall(-1.6f, Floor).Wall(0.45f, 1.95f, -1.6f).Ball(0.63f, -1.6f, 0.2f).Boulder(1.5f, -1.6f)
            .Target(2.4f, Floor, out string t95).WoodCage(2.05f, 2.75f, Floor, t95).Spare(-2.3f, 1.2f).Block(-2.9f, -1.7f, 1.2f)
            .Hint(-1.6f, Floor + 0.6f).Hint(-1.6f, Floor + Chest).Hint(0.4f, -1.3f));
        // One bomb serves two jobs. The orbiter's path reaches left to 0.8 - 1.1 = -0.3, which is
        // 0.7 from the bomb at -1.0, and the cage's right side at -1.8 is 0.8 away on the other
        // side. The beam, from -0.45 to 2.05, spans his whole path from -0.3 to 1.9, so the switch
        // has to come first.
        add.Add(new LevelBuilder(96, "Orbit and bomb").Teaches("beam off the orbiter, time him into the blast that bursts the cage, and a button for the caged one up high")
            .Orbiter(0.8f, Floor, win: true, out string o96, radius: 1.1f).Laser(-0.45f, Floor + 1.65f, 2.5f, 0f, out string z96)
            .Block(1.8f, 2.9f, 0.2f).Switch(2.35f, 0.5f, o96, [z96]).Bomb(-1.0f, Floor + 0.3f)
            .Target(-2.2f, Floor, out string t96).WoodCage(-2.6f, -1.8f, Floor, t96).Spare(2.45f)
            .Block(-2.9f, -1.0f, 1.4f).Target(-2.3f, 1.4f, out string c96).WoodCage(-2.7f, -1.9f, 1.4f, c96).Button(-1.45f, 1.4f, c96 + "/figure")
            .Hint(2.35f, 0.5f).Hint(-1.45f, 1.55f).Hint(-1.0f, Floor + 0.3f));
        // With flip: true the gunner stands to the right of the cannon, so his hint is at 1.6 +
        // 0.6 = 2.2. The shot is aimed at x -1.0, the shielded target's own place.
        add.Add(new LevelBuilder(97, "Last stand").Teaches("a cannon guards a shielded target")
            .Cannon(1.6f, 1.0f, -1.0f, Floor + 0.7f, flip: true).Block(0.8f, 2.9f, 1.0f).Target(-1.0f, Floor, out string t97)
            .Laser(-1.5f, Floor + 1.6f, 1.0f, 0f, out string z97).Block(-2.9f, -1.9f, -0.3f).Switch(-2.4f, 0.0f, t97, [z97]).Spare(0.3f).Vase(-2.2f, Floor)
            .Hint(2.2f, 1.0f + Chest).Hint(-2.4f, 0.0f));
        // One id runs through the whole trick: h98 is the man in the upper cage and also the
        // holder of the weight. The blast gets him, he lets go, and the weight falls at -0.6, the
        // middle of the lower cage from -1.0 to -0.2. Keep those two in line when moving either.
        add.Add(new LevelBuilder(98, "Rope trick").Teaches("blast the caged holder: his weight drops into the other cage; and a switch for the last")
            .Block(-2.9f, -1.4f, 2.0f).Target(-2.3f, 2.0f, out string h98).WoodCage(-2.7f, -1.9f, 2.0f, h98).Bomb(-1.6f, 3.3f).Block(-1.9f, -1.3f, 3.0f, 2.8f)
            .HeldRope(-0.6f, 3.6f, h98).Target(-0.6f, Floor, out string a98).WoodCage(-1.0f, -0.2f, Floor, a98).Spare(1.0f)
            .Target(2.3f, Floor, out string t98)
            .Laser(1.95f, -1.1f, 0.7f, 0f, out string z98).Block(2.1f, 2.9f, 0.2f).Switch(2.45f, 0.5f, t98, [z98])
            .Hint(2.45f, 0.5f).Hint(-1.6f, 3.3f).HintAt(2.3f));
        // The lever is hinted first because the walker sets a deadline: he has 3.7 to go from -2.3
        // to the spikes at 1.4. The switch must come before the last hint, since the beam from 1.5
        // to 2.3 covers the target at 2.0.
        add.Add(new LevelBuilder(99, "Everything").Teaches("the lever before the walker reaches the spikes, the switch beside its laser, then him")
            .Spikes(1.4f, 2.8f, Floor, out string s99).Spare(-2.3f, Floor, new Walk(-2.3f, 2.3f, 0.5f)).Lever(-2.2f, 1.4f, [], [s99]).Block(-2.9f, -1.5f, 1.4f)
            .Target(0.4f, 1.0f).Block(-0.4f, 1.2f, 1.0f).Target(2.0f, 1.6f, out string t99).Block(1.5f, 2.5f, 1.6f)
            .Laser(1.5f, 3.1f, 0.8f, 0f, out string z99).Block(2.35f, 2.9f, 3.0f, 2.4f).Switch(2.55f, 3.3f, t99, [z99])
            .Hint(-2.2f, 1.7f).Hint(2.55f, 3.3f).HintAt(2.0f, 1.6f));
        // The ball on the rope at 1.1 goes for the cage of h100, who also holds the second weight.
        // When he falls, that weight drops at 0.3, the middle of the cage from -0.35 to 0.95 that
        // holds two men. The walker's path ends at -0.9, just past the spikes' far edge at -1.0,
        // so he has to cross the whole strip and needs the lever pulled before that.
        add.Add(new LevelBuilder(100, "Grand finale").Teaches("a bomb for the dog's holders, the ball for the caged holder, the lever for the walker")
            .Block(-2.9f, 0.0f, 1.6f).Target(-2.4f, 1.6f, out string g0).Target(-0.9f, 1.6f, out string g1).DogBetween(g0, -2.4f, g1, -0.9f, 1.6f, reach: 0.6f)
            .Bomb(-0.3f, 1.9f)
            .Block(1.4f, 2.9f, -0.2f).Target(2.2f, -0.2f, out string h100).WoodCage(1.85f, 2.55f, -0.2f, h100)
            .Rope(1.1f, 4.15f).HeldRope(0.3f, 3.0f, h100)
            .Target(0.0f, Floor, out string a100).Target(0.6f, Floor, out string b100).WoodCage(-0.35f, 0.95f, Floor, a100, b100)
            .Spikes(-1.5f, -1.0f, Floor, out string s100).Spare(-2.4f, Floor, out string w100, new Walk(-2.4f, -0.9f, 0.2f, Loop: false))
            .Lever(2.3f, Floor, [], [s100])
            .Hint(2.3f, Floor + 0.3f).Hint(-0.3f, 1.9f).Hint(1.1f, 0.3f)
            .EndingWave(w100).EndingCheer(w100).Sound("endingCheer", lose: "endingFlee"));
    }
}
