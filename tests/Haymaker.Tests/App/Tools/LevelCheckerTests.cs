/*
 * Feeds small levels to LevelChecker and compares the problems it reports, as text. Most tests
 * start from Fair, a level known to give no problems, and add one piece, so a finding can be
 * traced to that piece. Check writes the fixture as level 1 into a temporary content folder, which
 * is why the expected lines begin with "level 1: ". Where a piece may cause other findings too, a
 * test filters for the words of its own rule first.
 */
using Haymaker.App.Tools;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.App.Tools;

public sealed class LevelCheckerTests
{
    /// <summary>
    /// {0} is filled in with Replace; string.Format would trip over the braces of the JSON.
    /// </summary>
    private const string Crate = """{ "name": "Crate", "position": [0, {0}], "components": [{ "type": "BoxCollider2D", "Size": [0.5, 0.5] }, { "type": "Rigidbody2D" }] }""";

    /// <summary>
    /// The problems are turned into a list of strings before the content folder is disposed, so
    /// callers hold nothing that depends on its files.
    /// </summary>
    private static List<string> Check(LevelFixture fixture)
    {
        using ContentFixture content = new ContentFixture().With("Levels/Level_1", fixture.Json());
        return [.. new LevelChecker(content.Root).Check(1).Select(p => p.ToString())];
    }

    /// <summary>A fair level: one target on the floor, its hint, nothing else.</summary>
    private static LevelFixture Fair() => new LevelFixture().Stickman(0f, win: true).Hint(0f, 0f);

    /// <summary>
    /// The baseline of the tests built on Fair: if this one fails, their findings no longer point
    /// to the piece they add.
    /// </summary>
    [Fact]
    public void AFairLevelHasNoProblems() => Assert.Empty(Check(Fair()));

    /// <summary>
    /// One piece names a prefab that does not exist, the other a joint partner whose id is nowhere
    /// in the level. Each must be reported by name, along with the line saying that the level did
    /// not load.
    /// </summary>
    [Theory]
    [InlineData("""{ "template": "Prefabs/NoSuchPrefab" }""", "level 1: template: ", "NoSuchPrefab")]
    [InlineData("""{ "name": "Pin", "components": [{ "type": "HingeJoint2D", "ConnectedBody": "#nowhere" }] }""", "level 1: template: ", "nowhere")]
    public void TemplateFaultsAreReportedWithTheLevelThatDidNotLoad(string piece, string start, string named)
    {
        List<string> problems = Check(Fair().Object(piece));

        Assert.Contains(problems, p => p.StartsWith(start, StringComparison.Ordinal) && p.Contains(named, StringComparison.Ordinal));
        Assert.Contains("level 1: Levels/Level_1.json: the level did not load", problems);
    }

    /// <summary>
    /// The floor's top is at -2.5 and the crate is 0.5 m tall. At -2.6 its underside is at -2.85,
    /// which is 0.35 m deep; at -2.25 it just touches; at -2.26 it is 0.01 m deep, which is
    /// tolerated.
    /// </summary>
    [Theory]
    // A crate sunk 0.35 m into the floor, one resting on it, one a hair into it.
    [InlineData(-2.6f, "Crate at (0.00, -2.60): sinks 0.35 m into Floor at (0.00, -3.00) as placed")]
    [InlineData(-2.25f, null)]
    [InlineData(-2.26f, null)]
    public void SolidPiecesPlacedInsideEachOtherAreReported(float crateY, string? expected)
    {
        List<string> problems = Check(Fair().Object(Crate.Replace("{0}", crateY.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)));

        IEnumerable<string> overlaps = problems.Where(p => p.Contains("sinks", StringComparison.Ordinal));
        if (expected is null)
        {
            Assert.Empty(overlaps);
        }
        else
        {
            Assert.Equal("level 1: " + expected, Assert.Single(overlaps));
        }
    }

    /// <summary>
    /// The centres are 0.2 m apart and the boxes 0.6 m wide, so they share 0.4 m. Both cases have
    /// the same overlap; only the hinge to #a makes it acceptable.
    /// </summary>
    [Theory]
    // Pinned together by a hinge, two overlapping bodies are meant to overlap.
    [InlineData("""{ "name": "B", "id": "b", "position": [0, 0], "components": [{ "type": "BoxCollider2D", "Size": [0.6, 0.6] }, { "type": "Rigidbody2D", "GravityScale": 0 }] }""", null)]
    [InlineData("""{ "name": "B", "id": "b", "position": [0, 0], "components": [{ "type": "BoxCollider2D", "Size": [0.6, 0.6] }, { "type": "Rigidbody2D", "GravityScale": 0 }, { "type": "HingeJoint2D", "ConnectedBody": "#a" }] }""", "pinned")]
    public void PiecesPinnedTogetherMayOverlap(string second, string? pinned)
    {
        const string First = """{ "name": "A", "id": "a", "position": [0.2, 0], "components": [{ "type": "BoxCollider2D", "Size": [0.6, 0.6] }, { "type": "Rigidbody2D", "GravityScale": 0 }] }""";

        List<string> problems = Check(Fair().Object(First).Object(second));

        Assert.Equal(pinned is null, problems.Any(p => p.Contains("sinks", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A box 0.5 m wide at x = 3.6 starts at 3.35, wholly outside; at 2.7 it spans 2.45 to 2.95 and
    /// crosses the edge. The lamp has only a drawn shape and no collider, and is still checked.
    /// Layer 1 may cross the edge, but a piece lying wholly outside is reported on that layer too.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Shelf", "layer": 6, "position": [3.6, 0], "components": [{ "type": "BoxCollider2D", "Size": [0.5, 0.5] }] }""", "Shelf at (3.60, 0.00): lies outside the view")]
    [InlineData("""{ "name": "Shelf", "layer": 6, "position": [2.7, 0], "components": [{ "type": "BoxCollider2D", "Size": [0.5, 0.5] }] }""", "Shelf at (2.70, 0.00): reaches outside the view")]
    [InlineData("""{ "name": "Lamp", "position": [0, 4.9], "components": [{ "type": "ShapeRenderer", "Kind": "Circle", "Size": [0.6, 0.6] }] }""", "Lamp at (0.00, 4.90): reaches outside the view")]
    [InlineData("""{ "name": "Ledge", "layer": 1, "position": [2.7, 0], "components": [{ "type": "BoxCollider2D", "Size": [0.5, 0.5] }] }""", null)]
    [InlineData("""{ "name": "Ledge", "layer": 1, "position": [3.6, 0], "components": [{ "type": "BoxCollider2D", "Size": [0.5, 0.5] }] }""", "Ledge at (3.60, 0.00): lies outside the view")]
    public void PiecesOutsideTheViewAreReportedButGroundMayRunOffTheEdge(string piece, string? expected)
    {
        List<string> problems = Check(Fair().Object(piece));

        IEnumerable<string> outside = problems.Where(p => p.Contains("the view", StringComparison.Ordinal));
        if (expected is null)
        {
            Assert.Empty(outside);
        }
        else
        {
            // Only the start is compared, so the rest of the message is left open.
            Assert.StartsWith("level 1: " + expected + " as placed", Assert.Single(outside), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The level is Fair without its hint, and the missing hint must be the only finding.
    /// </summary>
    [Fact]
    public void ALevelWithoutHintsIsReported() =>
        Assert.Equal(["level 1: Level_1: has no hint objects"], Check(new LevelFixture().Stickman(0f, win: true)));

    /// <summary>
    /// A gap of 0.05 m above the floor still counts as standing. The mortar is a trigger box
    /// reaching from 1.6 to 2.2 in height, so the figure's feet at 2 are within it.
    /// </summary>
    [Theory]
    // Up in the air, a figure stands on nothing; a frozen one, inactive from the start, is left alone, and so is one
    // sitting in a trap that holds it.
    [InlineData(2f, "", null, "level 1: Stickman/Figure at (-1.50, 2.00): stands on nothing")]
    [InlineData(2f, """, "active": false""", null, null)]
    [InlineData(LevelFixture.Floor + 0.05f, "", null, null)]
    [InlineData(2f, "", """{ "name": "Mortar", "layer": 7, "position": [-1.5, 1.9], "components": [{ "type": "BoxCollider2D", "IsTrigger": true, "Size": [0.9, 0.6] }] }""", null)]
    public void AStickmanStandingOnNothingIsReported(float y, string extra, string? holder, string? expected)
    {
        LevelFixture fixture = new LevelFixture().Stickman(0f, win: true).Stickman(-1.5f, win: true, y: y, extra: extra).Hint(0f, 0f);
        if (holder is not null)
        {
            // Object changes the fixture itself, so its return value is not needed here.
            fixture.Object(holder);
        }

        List<string> problems = Check(fixture);

        // The whole list is compared, so an unrelated finding fails the test as well.
        Assert.Equal(expected is null ? [] : [expected], problems);
    }

    /// <summary>
    /// The same figure at the same place gives "won" or "lost" by its lose flag alone.
    /// </summary>
    [Theory]
    // Past the right edge of the view a stickman counts as punched: the level decides by itself (and a lost one restarts).
    [InlineData(false, "won")]
    [InlineData(true, "lost")]
    public void AStickmanKnockedOutWithNoPunchAndTheResultItGivesAreReported(bool spare, string result)
    {
        List<string> problems = Check(new LevelFixture().Stickman(2.85f, lose: spare).Hint(0f, 0f));

        // The order matters too: first what is wrong as placed, then the level's result, then the
        // figure that was knocked out.
        Assert.Equal(3, problems.Count);
        Assert.StartsWith("level 1: Stickman/Figure at (2.85, -2.50): reaches outside the view as placed", problems[0], StringComparison.Ordinal);
        Assert.Equal($"level 1: Level_1: is {result} after 0.0 s with no punch", problems[1]);
        Assert.Equal("level 1: Stickman/Figure at (2.85, -2.50): is knocked out with no punch", problems[2]);
    }

    [Fact]
    public void ABodyStillMovingAfterTheSettleIsReported()
    {
        // With no gravity the balloon keeps its 0.4 m/s: 3 s carry it 1.2 m, from -1.5 to about
        // -0.3. The pattern below leaves the decimals open.
        const string Drifting = """{ "name": "Balloon", "position": [-1.5, 0], "components": [{ "type": "CircleCollider2D", "Radius": 0.2 }, { "type": "Rigidbody2D", "GravityScale": 0, "Velocity": [0.4, 0] }] }""";

        List<string> problems = Check(Fair().Object(Drifting));

        Assert.Matches(@"^level 1: Balloon at \(-0\.\d\d, 0\.00\): still moves at 0\.40 m/s after 3 s$", Assert.Single(problems));
    }

    /// <summary>
    /// A figure counts as 0.5 m wide, so 0.2 m apart leaves the reported 0.30 m shared. At 0.45 m
    /// only 0.05 m is shared, which is allowed.
    /// </summary>
    [Theory]
    // Side by side a body's width apart they only brush; closer, one is drawn inside the other.
    [InlineData(0.6f, null)]
    [InlineData(0.45f, null)]
    [InlineData(0.2f, "level 1: Stickman/Figure at (0.00, -2.50): stands inside Stickman/Figure at (0.20, -2.50) as placed (0.30 m across, 1.30 m up)")]
    public void FiguresStandingInsideEachOtherAreReported(float apart, string? expected)
    {
        List<string> problems = Check(Fair().Stickman(apart, lose: true));

        Assert.Equal(expected is null ? [] : [expected], problems.Where(p => p.Contains("inside", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The ledge is 1 m tall around y = 0, so its top is at 0.5, exactly where the second case puts
    /// the spare's feet.
    /// </summary>
    [Theory]
    // A walker's way from -2 to 2 runs through a figure standing on the same floor; one up on a ledge is out of it.
    [InlineData(LevelFixture.Floor, "level 1: Stickman/Figure at (-2.00, -2.50): walks through Stickman/Figure at (1.00, -2.50) (0.50 m across, 1.30 m up)")]
    [InlineData(0.5f, null)]
    public void AWalkerWhoseWayRunsThroughAFigureIsReported(float spareY, string? expected)
    {
        // Spliced into the walker's own JSON. Stickmen get their ids in the order they are added,
        // from s0, so #s1 is the walker only as long as exactly one stickman is added before it.
        const string Walk = """, "components": [{ "type": "MoveStickMan", "startPoint": "#wa", "targetPoint": "#wb", "speed": 1, "isLoop": true, "_stickman": "#s1/stickman" }]""";
        LevelFixture fixture = new LevelFixture().Stickman(0.9f, y: 0.5f, win: true).Hint(0f, 0f)
            .Object("""{ "name": "WalkA", "id": "wa", "position": [-2, -2.5] }""").Object("""{ "name": "WalkB", "id": "wb", "position": [2, -2.5] }""")
            .Stickman(-2f, win: true, extra: Walk).Stickman(1f, lose: true, y: spareY)
            .Object("""{ "name": "Ledge", "layer": 1, "position": [1, 0], "components": [{ "type": "BoxCollider2D", "Size": [2, 1] }] }""");

        List<string> problems = Check(fixture);

        // A piece that fails to load would leave nothing to find, and the case expecting no
        // finding would pass for the wrong reason.
        Assert.DoesNotContain(problems, p => p.Contains("template", StringComparison.Ordinal));
        // On the ledge the spare stands 0.1 m from the first target, so other rules may speak up;
        // only the walking rule is compared.
        Assert.Equal(expected is null ? [] : [expected], problems.Where(p => p.Contains("walks", StringComparison.Ordinal)));
    }

    [Theory]
    // A sign over a figure's head is drawn on him; a crate half into his body too; beside him, neither is.
    [InlineData("""{ "template": "Prefabs/Movers/PulseSign", "position": [0, -1.3] }""", "PulseSign at (0.00, -1.30)")]
    [InlineData("""{ "template": "Prefabs/Movers/PulseSign", "position": [0, 0.3] }""", null)]
    [InlineData("""{ "template": "Prefabs/Props/Crate", "position": [0.4, -2.5] }""", "Crate at (0.40, -2.50)")]
    [InlineData("""{ "template": "Prefabs/Props/Crate", "position": [1.2, -2.5] }""", null)]
    public void AFigureDrawnInsideAPropIsReported(string prop, string? inside)
    {
        List<string> problems = Check(Fair().Object(prop));

        Assert.DoesNotContain(problems, p => p.Contains("template", StringComparison.Ordinal));
        // SingleOrDefault throws on a second match, so one prop may not be reported twice.
        string? found = problems.SingleOrDefault(p => p.Contains("stands inside", StringComparison.Ordinal));
        if (inside is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.StartsWith($"level 1: Stickman/Figure at (0.00, -2.50): stands inside {inside} as placed (", found, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The plank is thinner than the pebble, 0.12 m against 0.15 m, and still passes, so the
    /// smaller side alone does not decide.
    /// </summary>
    [Theory]
    // 0.15 m is 29 px of the view, 14 px of the default window; a long thin plank reads by its length.
    [InlineData(0.15f, 0.15f, true)]
    [InlineData(0.3f, 0.3f, false)]
    [InlineData(1.2f, 0.12f, false)]
    public void APieceTooSmallToReadIsReported(float width, float height, bool small)
    {
        // With two dollar signs, single braces are plain JSON and only doubled ones insert a
        // value.
        string piece = $$"""{ "name": "Pebble", "position": [-1.5, 0], "components": [{ "type": "ShapeRenderer", "Kind": "Box", "Size": [{{F(width)}}, {{F(height)}}] }] }""";

        List<string> problems = Check(Fair().Object(piece));

        Assert.DoesNotContain(problems, p => p.Contains("template", StringComparison.Ordinal));
        Assert.Equal(small, problems.Any(p => p.StartsWith("level 1: Pebble at (-1.50, 0.00): is drawn ", StringComparison.Ordinal) && p.EndsWith("under the 40 px a player can read at the default window size", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The far switch is 4.2 m from the laser, the near one 0.5 m above it. Only the bare switch
    /// that is far away may be reported.
    /// </summary>
    [Theory]
    // Far from its laser, the switch shows the link by its cable; a bare switch shows none, unless it sits by the laser.
    [InlineData(true, 2f, 1.5f, null)]
    [InlineData(false, 2f, 1.5f, "LaserSwitch at (2.00, 1.50): has no drawn link to Laser at (-2.20, 1.50) that it works as placed")]
    [InlineData(false, -2.2f, 2.0f, null)]
    public void ASwitchWithNoDrawnLinkToItsLaserIsReported(bool prefab, float x, float y, string? expected)
    {
        const string Laser = """{ "name": "Laser", "template": "Prefabs/Traps/Laser", "id": "z0", "position": [-2.2, 1.5] }""";
        // Shared by both forms of the switch, so they work the same laser and figure and differ in
        // how they are built and drawn. #s0 is Fair's only stickman.
        const string Works = """ "lazerOnObject": ["#z0"], "stickMan": "#s0/figure", "isOn": true """;
        // The prefab takes the wiring through "with", as overrides for its part named "switch";
        // the bare one lists its components here and brings no cable.
        string control = prefab
            ? $$"""{ "template": "Prefabs/Traps/LaserSwitch", "position": [{{F(x)}}, {{F(y)}}], "with": { "switch": { {{Works}} } } }"""
            : $$"""{ "name": "LaserSwitch", "layer": 7, "position": [{{F(x)}}, {{F(y)}}], "components": [{ "type": "SwitchLazer", {{Works}} }, { "type": "BoxCollider2D", "IsTrigger": true, "Size": [0.42, 0.58] }, { "type": "LaserSwitchRenderer" }] }""";

        List<string> problems = Check(Fair().Object(Laser).Object(control));

        Assert.DoesNotContain(problems, p => p.Contains("template", StringComparison.Ordinal));
        Assert.Equal(expected is null ? [] : ["level 1: " + expected], problems.Where(p => p.Contains("drawn link", StringComparison.Ordinal)));
    }

    [Fact]
    public void AMissingLevelFileIsAProblem()
    {
        using var content = new ContentFixture();
        // File.Delete does not complain about a missing file, so the test holds whether or not the
        // content has a level 99.
        File.Delete(Path.Combine(content.Root, "Levels", "Level_99.json"));

        Assert.Equal(["level 99: Levels/Level_99.json: no such level file"], new LevelChecker(content.Root).Check(99).Select(p => p.ToString()));
    }

    /// <summary>
    /// JSON needs a point as decimal separator; under a culture that writes 0,15 the pieces would
    /// not parse.
    /// </summary>
    private static string F(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
