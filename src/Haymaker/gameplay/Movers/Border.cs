/*
 * Converts the midpoint of each view edge to a world position once, at start, and moves the
 * matching object there. Later camera changes are not followed. Without a main camera all four
 * objects keep their authored positions.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>Puts four objects on the edges of the view at start, whatever its size, so their colliders fence it in.</summary>
public sealed class Border : Component
{
    [Authored]
    private SceneObject? _leftBorder;

    [Authored]
    private SceneObject? _RightBorder;

    [Authored]
    private SceneObject? _topBorder;

    [Authored]
    private SceneObject? _BottomBorder;

    protected override void Start()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        // Viewport coordinates run from (0, 0) at the bottom left to (1, 1) at the top right, so
        // (0.5, 1) is the middle of the top edge.
        Place(_topBorder, camera, new Vector2(0.5f, 1f));
        Place(_BottomBorder, camera, new Vector2(0.5f, 0f));
        Place(_leftBorder, camera, new Vector2(0f, 0.5f));
        Place(_RightBorder, camera, new Vector2(1f, 0.5f));
    }

    private static void Place(SceneObject? edge, Camera camera, Vector2 viewport)
    {
        if (edge is not null)
        {
            edge.Transform.Position = camera.ViewportToWorldPoint(viewport);
        }
    }
}
