/*
 * Checks the stickman, face and dog skeletons by posing them and examining the bones or the draw
 * commands they produce, without a window. Figure, imported from SkeletonAnimationTests, puts an
 * animated figure into the scene; the engine scope runs its frames, and Draw collects its commands
 * in screen pixels through the camera made in the constructor. WorldBounds turns those pixels back
 * into metres where a test is about size. The scope is opened with the test instance and closed in
 * Dispose.
 */
using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Platform.Skeletal.SkeletonAnimationTests;

namespace Haymaker.Tests.Platform.Skeletal;

/// <summary>The game's own figures, posed and drawn headless.</summary>
public sealed class FigureArtTests : IDisposable
{
    private static readonly Color Outline = Color.FromHex("#1E2430");

    /// <summary>
    /// Field initializers run before the constructor's body, so the engine is already there when
    /// the camera's object is created.
    /// </summary>
    private readonly EngineScope _scope = new();
    private readonly Camera _camera;

    public FigureArtTests()
    {
        _camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void ANegativeXScaleMirrorsEveryBoneAboutTheObject()
    {
        var at = new Vector2(1.5f, -2f);
        SkeletonAnimation plain = Figure(at, "walk", "Skeletons/Stickman");
        SkeletonAnimation flipped = Figure(at, "walk", "Skeletons/Stickman");
        flipped.Transform.LocalScale = new Vector2(-1f, 1f);

        // Far enough into the walk for the legs to be apart.
        _scope.Host.RunFrames(17);

        Assert.False(plain.FlipX);
        Assert.True(flipped.FlipX);
        IReadOnlyList<Bone> bones = plain.Skeleton.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            // Taken relative to the object, since the mirror line runs through its position and
            // not through the world's origin.
            Vector2 p = bones[i].WorldTip - at;
            AssertNear(new Vector2(-p.X, p.Y), flipped.Skeleton.Bones[i].WorldTip - at);
        }
        // Mid-stride the legs lean, so the mirror is not passing on a figure that is all on its axis.
        Assert.Contains(bones, b => MathF.Abs(b.WorldTip.X - at.X) > 0.1f);
    }

    // A standing stickman is about 1.3 m tall with its feet on its object's position; the halo rises above the spare.
    [Theory]
    [InlineData("Target", 1.30f, 1.40f)]
    [InlineData("Spare", 1.45f, 1.6f)]
    public void TheStickmanStandsOnItsOriginAboutOnePointThreeMetresTall(string skin, float minTop, float maxTop)
    {
        SkeletonAnimation figure = Figure(Vector2.Zero, "idle", "Skeletons/Stickman", skin);

        (Vector2 min, Vector2 max) = WorldBounds(Draw(figure));

        // The feet rest at 0, but the thickness of a line reaches a little below it.
        Assert.InRange(min.Y, -0.06f, 0f);
        Assert.InRange(max.Y, minTop, maxTop);
        Assert.InRange(max.X - min.X, 0.4f, 0.8f);
        // Compared to one decimal place, so the figure has to be centred to within about 5 cm.
        Assert.Equal(0f, (min.X + max.X) / 2f, 1);
    }

    [Theory]
    [InlineData("Skeletons/Stickman")]
    [InlineData("Skeletons/Face")]
    [InlineData("Skeletons/Dog")]
    public void EveryAnimationEndsOnThePoseItStartsWith(string path)
    {
        SkeletonData data = SkeletonDataLibrary.Of(_scope.Engine.Resources).Load(path)!;
        // Two skeletons, so that the first and last pose can be held side by side.
        var start = new Skeleton(data);
        var end = new Skeleton(data);
        foreach (SkeletonAnimationClip clip in data.Animations)
        {
            clip.Apply(start, 0f);
            // Applies the end time straight to the clip. Going through a looping track would wrap
            // it back to 0 and compare the first pose with itself.
            clip.Apply(end, clip.Duration);
            // With the identity the bones come out in the skeleton's own space, free of any
            // object's placement.
            start.UpdateWorldTransform(Matrix3x2.Identity);
            end.UpdateWorldTransform(Matrix3x2.Identity);
            for (int i = 0; i < start.Bones.Count; i++)
            {
                Bone a = start.Bones[i];
                Bone b = end.Bones[i];
                Assert.True(Vector2.Distance(a.WorldTip, b.WorldTip) < 1e-3f, $"{path} \"{clip.Name}\" jumps at {a.Name} when it loops");
                // Angles a whole turn apart look the same, so a bone that spins through 360
                // degrees passes. After the remainder, a tiny difference may show up near 0 or
                // near 360, hence both limits below.
                float turn = MathF.Abs(a.WorldRotation - b.WorldRotation) % 360f;
                Assert.True(turn < 0.01f || turn > 359.99f, $"{path} \"{clip.Name}\" turns {a.Name} by {turn} when it loops");
            }
        }
    }

    [Fact]
    public void AFaceTurnsWithTheHeadItIsDrawnOn()
    {
        SkeletonAnimation upright = Figure(new Vector2(1f, 2f), "ko", "Skeletons/Face");
        SkeletonAnimation turned = Figure(new Vector2(1f, 2f), "ko", "Skeletons/Face");
        turned.Transform.Rotation = 90f;

        DrawList a = Draw(upright);
        DrawList b = Draw(turned);

        // Draw commands are in screen pixels, so the point to turn about has to be converted as
        // well.
        Vector2 centre = _camera.WorldToScreenPoint(new Vector2(1f, 2f));
        // Screen y runs down, so a quarter turn counter-clockwise in the world is (x, y) → (y, -x) about the centre.
        Vector2 Turn(Vector2 p) => centre + new Vector2(p.Y - centre.Y, -(p.X - centre.X));
        // Keeps the loops below from passing on a drawing that is empty or nearly so.
        Assert.True(a.Count > 6);
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
        {
            DrawCommand before = a.Commands[i];
            DrawCommand after = b.Commands[i];
            Assert.Equal(before.Kind, after.Kind);
            AssertNear(Turn(before.A), after.A, 0.01f);
            // Only a line has a second end point to compare.
            if (before.Kind == DrawCommandKind.Line)
            {
                AssertNear(Turn(before.B), after.B, 0.01f);
            }
        }
        // The corners of polygons are not in the commands but in one array shared by the whole
        // list.
        for (int i = 0; i < a.Vertices.Length; i++)
        {
            AssertNear(Turn(a.Vertices[i]), b.Vertices[i], 0.01f);
        }
    }

    [Fact]
    public void DizzyStarsCircleAboveTheHeadEvenWhenItIsUpsideDown()
    {
        SkeletonAnimation head = Figure(new Vector2(0f, 1f), "dizzy", "Skeletons/Face");
        head.Transform.Rotation = 180f;

        // Twelve samples, six frames apart, spread over 1.2 s, so the stars are checked at many
        // places on their circle.
        for (int frame = 0; frame < 72; frame += 6)
        {
            _scope.Host.RunFrames(6);
            foreach (string star in (string[])["star1", "star2", "star3"])
            {
                // The head is at y = 1, so the stars stay 0.2 to 0.45 m above it. If they turned
                // with the head they would be below 1.
                Assert.InRange(head.Skeleton.FindBone(star)!.WorldPosition.Y, 1.2f, 1.45f);
            }
        }
        // A five-pointed star has ten corners, five outer and five inner.
        Assert.Contains(Draw(head).Commands.ToArray(), c => c.Kind == DrawCommandKind.Polygon && c.VertexCount == 10);
    }

    // The body takes the skin's colour times the tint; only spares wear a halo; the outline is not tinted.
    [Theory]
    [InlineData("Target", "#FFFFFF", "#FFFFFF", false)]
    [InlineData("Spare", "#FFFFFF", "#FFD23F", true)]
    [InlineData("Spare", "#808080", "#80691F", true)]
    [InlineData("", "#FF0000", "#FF0000", false)]
    public void SkinsAndTintColourTheBody(string skin, string tint, string body, bool halo)
    {
        SkeletonAnimation figure = Figure(Vector2.Zero, "idle", "Skeletons/Stickman", skin);
        // The tint multiplies each channel and the result is cut, not rounded: for #FFD23F under
        // #808080 the blue is 63 × 128 / 255 = 31.6, which gives 1F.
        figure.Tint = Color.FromHex(tint);

        DrawCommand[] commands = Draw(figure).Commands.ToArray();

        Color expected = Color.FromHex(body);
        Assert.Contains(commands, c => c.Kind == DrawCommandKind.Line && c.Color == expected);
        // Outline is compared as it stands under every tint, which is what shows that the tint
        // leaves it alone.
        Assert.All(commands.Where(c => c.Kind == DrawCommandKind.Line), c => Assert.True(c.Color == expected || c.Color == Outline, $"limb in {c.Color}"));
        // The halo is recognised by its own colour, which is the same in the grey row, so the tint
        // doesn't reach it either.
        Assert.Equal(halo, commands.Any(c => c.Kind == DrawCommandKind.PolygonOutline && c.Color == Color.FromHex("#FFF4B0")));
    }

    [Fact]
    public void SkinsChangeWhileThePlayGoesOnAndAnUnknownOneIsWarnedAbout()
    {
        SkeletonAnimation figure = Figure(Vector2.Zero, "walk", "Skeletons/Stickman", "Spare");
        _scope.Host.RunFrames(5);

        figure.Skin = "Target";
        // Gives the figure a frame to take on the new skin before its name is read.
        _scope.Host.RunFrames(1);
        string target = figure.Skeleton.Skin!.Name;
        figure.Skin = "Gold";
        _scope.Host.RunFrames(1);

        Assert.Equal("Target", target);
        // The unknown skin is passed over and the last good one stays.
        Assert.Equal("Target", figure.Skeleton.Skin!.Name);
        // 5 + 1 + 1 frames: the walk was not restarted by either change.
        Assert.Equal(7.0 / 60.0, figure.AnimationState.Current.TrackTime, 5);
        string warning = Assert.Single(_scope.Logged, l => l.Level == LogLevel.Warning).Message;
        Assert.Contains("no skin \"Gold\"", warning);
    }

    [Fact]
    public void SetColorFadesTheWholeFigure()
    {
        SkeletonAnimation figure = Figure(Vector2.Zero, "afraid", "Skeletons/Stickman", "Spare");
        // An alpha of 51 is a fifth of 255. It is the upper limit for each command below, and
        // parts that are translucent already may come out lower.
        figure.Skeleton.SetColor(new Color(255, 255, 255, 51));

        DrawCommand[] commands = Draw(figure).Commands.ToArray();

        // Needed because the check on all commands would also pass on an empty drawing.
        Assert.NotEmpty(commands);
        Assert.All(commands, c => Assert.InRange((int)c.Color.A, 0, 51));
    }

    /// <summary>
    /// Draws one figure into a list of its own, so no other object in the scene can add commands to
    /// it.
    /// </summary>
    private DrawList Draw(SkeletonAnimation figure)
    {
        var list = new DrawList();
        figure.Draw(list, _camera);
        return list;
    }

    /// <summary>The box around everything drawn, in world metres.</summary>
    private (Vector2 Min, Vector2 Max) WorldBounds(DrawList list)
    {
        // Starts inside out, so that the first point added sets both corners. With nothing drawn
        // the box stays that way and fails the range checks.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Widens the box by a square around the point. The reach is in pixels and is divided by
        // the pixels per metre. The point is converted before the corners are compared, because
        // screen y runs down and would swap top and bottom.
        void Add(Vector2 screen, float reach)
        {
            Vector2 world = _camera.ScreenToWorldPoint(screen);
            float r = reach / _camera.PixelsPerUnit;
            min = Vector2.Min(min, world - new Vector2(r));
            max = Vector2.Max(max, world + new Vector2(r));
        }
        foreach (DrawCommand c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.Circle:
                    Add(c.A, c.Radius);
                    break;
                case DrawCommandKind.Line:
                    // A line is centred on its end points, so half its thickness lies on either
                    // side.
                    Add(c.A, c.Thickness / 2f);
                    Add(c.B, c.Thickness / 2f);
                    break;
                case DrawCommandKind.Polygon:
                case DrawCommandKind.PolygonOutline:
                    // The command holds only a start and a count; its corners are a slice of the
                    // list's shared vertices.
                    foreach (Vector2 v in list.Vertices.Slice(c.VertexStart, c.VertexCount))
                    {
                        Add(v, c.Thickness / 2f);
                    }
                    break;
            }
        }
        return (min, max);
    }
}
