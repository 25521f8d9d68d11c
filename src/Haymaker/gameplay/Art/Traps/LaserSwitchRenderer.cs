using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A wall switch centred on its object: a plate with a lever that stands up and a lamp that glows red while its
/// lasers are on, and a lever down and a dark lamp while they are off. It reads the switch on its object.
/// </summary>
public sealed class LaserSwitchRenderer : Component, IDrawable
{
    public int SortingOrder = 15;

    private SwitchLazer? _switch;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void Awake() => _switch = GetComponent<SwitchLazer>();

    public void Draw(DrawList list, Camera camera)
    {
        bool on = _switch?.isOn ?? false;
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float o = Theme.WorldOutline;
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(0.03f, -0.03f), new Vector2(0.42f, 0.58f), 0.08f, TrapColors.Shadow);
        canvas.RoundedBox(Vector2.Zero, new Vector2(0.42f, 0.58f), 0.08f, Theme.PanelBand, o, edge);
        canvas.Circle(new Vector2(-0.14f, 0.22f), 0.022f, TrapColors.Steel);
        canvas.Circle(new Vector2(0.14f, -0.22f), 0.022f, TrapColors.Steel);
        Vector2 lamp = new(0f, 0.17f);
        if (on)
        {
            canvas.Circle(lamp, 0.13f, TrapColors.LaserGlow);
        }
        canvas.Circle(lamp, 0.075f, on ? TrapColors.Laser : TrapColors.LampOff, o, edge);
        canvas.Circle(lamp + new Vector2(-0.022f, 0.025f), 0.022f, on ? TrapColors.LaserCore : TrapColors.Highlight);
        Vector2 pivot = new(0f, -0.1f);
        canvas.RoundedBox(pivot, new Vector2(0.12f, 0.2f), 0.05f, TrapColors.Iron, o, edge);
        Vector2 knob = pivot + (on ? new Vector2(0.08f, 0.13f) : new Vector2(0.08f, -0.13f));
        canvas.Line(pivot, knob, 0.045f, TrapColors.Steel, o, edge);
        canvas.Circle(knob, 0.055f, Theme.PrimaryFace, o, edge);
    }
}
