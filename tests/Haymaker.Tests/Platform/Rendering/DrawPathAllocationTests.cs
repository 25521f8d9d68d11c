/*
 * Runs the whole drawing path, from the engine step through the scene build to the sort, and
 * checks that settled frames allocate nothing and that the sky lies at the bottom. All tests go
 * through Frame, which reuses one list and one renderer; buffers can only stay warm because these
 * live as long as the test.
 */
using System.Numerics;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Rendering;

public sealed class DrawPathAllocationTests : IDisposable
{
    private readonly EngineScope _scope = new();
    private readonly DrawList _list = new();
    private readonly SceneRenderer _renderer = new();
    private readonly Camera _camera;

    public DrawPathAllocationTests()
    {
        // Field initialisers run before the constructor body, so the engine scope already exists
        // when this object is made.
        _camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void TenEmittingSystemsAllocateNothingAFrame()
    {
        for (int i = 0; i < 10; i++)
        {
            ParticleSystem system = new SceneObject($"Fx {i}").AddComponent<ParticleSystem>();
            system.Transform.Position = new Vector2(i * 0.5f - 2.5f, 0f);
            system.Looping = true;
            system.MaxParticles = 80;
            system.EmissionRate = 90f;
            system.Bursts = [new ParticleBurst(0f, 20), new ParticleBurst(0.5f, 10)];
            system.Lifetime = new Vector2(0.4f, 1.2f);
            system.Gravity = new Vector2(0f, -5f);
            system.Drag = 1f;
            system.Wobble = 0.5f;
            system.Spin = 200f;
            system.Outline = 0.02f;
            system.Palette = [new Color(255, 77, 77), new Color(61, 178, 255)];
            // Ten systems cycle through the values 0 to 5, so each of the six is drawn and the
            // first four appear twice.
            system.Shape = (ParticleShape)(i % 6);
            system.Play();
        }

        AssertSteadyFramesAllocateNothing();
        // Guards against an empty pass, since systems that draw nothing would allocate nothing
        // either.
        Assert.True(_list.Count > 200, "the systems are drawing");
    }

    [Fact]
    public void WorldArtAllocatesNothingAFrame()
    {
        new SceneObject("Sky").AddComponent<SkyBackground>();
        new SceneObject("Floor").AddComponent<GroundRenderer>();
        GroundRenderer ledge = new SceneObject("Ledge").AddComponent<GroundRenderer>();
        ledge.Size = new Vector2(2f, 0.4f);
        ledge.Transform.Rotation = 12f;
        new SceneObject("Fist").AddComponent<FistRenderer>();
        new SceneObject("Aim").AddComponent<CrosshairRenderer>();
        LineRenderer arm = new SceneObject("Arm").AddComponent<LineRenderer>();
        arm.OutlineWidth = 0.04f;
        arm.SetPosition(1, new Vector3(0f, 2f, 0f));
        ShapeRenderer crate = new SceneObject("Crate").AddComponent<ShapeRenderer>();
        crate.Kind = ShapeKind.RoundedBox;
        crate.Gradient = true;

        AssertSteadyFramesAllocateNothing();
    }

    [Fact]
    public void TheSkyFillsTheCameraViewUnderEverything()
    {
        // An order of -500 is low enough to beat a sky that merely used a small negative order;
        // the sky must still come first.
        new SceneObject("Box").AddComponent<ShapeRenderer>().SortingOrder = -500;
        new SceneObject("Sky").AddComponent<SkyBackground>();
        _camera.PixelHeight = 2400f;

        Frame();

        DrawCommand first = _list.Commands[_list.DrawingOrder()[0]];
        // A is the rectangle's corner and B its size, which must follow the taller view of 2400
        // set above.
        Assert.Equal((DrawCommandKind.RectangleGradient, Vector2.Zero, new Vector2(1080f, 2400f)), (first.Kind, first.A, first.B));
    }

    private void AssertSteadyFramesAllocateNothing()
    {
        // These 300 unmeasured frames let buffers and particle counts reach their working size;
        // only the 300 after them must be free of allocations.
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }
        FrameAllocations.Measure(300, Frame).AssertNone();
    }

    private void Frame()
    {
        _scope.Host.Step();
        // Clearing has to come before the build, or each frame's commands would pile up on the
        // last. The order is worked out here as well, so that its cost is measured too.
        _list.Clear();
        _renderer.Build(_scope.Engine, _camera, _list);
        _ = _list.DrawingOrder();
    }
}
