using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The level's backdrop, drawn under everything in screen space so it fills the view wherever the camera is: a
/// vertical sky gradient, a soft sun glow, two rows of distant round hills and a few flat clouds drifting slowly.
/// </summary>
public sealed class SkyBackground : Component, IDrawable
{
    /// <summary>Clouds across the view: x and y as fractions of it, width as a fraction of its width, drift in px/s.</summary>
    private static readonly Vector4[] CloudLayout =
    [
        new(0.22f, 0.17f, 0.23f, 9f),
        new(0.80f, 0.14f, 0.18f, 6f),
        new(0.60f, 0.29f, 0.13f, 11f),
        new(0.08f, 0.39f, 0.15f, 7f),
    ];

    /// <summary>Hill domes: centre x as a fraction of the width, how far the top stands above the hill line, radius.</summary>
    private static readonly Vector3[] FarHills = [new(0.05f, 0.10f, 0.55f), new(0.55f, 0.13f, 0.6f), new(1.02f, 0.09f, 0.5f)];
    private static readonly Vector3[] NearHills = [new(0.28f, 0.07f, 0.55f), new(0.85f, 0.06f, 0.5f)];

    public Color Top = Theme.SkyTop;

    public Color Bottom = Theme.SkyBottom;

    public bool Clouds = true;

    public bool Hills = true;

    /// <summary>Where the hills meet the ground, as a fraction of the view's height from the top.</summary>
    public float HillLine = 0.66f;

    public int SortingOrder = -1000;

    private float _drift;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void Update() => _drift += Clock.DeltaTime;

    public void Draw(DrawList list, Camera camera)
    {
        float width = Math.Max(camera.PixelWidth, ReferenceView.Width);
        float height = Math.Max(camera.PixelHeight, ReferenceView.Height);
        list.RectangleGradient(0f, 0f, width, height, Top, Bottom);
        list.RadialGradient(new Vector2(width * 0.86f, height * 0.07f), width * 0.42f, new Color(255, 251, 226, 150), new Color(255, 251, 226, 0));
        if (Hills)
        {
            DrawHills(list, width, height);
        }
        if (Clouds)
        {
            for (int i = 0; i < CloudLayout.Length; i++)
            {
                Vector4 c = CloudLayout[i];
                float span = width * (1f + 2f * c.Z);
                // Each cloud slides right and comes back in from the left once fully out of view.
                float x = Wrap(c.X * width + _drift * c.W + width * c.Z, span) - width * c.Z;
                DrawCloud(list, new Vector2(x, c.Y * height), c.Z * width);
            }
        }
    }

    private void DrawHills(DrawList list, float width, float height)
    {
        float line = HillLine * height;
        DrawDomes(list, FarHills, line - height * 0.025f, width, Theme.HillFar);
        DrawDomes(list, NearHills, line, width, Theme.HillNear);
        list.Rectangle(0f, line, width, height - line, Theme.HillNear);
    }

    private static void DrawDomes(DrawList list, Vector3[] domes, float line, float width, Color color)
    {
        for (int i = 0; i < domes.Length; i++)
        {
            Vector3 d = domes[i];
            float radius = d.Z * width;
            list.Circle(new Vector2(d.X * width, line - d.Y * width + radius), radius, color);
        }
    }

    /// <summary>A flat cartoon cloud: a pill for the base and three puffs, over a paler copy a little lower for depth.</summary>
    private static void DrawCloud(DrawList list, Vector2 center, float width)
    {
        float shade = width * 0.06f;
        Puffs(list, center + new Vector2(0f, shade), width, Theme.CloudShade);
        Puffs(list, center, width, Theme.Cloud);
    }

    private static void Puffs(DrawList list, Vector2 center, float width, Color color)
    {
        float h = width * 0.3f;
        list.RoundedRectangle(center.X - width * 0.5f, center.Y - h * 0.5f, width, h, h * 0.5f, color);
        list.Circle(center + new Vector2(-width * 0.2f, -h * 0.45f), width * 0.2f, color);
        list.Circle(center + new Vector2(width * 0.07f, -h * 0.7f), width * 0.26f, color);
        list.Circle(center + new Vector2(width * 0.3f, -h * 0.3f), width * 0.16f, color);
    }

    private static float Wrap(float value, float span) => ((value % span) + span) % span;
}
