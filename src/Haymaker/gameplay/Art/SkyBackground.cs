using Haymaker.Gameplay.Art.Backdrops;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The level's backdrop, drawn under everything in screen space so it fills the view wherever the camera is: its
/// chapter's sky, light and scenery. Each scene draws its steady pieces first and the few that move (clouds, twinkling
/// stars, balloons) last, so the steady ones form one run the renderer keeps as a layer.
/// </summary>
public sealed class SkyBackground : Component, IDrawable
{
    /// <summary>Which chapter's scene; a level sets it from its number when it loads.</summary>
    public Backdrop Kind = Backdrop.Park;

    public int SortingOrder = -1000;

    private float _time;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void Update() => _time += Clock.DeltaTime;

    public void Draw(DrawList list, Camera camera)
    {
        float width = Math.Max(camera.PixelWidth, ReferenceView.Width);
        float height = Math.Max(camera.PixelHeight, ReferenceView.Height);
        var canvas = new BackdropCanvas(list, width, height, Theme.Palette(Kind));
        canvas.Sky();
        switch (Kind)
        {
            case Backdrop.Rooftops:
                RooftopsBackdrop.Draw(canvas, _time);
                break;
            case Backdrop.Beach:
                BeachBackdrop.Draw(canvas, _time);
                break;
            case Backdrop.Desert:
                DesertBackdrop.Draw(canvas, _time);
                break;
            case Backdrop.Castle:
                CastleBackdrop.Draw(canvas, _time);
                break;
            case Backdrop.NightWoods:
                NightWoodsBackdrop.Draw(canvas, _time);
                break;
            case Backdrop.SnowPeaks:
                SnowPeaksBackdrop.Draw(canvas, _time);
                break;
            case Backdrop.Factory:
                FactoryBackdrop.Draw(canvas, _time);
                break;
            case Backdrop.SpaceStation:
                SpaceStationBackdrop.Draw(canvas, _time);
                break;
            case Backdrop.Party:
                PartyBackdrop.Draw(canvas, _time);
                break;
            default:
                ParkBackdrop.Draw(canvas, _time);
                break;
        }
    }
}
