using Haymaker.Platform;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Rendering;

namespace Haymaker.Tests.Support;

/// <summary>Frames as the window takes them without a window: a headless step, then the frame's draw list built.</summary>
public sealed class DrawnFrames(Engine engine, HeadlessHost host, Camera camera)
{
    public SceneRenderer Renderer { get; } = new();

    public DrawList List { get; } = new();

    public void Step()
    {
        host.Step();
        List.Clear();
        Renderer.Build(engine, camera, List);
    }

    /// <summary>Steps <paramref name="frames"/> frames, so pools and caches reach their size before anything is measured.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }
}
