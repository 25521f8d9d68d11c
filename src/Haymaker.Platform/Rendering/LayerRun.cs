using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Consecutive commands of a frame's drawing order (<see cref="Start"/> and <see cref="Count"/> index it) and the
/// reference-view rectangle they can touch. <see cref="Layer"/> is the kept layer that shows them, or -1 when they
/// are drawn live; <see cref="Redraw"/> says the layer must be drawn again first.
/// </summary>
public readonly record struct LayerRun(int Start, int Count, Vector2 Min, Vector2 Max, int Layer, bool Redraw)
{
    public bool IsKept => Layer >= 0;
}
