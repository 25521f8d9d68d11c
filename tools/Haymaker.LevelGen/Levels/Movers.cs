using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>71–80: stickmen that move on their own: carousels, circling posts; timing.</summary>
    private static void Movers(List<LevelBuilder> add)
    {
        add.Add(new LevelBuilder(71, "Carousel").Teaches("two ride the turntable: punch when one swings out")
            .Carousel(0f, Floor, win0: true, win1: true)
            .HintAt(1.2f).HintAt(-1.2f));
        add.Add(new LevelBuilder(72, "Merry-go-round").Teaches("one rider to spare")
            .Carousel(0f, Floor, win0: true, win1: false).Target(-2.3f, 1.0f).Block(-2.9f, -1.8f, 1.0f)
            .HintAt(1.2f).HintAt(-2.3f, 1.0f));
        add.Add(new LevelBuilder(73, "High ride").Teaches("a carousel on a ledge")
            .Block(-1.9f, 1.9f, 0.6f).Carousel(0f, 0.6f, win0: true, win1: false, a: 1.4f, speed: 2f).Spare(-2.2f).Target(2.2f)
            .HintAt(1.4f, 0.6f).HintAt(2.2f));
        add.Add(new LevelBuilder(74, "Round the post").Teaches("he circles the post")
            .Orbiter(0.4f, Floor, win: true, radius: 1.2f).Spare(-2.0f)
            .HintAt(1.6f));
        add.Add(new LevelBuilder(75, "Two posts").Teaches("two circling, one to spare")
            .Orbiter(-1.3f, Floor, win: true, radius: 0.9f, speed: 2.4f).Orbiter(1.3f, Floor, win: false, radius: 0.9f, speed: 1.6f).Target(0f, 1.0f).Block(-0.5f, 0.5f, 1.0f).Sign(0f, 2.6f, 180f)
            .HintAt(-0.4f).HintAt(0f, 1.0f));
        add.Add(new LevelBuilder(76, "Carousel bomb").Teaches("a bomb beside the turntable")
            .Carousel(0.4f, Floor, win0: true, win1: false, a: 1.0f).Bomb(-2.0f, Floor + 0.3f).Target(-2.4f, 0.8f).Block(-2.9f, -1.9f, 0.8f)
            .HintAt(1.4f).HintAt(-2.4f, 0.8f));
        add.Add(new LevelBuilder(77, "Look here").Teaches("the pulsing sign points at the switch")
            .Target(1.5f, Floor, out string t77).Laser(1.0f, Floor + 1.6f, 1.0f, 0f, out string z77).Switch(-2.0f, 2.2f, t77, [z77])
            .Sign(-2.0f, 1.3f).Carousel(-0.4f, Floor, win0: false, win1: true, a: 0.9f)
            .Hint(-2.0f, 2.2f).HintAt(1.5f));
        add.Add(new LevelBuilder(78, "Ride and drop").Teaches("a held weight over a carousel")
            .Block(1.4f, 2.9f, 2.0f).Target(2.2f, 2.0f, out string h78).HeldRope(0.8f, 3.2f, h78).Carousel(0f, Floor, win0: true, win1: true, a: 0.8f)
            .HintAt(2.2f, 2.0f));
        add.Add(new LevelBuilder(79, "Round and round").Teaches("an orbiter and a carousel")
            .Orbiter(-1.2f, 0.8f, win: true, radius: 0.8f).Block(-2.9f, 0.1f, 0.8f).Carousel(0.4f, Floor, win0: false, win1: true, a: 1.1f)
            .HintAt(-0.4f, 0.8f).HintAt(-0.7f));
        add.Add(new LevelBuilder(80, "Spin cycle").Teaches("a carousel of two to punch between spikes")
            .Borders().Spikes(-2.8f, -2.0f, Floor).Spikes(2.0f, 2.8f, Floor).Carousel(0f, Floor, win0: true, win1: true, a: 1.0f, speed: 2.2f)
            .Spare(-1.6f, 1.2f).Block(-2.2f, -1.0f, 1.2f).Spare(1.6f, 1.2f).Block(1.0f, 2.2f, 1.2f)
            .HintAt(1.0f).HintAt(-1.0f));
    }
}
