/*
 * Appends levels 71 to 80 to the caller's list in number order, one fluent chain per level. A
 * carousel carries two riders, and win0 and win1 say which of them must be punched; an orbiter
 * carries one, with win for the same choice. Their reach is the centre plus or minus a or radius,
 * and beams, spikes and hints are placed by that sum, so a change of centre or reach has to be
 * carried over to them. Where a rider is shielded, his id comes back through an out variable and
 * goes to the switch, and a discard takes the id that is not needed.
 */
using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>71–80: stickmen that move on their own: carousels, circling posts; cages to open on the way.</summary>
    private static void Movers(List<LevelBuilder> add)
    {
        add.Add(new LevelBuilder(71, "Carousel").Teaches("two ride the turntable: punch when one swings out").DirectOnPurpose("the carousel's first level: catching each rider as he swings out is the lesson")
            .Carousel(0f, Floor, win0: true, win1: true)
            .HintAt(1.2f).HintAt(-1.2f));
        // The riders swing from 0.6 - 1.0 = -0.4 to 1.6, and the beam from -0.6 to 1.8 covers all
        // of that. The switch gets the first rider's id only, since the second is the one to
        // spare. The punch is hinted at 1.6, the far right of the ride.
        add.Add(new LevelBuilder(72, "Merry-go-round").Teaches("the switch drops the laser off the rider before he swings out; one to spare, the ball for the cage")
            .Carousel(0.6f, Floor, win0: true, win1: false, out string r72, out _, a: 1.0f)
            .Laser(-0.6f, Floor + 1.75f, 2.4f, 0f, out string z72).Block(2.0f, 2.9f, -0.9f).Switch(2.45f, -0.6f, r72, [z72])
            .Rope(-1.3f, 4.15f).Target(-2.3f, -0.2f, out string a72).WoodCage(-2.7f, -1.9f, -0.2f, a72).Block(-2.9f, -1.7f, -0.2f)
            .Hint(2.45f, -0.6f).HintAt(1.6f).Hint(-1.3f, 0.3f));
        // The hint at 1.4 is where a rider is furthest out: centre 0 plus a reach of 1.4. The
        // button takes the cage's id, not the man's, so he still needs the punch hinted last.
        add.Add(new LevelBuilder(73, "High ride").Teaches("a carousel on a ledge; the button opens the cage below, then the punch")
            .Block(-1.9f, 1.9f, 0.6f).Carousel(0f, 0.6f, win0: true, win1: false, a: 1.4f, speed: 2f)
            .Block(-2.9f, -2.0f, -1.5f, -1.8f).Target(-1.6f, Floor, out string a73).WoodCage(-2.0f, -1.2f, Floor, out string c73, a73).Button(-2.45f, -1.5f, c73).Spare(2.2f)
            .HintAt(1.4f, 0.6f).Hint(-2.45f, -1.35f).HintAt(-1.6f));
        add.Add(new LevelBuilder(74, "Round the post").Teaches("he circles the post").DirectOnPurpose("the circling post's first level: timing the punch to his path is the lesson")
            .Orbiter(0.4f, Floor, win: true, radius: 1.2f).Spare(-2.0f)
            .HintAt(1.6f));
        // Two upright blocks from 2.4 to 4.0 stand 0.1 outside the cage on either side, so the
        // caged man can't be reached from left or right. The button below opens the cage by its
        // id, and the next hint then punches him.
        add.Add(new LevelBuilder(75, "Two posts").Teaches("two circling, one to spare; the pulsing sign shows the button for the high cage")
            .Orbiter(-1.3f, Floor, win: true, radius: 0.9f, speed: 2.4f).Orbiter(1.3f, Floor, win: false, radius: 0.9f, speed: 1.6f)
            .Target(0f, 2.4f, out string a75).WoodCage(-0.4f, 0.4f, 2.4f, out string c75, a75).Block(-0.9f, 0.9f, 2.4f).Block(-0.9f, -0.5f, 4.0f, 2.4f).Block(0.5f, 0.9f, 4.0f, 2.4f)
            .Block(1.7f, 2.9f, 0.6f).Button(2.3f, 0.6f, c75).Sign(2.3f, 1.8f, 180f)
            .Hint(2.3f, 0.75f).HintAt(0f, 2.4f).HintAt(-2.05f));
        // The bomb is 0.45 from the cage's right side (-1.45 to -1.9), while the riders come no
        // nearer than 0.9 - 1.0 = -0.1, which is 1.35 away. Moving the carousel left or widening
        // its reach eats into that gap. The spare's id is kept so that he can run off at the end.
        add.Add(new LevelBuilder(76, "Carousel bomb").Teaches("a bomb beside the turntable bursts the cage, not the ride; the high switch frees the rider")
            .Carousel(0.9f, Floor, win0: true, win1: false, out string r76, out _, a: 1.0f)
            .Laser(-0.3f, Floor + 1.75f, 2.4f, 0f, out string z76).Block(1.9f, 2.9f, 1.0f).Switch(2.4f, 1.3f, r76, [z76])
            .Bomb(-1.45f, 0.5f).Target(-2.3f, 0.2f, out string a76).WoodCage(-2.7f, -1.9f, 0.2f, a76).Block(-2.9f, -1.3f, 0.2f)
            .Spare(-0.7f, Floor, out string s76)
            .Hint(-1.45f, 0.5f).Hint(2.4f, 1.3f).HintAt(1.9f)
            .EndingRunOff(s76).Sound("endingRunOff"));
        // The second rider is the one to punch here, and the hint at -1.8 is the left end of the
        // ride: -0.9 - 0.9. The first hint is the switch, since the target at 1.5 stands under the
        // beam from 1.0 to 1.85.
        add.Add(new LevelBuilder(77, "Look here").Teaches("the pulsing sign points at the switch beside its laser")
            .Target(1.5f, Floor, out string t77).Laser(1.0f, Floor + 1.6f, 0.85f, 0f, out string z77)
            .Block(1.9f, 2.9f, -0.4f).Switch(2.3f, -0.1f, t77, [z77]).Sign(2.3f, 0.9f, 180f)
            .Carousel(-0.9f, Floor, win0: false, win1: true, a: 0.9f)
            .Hint(2.3f, -0.1f).HintAt(1.5f).HintAt(-1.8f));
        // h78 is both the caged man and the holder of the weight. The button opens his cage, the
        // punch makes him let go, and the weight falls at 1.0, the middle of the lower cage from
        // 0.6 to 1.4.
        add.Add(new LevelBuilder(78, "Ride and drop").Teaches("a held weight over a cage beside a carousel")
            .Block(1.4f, 2.9f, 2.0f).Target(2.2f, 2.0f, out string h78).WoodCage(1.8f, 2.6f, 2.0f, out string c78, h78).HeldRope(1.0f, 3.2f, h78)
            .Block(-2.9f, -2.0f, 0.4f).Button(-2.45f, 0.4f, c78)
            .Target(1.0f, Floor, out string a78).WoodCage(0.6f, 1.4f, Floor, a78)
            .Carousel(-1.3f, Floor, win0: true, win1: false, a: 0.9f)
            .HintAt(-0.4f).Hint(-2.45f, 0.55f).HintAt(2.2f, 2.0f));
        // The orbiter's path from -2.0 to -0.4 stays above his ledge, which runs from -2.9 to 0.1.
        // His hint is at the right end of it: -1.2 + 0.8 = -0.4.
        add.Add(new LevelBuilder(79, "Round and round").Teaches("an orbiter up high, a carousel, a caged one to open")
            .Orbiter(-1.2f, 0.8f, win: true, radius: 0.8f).Block(-2.9f, 0.1f, 0.8f)
            .Carousel(0.9f, Floor, win0: false, win1: true, a: 1.0f)
            .Target(-2.3f, Floor, out string a79).WoodCage(-2.7f, -1.9f, Floor, out string c79, a79).Button(-0.9f, Floor, c79)
            .HintAt(-0.4f, 0.8f).Hint(-0.9f, Floor + 0.2f).HintAt(-2.3f));
        // The riders reach 1.0 to each side and the spikes begin at 2.0, so there is a gap of 1.0
        // on both sides. The weight hangs at -2.05, the middle of the cage from -2.7 to -1.4,
        // which takes two ids because it holds two men. The holder is shielded, so the switch must
        // come before the punch at him.
        add.Add(new LevelBuilder(80, "Spin cycle").Teaches("a carousel between spikes; the switch frees the holder, whose weight bursts the caged pair")
            .Spikes(-2.8f, -2.0f, Floor).Spikes(2.0f, 2.8f, Floor).Carousel(0f, Floor, win0: true, win1: false, a: 1.0f, speed: 2.2f)
            .Target(-2.35f, -0.6f, out string a80).Target(-1.75f, -0.6f, out string b80).WoodCage(-2.7f, -1.4f, -0.6f, a80, b80).Block(-2.9f, -1.2f, -0.6f)
            .Block(1.0f, 2.2f, 0.4f).Target(1.6f, 0.4f, out string h80).HeldRope(-2.05f, 4.5f, h80)
            .Laser(1.0f, 0.4f + 1.75f, 1.2f, 0f, out string z80).Block(2.3f, 2.9f, 2.6f).Switch(2.6f, 2.9f, h80, [z80])
            .Hint(2.6f, 2.9f).HintAt(1.6f, 0.4f).HintAt(1.0f));
    }
}
