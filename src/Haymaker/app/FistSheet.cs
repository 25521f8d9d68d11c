using System.Numerics;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>
/// A look tool, not a game screen: every fist design on one plain panel, at the size of a shop cell with its name,
/// and below them all of them again at the size the level draws them, each on its arm, over sky and over ground.
/// </summary>
public sealed class FistSheet : Component, IDrawable
{
    private const int Columns = 3;
    private const float CellWidth = 320f;
    private const float CellHeight = 268f;
    private const float CellGap = 10f;
    private const float GridLeft = 60f;
    private const float GridTop = 110f;

    /// <summary>Pixels per fist width in a cell: the fist's footprint, about 1.05 by 1.07 widths, then fills about 200 px.</summary>
    private const float CellUnit = 190f;

    /// <summary>The footprint's middle, in fist widths from the fist's centre; the fists are placed by it.</summary>
    private static readonly Vector2 FootprintMiddle = new(-0.03f, -0.12f);

    private const float LevelFistMetres = 0.62f;
    private const float LevelArmMetres = 0.2f;
    private const float LevelTop = 1508f;
    private const float LevelRowHeight = 186f;
    private const int LevelPerRow = 8;

    private static readonly HandType[] Hands = Enum.GetValues<HandType>();

    private static readonly string[] Names = [.. Hands.Select(hand => hand.ToString())];

    public int SortingOrder = 1600;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        list.Rectangle(0f, 0f, ReferenceView.Width, ReferenceView.Height, Theme.Dim);
        list.RoundedRectangle(24f, 24f, ReferenceView.Width - 48f, ReferenceView.Height - 48f, Theme.PanelCornerRadius, Theme.Panel);
        list.Text("Fist designs: shop cell size", new Vector2(ReferenceView.Width / 2f, 66f), Theme.BodySize, Theme.TextDark, TextAnchor.MiddleCenter);
        for (int i = 0; i < Hands.Length; i++)
        {
            float x = GridLeft + (i % Columns) * (CellWidth + CellGap);
            float y = GridTop + (i / Columns) * (CellHeight + CellGap);
            list.RoundedRectangle(x, y, CellWidth, CellHeight, 30f, Theme.PanelBand);
            Vector2 middle = new(x + CellWidth / 2f, y + 120f);
            Paint(list, Hands[i], middle, CellUnit, Theme.UiOutline / CellUnit);
            list.Text(Names[i], new Vector2(x + CellWidth / 2f, y + CellHeight - 26f), Theme.SmallSize, Theme.TextDark, TextAnchor.MiddleCenter);
        }
        DrawLevelRows(list);
    }

    /// <summary>The level's size: a fist of 0.62 m on its 0.2 m arm at the default camera, over sky (first row) and ground.</summary>
    private static void DrawLevelRows(DrawList list)
    {
        float unit = LevelFistMetres * ReferenceView.PixelsPerMetre;
        float outline = Theme.WorldOutline / LevelFistMetres;
        float left = 40f;
        float width = ReferenceView.Width - 80f;
        list.RectangleGradient(left, LevelTop, width, LevelRowHeight, Theme.SkyTop, Theme.SkyBottom);
        list.Rectangle(left, LevelTop + LevelRowHeight, width, LevelRowHeight, Theme.Ground);
        float slot = width / LevelPerRow;
        for (int i = 0; i < Hands.Length; i++)
        {
            int row = i / LevelPerRow;
            float x = left + slot * ((i % LevelPerRow) + 0.5f + (row == 1 ? 0.5f : 0f));
            float bottom = LevelTop + LevelRowHeight * (row + 1);
            Vector2 middle = new(x, bottom - LevelRowHeight / 2f - 8f);
            Vector2 origin = ToOrigin(middle, unit);
            // The arm runs from below up to the wrist, as the rig's arm line does.
            Vector2 wrist = origin + new Vector2(0f, 0.4f * unit);
            float arm = LevelArmMetres * ReferenceView.PixelsPerMetre;
            float armOutline = Theme.WorldOutline * ReferenceView.PixelsPerMetre;
            list.Line(new Vector2(wrist.X, bottom - 2f), wrist, arm + armOutline, Theme.Outline);
            list.Line(new Vector2(wrist.X, bottom - 2f), wrist, arm - armOutline, FistPainter.ArmColor(Hands[i]));
            Paint(list, Hands[i], middle, unit, outline);
        }
    }

    /// <summary>Draws a design with its footprint's middle at <paramref name="middle"/>, y flipped onto the view.</summary>
    private static void Paint(DrawList list, HandType hand, Vector2 middle, float unit, float outline)
    {
        Vector2 origin = ToOrigin(middle, unit);
        var canvas = new ObjectCanvas(list, Matrix3x2.CreateScale(unit, -unit) * Matrix3x2.CreateTranslation(origin));
        FistPainter.Paint(canvas, hand, outline);
    }

    private static Vector2 ToOrigin(Vector2 middle, float unit) => middle - new Vector2(FootprintMiddle.X, -FootprintMiddle.Y) * unit;
}
