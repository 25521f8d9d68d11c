/*
 * Draws the sky and ground of each Backdrop value into draw lists and checks what comes out:
 * chapters must differ from one another, their colours must stay clear of the stickmen's, most of
 * a sky must hold still, and a steady frame must allocate nothing. Each test case gets its own
 * engine scope and main camera, because xunit makes a new instance for each case and disposes it
 * afterwards. Drawn sets the kind and returns a fresh list; Signature reduces a whole list to a
 * string for counting distinct ones, while Same compares two lists at one index.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Gameplay;

public sealed class BackdropTests : IDisposable
{
    /// <summary>
    /// Made before the constructor body runs, so the engine is there when the camera's scene object
    /// is created.
    /// </summary>
    private readonly EngineScope _scope = new();
    private readonly Camera _camera;

    public BackdropTests()
    {
        _camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    public static TheoryData<Backdrop> Kinds => [.. Enum.GetValues<Backdrop>()];

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void EveryChapterPaintsADifferentSkyAndGround()
    {
        // Sets drop duplicates, so two chapters that drew alike would leave a count below
        // Chapters.Count.
        var skies = new HashSet<string>();
        var skyColours = new HashSet<(Color, Color)>();
        var grounds = new HashSet<string>();
        foreach (Backdrop kind in Enum.GetValues<Backdrop>())
        {
            DrawList sky = Drawn(new SceneObject("Sky").AddComponent<SkyBackground>(), kind);
            skies.Add(Signature(sky));
            // The first command's two colours are counted by themselves, so skies that differ only
            // in their later shapes still fail.
            skyColours.Add((sky.Commands[0].Color, sky.Commands[0].Color2));
            GroundRenderer block = new SceneObject("Ground").AddComponent<GroundRenderer>();
            // One size for each kind, so a difference between two grounds cannot come from their
            // dimensions.
            block.Size = new Vector2(6.2f, 2.4f);
            grounds.Add(Signature(Drawn(block, kind)));
        }

        Assert.Equal(Chapters.Count, skies.Count);
        Assert.Equal(Chapters.Count, skyColours.Count);
        Assert.Equal(Chapters.Count, grounds.Count);
    }

    /// <summary>White and yellow figures stand in front of the sky's middle and the hills; none of them may be close to either.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void WhatStandsBehindTheStickmenKeepsClearOfTheirColours(Backdrop kind)
    {
        BackdropPalette p = Theme.Palette(kind);
        Color middle = p.SkyTop.Mix(p.SkyBottom, 0.5f);
        foreach (Color behind in new[] { middle, p.Far, p.Near })
        {
            // Distance is the straight line between two colours in red, green and blue: 35 apart
            // in each channel gives about 60.6 and passes, 34 gives about 58.9 and fails.
            Assert.True(Distance(behind, Theme.StickmanTarget) >= 60f, $"{kind}: {behind.ToHex()} is close to the white stickmen");
            Assert.True(Distance(behind, Theme.StickmanSpare) >= 60f, $"{kind}: {behind.ToHex()} is close to the yellow stickmen");
        }
    }

    /// <summary>
    /// The renderer keeps a run of unchanged commands as a picture: every backdrop moves something, but only a short tail
    /// of its commands, so everything before the tail stays one steady run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void OnlyAShortTailOfTheBackdropMoves(Backdrop kind)
    {
        SkyBackground sky = new SceneObject("Sky").AddComponent<SkyBackground>();
        sky.Kind = kind;
        _scope.Host.RunFrames(30);
        DrawList before = Drawn(sky, kind);
        _scope.Host.RunFrames(45);
        DrawList after = Drawn(sky, kind);

        // Commands are compared by index below, which only means something when both lists are
        // equally long.
        Assert.Equal(before.Count, after.Count);
        // First throws when no command changed, so a backdrop that stands quite still fails here.
        int firstChanged = Enumerable.Range(0, before.Count).First(i => !Same(before, after, i));
        // The tail runs from the first changed command to the end. With 60 commands and the first
        // change at 25 the tail of 35 passes this check, but 25 is under half of 60 and fails the
        // next.
        Assert.InRange(before.Count - firstChanged, 1, 40);
        Assert.True(firstChanged >= before.Count / 2, $"{kind}: steady {firstChanged} of {before.Count}");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASteadyFrameOfEachChapterAllocatesNothing(Backdrop kind)
    {
        new SceneObject("Sky").AddComponent<SkyBackground>().Kind = kind;
        GroundRenderer floor = new SceneObject("Floor").AddComponent<GroundRenderer>();
        floor.Kind = kind;
        floor.Size = new Vector2(6.2f, 2.4f);
        GroundRenderer ledge = new SceneObject("Ledge").AddComponent<GroundRenderer>();
        ledge.Kind = kind;
        ledge.Size = new Vector2(1.6f, 0.4f);
        ledge.Transform.Rotation = 12f;
        // The list and the renderer are shared by all frames, since new ones in each frame would
        // themselves be counted as allocations.
        var list = new DrawList();
        var renderer = new SceneRenderer();
        void Frame()
        {
            _scope.Host.Step();
            list.Clear();
            renderer.Build(_scope.Engine, _camera, list);
            _ = list.DrawingOrder();
        }
        // Warm-up: buffers grow to their size and first-use costs are paid before the measuring
        // starts.
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }

        FrameAllocations.Measure(300, Frame).AssertNone();
    }

    private DrawList Drawn(IDrawable drawable, Backdrop kind)
    {
        switch (drawable)
        {
            case SkyBackground sky:
                sky.Kind = kind;
                break;
            case GroundRenderer ground:
                ground.Kind = kind;
                break;
        }
        var list = new DrawList();
        drawable.Draw(list, _camera);
        return list;
    }

    /// <summary>
    /// Where the vertices start is left out of the comparison: the same points at another offset in
    /// the list still count as the same command.
    /// </summary>
    private static bool Same(DrawList a, DrawList b, int i)
    {
        DrawCommand x = a.Commands[i];
        DrawCommand y = b.Commands[i];
        return (x.Kind, x.A, x.B, x.Radius, x.Thickness, x.Color, x.Color2, x.VertexCount) == (y.Kind, y.A, y.B, y.Radius, y.Thickness, y.Color, y.Color2, y.VertexCount)
            && a.Vertices.Slice(x.VertexStart, x.VertexCount).SequenceEqual(b.Vertices.Slice(y.VertexStart, y.VertexCount));
    }

    /// <summary>
    /// HashCode is seeded anew in each process, so signatures can be compared within one run but
    /// not stored as expected values.
    /// </summary>
    private static string Signature(DrawList list)
    {
        var hash = new HashCode();
        foreach (DrawCommand c in list.Commands)
        {
            hash.Add((c.Kind, c.A, c.B, c.Radius, c.Color, c.Color2, c.VertexCount));
        }
        foreach (Vector2 v in list.Vertices)
        {
            hash.Add(v);
        }
        return hash.ToHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static float Distance(Color a, Color b) => Vector3.Distance(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B));
}
