/*
 * Guards the frame loop against garbage: it fills a scene with figures in many animations and
 * skins plus eleven limbs, then steps the engine and rebuilds one reused draw list. The first 300
 * frames warm up caches and buffers, and the next 300 are measured and must allocate nothing.
 */
using System.Numerics;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Skeletal;

public sealed class SkeletonAllocationTests
{
    [Fact]
    public void PlayingAndDrawingEveryFigureAllocatesNothingPerFrame()
    {
        using var scope = new EngineScope();
        Camera camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        int events = 0;
        // One delegate serves all figures and is made before measuring, so listening adds no
        // allocation to a frame.
        Action<TrackEntry, string> onEvent = (_, _) => events++;
        int x = 0;
        foreach ((string path, string[] animations) in new[]
        {
            ("Skeletons/Stickman", new[] { "idle", "afraid", "walk", "win", "lose", "taunt", "dizzy" }),
            ("Skeletons/Face", new[] { "ko", "dizzy", "ouch" }),
            ("Skeletons/Dog", new[] { "idle", "move", "lose" }),
        })
        {
            foreach (string animation in animations)
            {
                foreach (string skin in path == "Skeletons/Dog" ? [""] : (string[])["Target", "Spare"])
                {
                    // The position cycles through x = -2 to 2, which keeps the 23 figures close
                    // together however many are added.
                    SkeletonAnimation figure = SkeletonAnimationTests.Figure(new Vector2((x++ % 5) - 2f, 0f), animation, path, skin);
                    figure.AnimationState.Event += onEvent;
                }
            }
        }
        for (int i = 0; i < 11; i++)
        {
            var limb = new SceneObject("Limb").AddComponent<RagdollLimbRenderer>();
            limb.Transform.Rotation = i * 33f;
        }
        var renderer = new SceneRenderer();
        var list = new DrawList();
        void Frame()
        {
            scope.Host.Step();
            list.Clear();
            renderer.Build(scope.Engine, camera, list);
        }
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }

        FrameAllocations.Measure(300, Frame).AssertNone();

        // These checks keep the test from passing on an idle scene: events must have fired and the
        // last frame must have drawn plenty.
        Assert.True(events > 0);
        Assert.True(list.Count > 500);
        Assert.Empty(scope.Errors);
    }
}
