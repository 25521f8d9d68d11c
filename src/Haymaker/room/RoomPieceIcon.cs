using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Rooms.Art;

namespace Haymaker.Rooms;

/// <summary>
/// A room piece drawn still in this object's rectangle, as large as fits: the piece's drawn bounds, measured once per
/// piece, are fitted and centred. It fades with its canvas groups.
/// </summary>
public sealed class RoomPieceIcon : Component, IDrawable
{
    /// <summary>The share of the rectangle the piece may fill, leaving a margin round it.</summary>
    private const float Fill = 0.92f;

    /// <summary>Measured in a flipped frame of one pixel a metre: x right, y down, as the screen runs.</summary>
    private static readonly Matrix3x2 Measure = new(1f, 0f, 0f, -1f, 0f, 0f);

    private static readonly Dictionary<int, (Vector2 Min, Vector2 Max)> Bounds = [];
    private static readonly DrawList Scratch = new();

    public int Piece;

    public int SortingOrder = 1280;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        if (alpha <= 0f)
        {
            return;
        }
        (Vector2 min, Vector2 max) = BoundsOf(Piece);
        Vector2 size = max - min;
        UiRect box = rect.Rect;
        if (size.X <= 0f || size.Y <= 0f || box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }
        float scale = Math.Min(box.Width / size.X, box.Height / size.Y) * Fill;
        Vector2 middle = (min + max) / 2f;
        Vector2 center = box.Center;
        var toScreen = new Matrix3x2(scale, 0f, 0f, -scale, center.X - (scale * middle.X), center.Y - (scale * middle.Y));
        int first = list.Count;
        RoomArt.Draw(new ObjectCanvas(list, toScreen), Piece, false, 0d);
        list.FadeSince(first, alpha);
    }

    /// <summary>The piece's reach in the flipped frame, drawn once into a scratch list; a piece that draws nothing has none.</summary>
    public static (Vector2 Min, Vector2 Max) BoundsOf(int piece)
    {
        if (Bounds.TryGetValue(piece, out (Vector2 Min, Vector2 Max) known))
        {
            return known;
        }
        Scratch.Clear();
        RoomArt.Draw(new ObjectCanvas(Scratch, Measure), piece, false, 0d);
        var bounds = new CommandBounds();
        ReadOnlySpan<DrawCommand> commands = Scratch.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            bounds.Add(in commands[i], Scratch.Vertices);
        }
        (Vector2, Vector2) found = (bounds.Min, bounds.Max);
        Scratch.Clear();
        // Nothing drawn yet (art still to come) is not kept, so the piece is measured again once it draws.
        if (found.Item2.X > found.Item1.X)
        {
            Bounds[piece] = found;
        }
        return found;
    }
}
