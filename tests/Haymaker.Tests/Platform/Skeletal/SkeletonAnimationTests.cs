/*
 * Tests how a SkeletonAnimation plays, poses and survives being woken, reinitialised and
 * re-enabled, using the small arm skeleton from ArmFixture. Each test builds a figure, lets the
 * host run a number of frames at 60 a second, and reads the bones or the current track entry. The
 * static helpers Figure and AssertNear are shared with the other skeletal tests.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Skeletal;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly TemplateFiles _files = ArmFixture.Content();
    private readonly EngineScope _scope;

    public SkeletonAnimationTests()
    {
        // The engine reads its content from the fixture's folder, so the files must exist first;
        // Dispose goes the other way round and ends the engine before its files.
        _scope = new EngineScope(_files.Root);
    }

    public void Dispose()
    {
        _scope.Dispose();
        _files.Dispose();
    }

    // The arm turns 90 degrees a second: after 30 frames it points at 45 degrees, from wherever the object stands.
    [Theory]
    [InlineData(0f, 0f, 0f, 30, 45f)]
    [InlineData(2f, 1f, 0f, 30, 45f)]
    [InlineData(2f, 1f, 90f, 30, 135f)]
    [InlineData(0f, 0f, 0f, 75, 22.5f)]
    public void PosesPlaceTheBonesInTheWorldOnTheEngineClock(float x, float y, float rotation, int frames, float armDegrees)
    {
        // 75 frames are 1.25 seconds, and the swing repeats after one second, so the arm stands at
        // 0.25 s * 90 = 22.5 degrees. The object's own rotation is added on top: 90 + 45 = 135.
        SkeletonAnimation figure = Figure(new Vector2(x, y), "swing");
        figure.Transform.Rotation = rotation;

        _scope.Host.RunFrames(frames);

        Bone arm = figure.Skeleton.FindBone("arm")!;
        float a = armDegrees * MathF.PI / 180f;
        AssertNear(new Vector2(x, y), arm.WorldPosition);
        AssertNear(new Vector2(x + MathF.Cos(a), y + MathF.Sin(a)), arm.WorldTip);
        Assert.Equal(armDegrees, arm.WorldRotation, 3);
    }

    [Fact]
    public void AnimationsPlayedBeforeTheFigureWakesAreKept()
    {
        // PlaysOnEnable is listed ahead of the figure so that it is enabled first and sets "once"
        // before the figure wakes; waking must not replace that with the authored "swing".
        _files.With("Probe", """
            {
              "components": [
                { "type": "PlaysOnEnable", "Animation": "once" },
                { "type": "SkeletonAnimation", "SkeletonDataAsset": "Skeletons/Arm", "AnimationName": "swing" }
              ]
            }
            """);
        // The template names the component by type, so the test assembly has to be registered
        // before Instantiate.
        _scope.Engine.Resources.RegisterComponents(typeof(PlaysOnEnable).Assembly);

        SceneObject probe = _scope.Engine.Resources.Instantiate("Probe")!;
        _scope.Host.RunFrames(60);

        TrackEntry current = probe.GetComponent<SkeletonAnimation>()!.AnimationState.Current;
        Assert.Equal("once", current.Animation.Name);
        Assert.True(current.IsComplete);
        AssertNear(new Vector2(2f, 0f), probe.GetComponent<SkeletonAnimation>()!.Skeleton.FindBone("arm")!.WorldTip);
    }

    [Fact]
    public void InitializeStartsTheAuthoredAnimationAgainAndKeepsListeners()
    {
        SkeletonAnimation figure = Figure(Vector2.Zero, "swing");
        var fired = new List<string>();
        figure.AnimationState.Event += (_, name) => fired.Add(name);
        figure.AnimationState.SetAnimation(0, "once", loop: false);
        _scope.Host.RunFrames(10);

        figure.Initialize(overwrite: true);

        Assert.Equal("swing", figure.AnimationState.Current.Animation.Name);
        Assert.Equal(0.0, figure.AnimationState.Current.TrackTime);
        // The pose is already back at the start of the swing, without a frame having run.
        AssertNear(new Vector2(1f, 0f), figure.Skeleton.FindBone("arm")!.WorldTip);
        _scope.Host.RunFrames(40);
        // The listener was added before Initialize, yet it hears the events of the restarted
        // swing, which passes both within 40 frames.
        Assert.Equal(["start", "mid"], fired);
    }

    [Fact]
    public void EnablingAgainKeepsThePose()
    {
        SkeletonAnimation figure = Figure(Vector2.Zero, "swing");
        _scope.Host.RunFrames(30);
        TrackEntry playing = figure.AnimationState.Current;

        figure.SceneObject.SetActive(false);
        figure.SceneObject.SetActive(true);
        _scope.Host.RunFrames(15);

        Assert.Same(playing, figure.AnimationState.Current);
        // No frame runs while the object is inactive, so the track time is the 30 frames before
        // plus the 15 after.
        Assert.Equal(45.0 / 60.0, playing.TrackTime, 5);
    }

    [Fact]
    public void AFigureWithoutDataIsReportedOnceItStarts()
    {
        var figure = new SceneObject("Nameless").AddComponent<SkeletonAnimation>();

        _scope.Host.RunFrames(3);

        Assert.False(figure.IsValid);
        string error = Assert.Single(_scope.Errors);
        Assert.Contains("\"Nameless\" names no skeleton data", error);
    }

    /// <summary>
    /// The asset, animation and skin are assigned after AddComponent, so a figure must not need
    /// them while it is being added. The defaults give the arm skeleton with no skin named.
    /// </summary>
    internal static SkeletonAnimation Figure(Vector2 at, string animation, string asset = ArmFixture.Path, string skin = "")
    {
        var target = new SceneObject(animation);
        target.Transform.Position = at;
        SkeletonAnimation figure = target.AddComponent<SkeletonAnimation>();
        figure.SkeletonDataAsset = asset;
        figure.AnimationName = animation;
        figure.Skin = skin;
        return figure;
    }

    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
