using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// An orthographic camera. Screen points are pixels of the camera's view (the 1080×1920 reference view by default),
/// origin top-left; viewport points run 0..1 from the bottom-left; world units are metres, y up.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize = ReferenceView.HalfHeightMetres;

    public float PixelWidth = ReferenceView.Width;

    public float PixelHeight = ReferenceView.Height;

    /// <summary>Distance of the near plane; kept for conversions that take a depth.</summary>
    public float NearClipPlane = 0.3f;

    private static Camera? _main;

    // Kept so a scene without a main camera can be asked every frame without garbage.
    private static readonly List<Camera> Found = [];

    /// <summary>The camera tagged "MainCamera" in the running engine, or none.</summary>
    public static Camera? Main
    {
        get
        {
            if (_main is { IsAlive: true } cached && cached.SceneObject.Tag == MainCameraTag && cached.SceneObject.Scene?.Engine == Engine.Current)
            {
                return cached;
            }
            _main = null;
            if (Engine.Current is not { } engine)
            {
                return null;
            }
            Found.Clear();
            engine.FindObjectsOfType(Found, includeInactive: true);
            foreach (Camera camera in Found)
            {
                if (camera.SceneObject.Tag == MainCameraTag)
                {
                    _main = camera;
                    break;
                }
            }
            Found.Clear();
            return _main;
        }
    }

    public float Aspect => PixelHeight <= 0 ? 1f : PixelWidth / PixelHeight;

    public float HalfWidth => OrthographicSize * Aspect;

    public float PixelsPerUnit => PixelHeight / (2f * OrthographicSize);

    public Vector2 ViewportToWorldPoint(Vector2 viewport)
    {
        Vector2 local = new((viewport.X - 0.5f) * 2f * HalfWidth, (viewport.Y - 0.5f) * 2f * OrthographicSize);
        return Transform.TransformPoint(local);
    }

    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        Vector2 local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X / (2f * HalfWidth) + 0.5f, local.Y / (2f * OrthographicSize) + 0.5f);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen) =>
        ViewportToWorldPoint(new Vector2(screen.X / PixelWidth, 1f - screen.Y / PixelHeight));

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        Vector2 viewport = WorldToViewportPoint(world);
        return new Vector2(viewport.X * PixelWidth, (1f - viewport.Y) * PixelHeight);
    }

    /// <summary>
    /// The same mapping as <see cref="WorldToScreenPoint"/> as one matrix, so art that places many points pays for
    /// the camera's inverse once, not per point.
    /// </summary>
    public Matrix3x2 WorldToScreenMatrix =>
        Transform.WorldToLocal
        * Matrix3x2.CreateScale(PixelWidth / (2f * HalfWidth), -PixelHeight / (2f * OrthographicSize))
        * Matrix3x2.CreateTranslation(PixelWidth * 0.5f, PixelHeight * 0.5f);
}
