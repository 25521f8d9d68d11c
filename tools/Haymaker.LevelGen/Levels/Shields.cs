/*
 * Appends levels 31 to 40 to the caller's list in number order, one fluent chain per level. A
 * shield is made of three calls: the target and the beam each hand back an id, and the switch
 * takes both, so it has to come last. A beam at angle 0 runs right from its x by its length, and
 * one at 90 runs upwards. Levers work in the same way, with the ids of spikes or a gate in their
 * last list. For walkers, the space between the start and the spikes or edge is the time the
 * player has.
 */
using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>31–40: lasers that shield a stickman until their switch is hit; spikes and walkers; a lever.</summary>
    private static void Shields(List<LevelBuilder> add)
    {
        // The beam's id is discarded because no switch uses it: it crosses the way to the boulder
        // but shields nobody.
        add.Add(new LevelBuilder(31, "Zap").Teaches("a bare beam only zaps the fist: punch through it")
            .Laser(0.2f, -1.2f, 1.8f, 0f, out _).Wall(1.0f, 1.6f, -1.4f).Boulder(1.3f, -1.4f).Target(2.25f).Spare(-1.0f).Target(-2.0f)
            .Hint(1.3f, -0.8f).HintAt(-2.0f));
        add.Add(new LevelBuilder(32, "Force field").Teaches("lasers shield him: hit the switch first")
            .Target(1.4f, Floor, out string t).Laser(0.9f, Floor + 1.6f, 1.0f, 0f, out string z)
            .Block(-2.1f, -1.1f, -1.2f).Switch(-1.6f, -0.9f, t, [z]).Spare(-0.6f)
            .Hint(-1.6f, -0.9f).HintAt(1.4f));
        // Upright beams at 0.8 and 2.2 stand 0.7 to either side of the target at 1.5. The switch's
        // list must hold both ids, or one beam would be left on.
        add.Add(new LevelBuilder(33, "Cage").Teaches("two beams, one switch")
            .Block(0.2f, 2.9f, 0.4f).Target(1.5f, 0.4f, out string t2)
            .Laser(0.8f, 0.4f, 1.5f, 90f, out string a).Laser(2.2f, 0.4f, 1.5f, 90f, out string b)
            .Block(-2.3f, -1.3f, 0.6f, 0.2f).Switch(-1.8f, 0.9f, t2, [a, b]).Target(-1.2f).Spare(0.4f)
            .Hint(-1.8f, 0.9f).HintAt(1.5f, 0.4f));
        // The hint is 0.08 to the right of the switch (0.7 against 0.62), away from the spare at 0
        // on the same ledge.
        add.Add(new LevelBuilder(34, "Guarded pair").Teaches("the switch stands beside a spare: hit it, not him")
            .Target(1.4f, Floor, out string g1).Laser(0.9f, Floor + 1.5f, 1.0f, 0f, out string l1)
            .Block(-1.0f, 1.0f, 0.4f, 0.0f).Spare(0f, 0.4f).Switch(0.62f, 0.69f, g1, [l1]).Target(-1.6f).Spare(-2.3f)
            .Hint(0.7f, 0.69f).HintAt(1.4f).HintAt(-1.6f));
        // The bomb is right above the shielded man, both at x 1.2, with the other two targets 0.8
        // and 1.0 to the sides. The switch is hinted first so that the blast finds him without his
        // shield.
        add.Add(new LevelBuilder(35, "Switch and bomb").Teaches("a shielded crowd and a bomb")
            .Target(1.2f, Floor, out string s35).Laser(0.7f, Floor + 1.6f, 1.0f, 0f, out string z35)
            .Block(-2.5f, -1.5f, 0.5f, 0.1f).Switch(-2.0f, 0.79f, s35, [z35]).Bomb(1.2f, -0.4f).Block(0.4f, 2.0f, -0.7f, -1.0f).Target(2.2f).Target(0.4f).Spare(-1.3f)
            .Hint(-2.0f, 0.79f).Hint(1.2f, -0.4f));
        // He starts 1.0 from the spikes' near edge (-1.55 to -2.55), and his one-way walk ends at
        // -2.6, on the strip. The wall stands between him and the bomb, so the blast has to throw
        // him over it or reach him past it.
        add.Add(new LevelBuilder(36, "Spikes").Teaches("he walks to the spikes behind a wall: the blast must stop him first")
            .Wall(-1.3f, -1.0f, -1.3f).Target(-1.55f, Floor, new Walk(-1.55f, -2.6f, 0.2f, Loop: false)).Spikes(-2.75f, -2.55f, Floor)
            .Bomb(-0.5f, Floor + 0.3f).Spare(1.8f)
            .Hint(-0.5f, Floor + 0.3f));
        // The left man has 0.7 to go to his spikes and the right one 0.85, each at his own slow
        // pace, so neither can be left for long. The boulder's hint at -0.94 is right of its
        // centre at -1.2, which sends it left over the wall.
        add.Add(new LevelBuilder(37, "Spike pit").Teaches("two walk to the spikes behind their walls: a boulder for one, the blast for the other")
            .Wall(-1.5f, -0.9f, -1.4f).Boulder(-1.2f, -1.4f).Target(-1.85f, Floor, new Walk(-1.85f, -2.6f, 0.12f, Loop: false)).Spikes(-2.8f, -2.55f, Floor)
            .Wall(1.0f, 1.3f, -1.3f).Target(1.6f, Floor, new Walk(1.6f, 2.6f, 0.18f, Loop: false)).Spikes(2.45f, 2.75f, Floor).Bomb(0.5f, Floor + 0.3f)
            .Block(-0.5f, 0.5f, 1.0f, 0.6f).Spare(0f, 1.0f)
            .Hint(-0.94f, -0.78f).Hint(0.5f, Floor + 0.3f));
        // The spare's walk ends at 3.4, beyond the block's end at 2.9, so he is sure to step off
        // after 3.7. Both boulders have to be hit before that.
        add.Add(new LevelBuilder(38, "Off the edge").Teaches("a spare walks off the edge: knock them over their walls before he leaves")
            .Block(-2.9f, 2.9f, 1.0f, 0.6f).Spare(-0.8f, 1.0f, new Walk(-0.8f, 3.4f, 0.7f, Loop: false))
            .Wall(-1.6f, -1.0f, -1.4f).Boulder(-1.3f, -1.4f).Target(-2.25f)
            .Wall(1.0f, 1.6f, -1.4f).Boulder(1.3f, -1.4f).Target(2.25f)
            .Hint(-1.3f, -0.8f).Hint(1.3f, -0.8f));
        // This form of Wall hands back an id, and the lever's last list takes it, so the gate is
        // an ordinary wall that the lever can move.
        add.Add(new LevelBuilder(39, "Lever").Teaches("a lever lowers the stone gate")
            .Wall(1.0f, 1.3f, -1.2f, out string gate).Target(1.8f).Spare(-1.2f, Floor, out string keeper)
            .Block(-2.6f, -1.8f, -0.6f, -1.0f).Lever(-2.2f, -0.6f, [], [gate])
            .Hint(-2.2f, -0.3f).HintAt(1.8f)
            .EndingWave(keeper).Sound("endingWave"));
        // The order of the hints matters. The lever is first, because the spare has 3.7 to walk
        // from 2.3 to the spikes at -1.4, then the switch for the beam from 0.1 to 1.1, and last
        // the punch at the man under it.
        add.Add(new LevelBuilder(40, "Lever and lasers").Teaches("the lever, the switch, then the punch")
            .Spikes(-2.8f, -1.4f, Floor, out string sp40).Spare(2.3f, Floor, new Walk(2.3f, -2.5f, 0.7f))
            .Target(0.6f, 1.0f, out string t40).Block(-0.2f, 1.4f, 1.0f).Laser(0.1f, 2.6f, 1.0f, 0f, out string z40)
            .Block(1.8f, 2.6f, 2.3f, 1.9f).Switch(2.2f, 2.59f, t40, [z40]).Lever(-2.0f, 1.6f, [], [sp40]).Block(-2.6f, -1.4f, 1.6f)
            .Hint(-2.0f, 1.9f).Hint(2.2f, 2.59f).Hint(0.625f, 1.72f));
    }
}
