/*
 * Measures whether the mover prefabs allocate managed memory while they run and are drawn. One
 * scene holds a carousel with two riders, an orbiter with one, spikes, water, borders and a
 * pulsing sign. A local function plays and draws one frame; it runs unmeasured first, then under
 * the allocation counter.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

public sealed class MoverAllocationTests
{
    [Fact]
    public void EveryMoverAndItsArtAllocatesNothingAFrame()
    {
        using var scope = new EngineScope();
        Camera camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        GameController.Instance.ChangeState(GameState.GamePlay);
        SceneObject carousel = Place(scope, "Prefabs/Movers/Carousel", new Vector2(0f, -2.5f));
        var riders = new SceneObject[2];
        for (int i = 0; i < riders.Length; i++)
        {
            riders[i] = scope.Engine.Resources.Load("Prefabs/Stickman")!.Instantiate(carousel.Transform);
        }
        EllipseOrbit orbit = carousel.GetComponent<EllipseOrbit>()!;
        (orbit.object1, orbit.object2) = (riders[0], riders[1]);
        SceneObject orbiter = Place(scope, "Prefabs/Movers/Orbiter", new Vector2(0f, 1f));
        scope.Engine.Resources.Load("Prefabs/Stickman")!.Instantiate(orbiter.Transform);
        orbiter.GetComponent<CircularPath>()!.target = new SceneObject("Post").Transform;
        Place(scope, "Prefabs/Movers/Spikes", new Vector2(-2f, -2.4f));
        Place(scope, "Prefabs/Movers/Water", new Vector2(2f, -2.2f));
        Place(scope, "Prefabs/Movers/Borders", Vector2.Zero);
        Place(scope, "Prefabs/Movers/PulseSign", new Vector2(0f, 3f));
        var list = new DrawList();
        var renderer = new SceneRenderer();
        // Covers simulation, building the draw list and sorting it; the list and renderer are
        // reused, so their buffers can grow once and then stay.
        void Frame()
        {
            scope.Host.Step();
            list.Clear();
            renderer.Build(scope.Engine, camera, list);
            _ = list.DrawingOrder();
        }

        // Warm-up: first-use costs such as compilation and growing buffers are paid here, outside
        // the measurement.
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }
        FrameAllocations.Measure(300, Frame).AssertNone();
        // Guards against an empty pass: a carousel that never moved its riders would allocate
        // nothing either.
        Assert.NotEqual(0f, riders[0].Transform.LocalDepth);
    }

    private static SceneObject Place(EngineScope scope, string template, Vector2 at) =>
        scope.Engine.Resources.Load(template)!.Instantiate(at, 0f);
}
