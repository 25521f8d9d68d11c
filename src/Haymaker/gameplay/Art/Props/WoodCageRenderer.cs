using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A cage the size of the box on its object: wooden slats between a top rail and a base board, set close enough that
/// the fist plainly cannot pass. Opened, the bars lift away; burst, they are gone and the bits fly.
/// </summary>
public sealed class WoodCageRenderer() : BoxSizedRenderer(23)
{
    private const float LiftSeconds = 0.5f;

    private WoodCage? _cage;

    protected override void Awake()
    {
        base.Awake();
        _cage = GetComponent<WoodCage>();
    }

    protected override void DrawBox(DrawList list, Camera camera, Vector2 c, Vector2 size)
    {
        float lift = 0f;
        byte alpha = 255;
        if (_cage is { IsShut: false } cage)
        {
            float t = ((float)Clock.Time - cage.ReleasedAt) / LiftSeconds;
            if (!cage.IsOpened || t >= 1f)
            {
                return;
            }
            lift = t * t * size.Y;
            alpha = (byte)(255 * (1f - t));
        }
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float o = PropPalette.Outline;
        Color iron = PropPalette.Wood.WithAlpha(alpha);
        Color light = PropPalette.WoodLight.WithAlpha(alpha);
        Color ink = Theme.Outline.WithAlpha(alpha);
        Vector2 half = size * 0.5f;
        float rail = 0.1f;
        float bottom = c.Y - half.Y;
        float top = c.Y + half.Y;
        // The base stays put as the door lifts; bars and top rail rise together.
        canvas.RoundedBox(new Vector2(c.X, bottom + rail * 0.5f), new Vector2(size.X, rail), rail * 0.3f, iron, o, ink);
        int bars = Math.Max(3, (int)MathF.Round(size.X / 0.2f) + 1);
        float step = (size.X - rail) / (bars - 1);
        for (int i = 0; i < bars; i++)
        {
            float x = c.X - half.X + rail * 0.5f + step * i;
            canvas.Line(new Vector2(x, bottom + rail + lift), new Vector2(x, top - rail * 0.5f + lift), 0.07f, iron, o * 0.7f, ink);
        }
        var railCenter = new Vector2(c.X, top - rail * 0.5f + lift);
        canvas.RoundedBox(railCenter, new Vector2(size.X + 0.04f, rail), rail * 0.3f, iron, o, ink);
        canvas.Line(railCenter + new Vector2(-half.X + 0.04f, rail * 0.18f), railCenter + new Vector2(half.X - 0.04f, rail * 0.18f), 0.025f, light);
        // A padlock on the front says the door is shut.
        if (lift == 0f)
        {
            var lockAt = new Vector2(c.X + half.X - 0.02f, bottom + size.Y * 0.3f);
            canvas.Circle(lockAt + new Vector2(0f, 0.07f), 0.06f, Theme.Outline.WithAlpha(0), 0.03f, ink);
            canvas.RoundedBox(lockAt, new Vector2(0.16f, 0.13f), 0.03f, PropPalette.Gold, o * 0.7f, ink);
        }
    }
}
