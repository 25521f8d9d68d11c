using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Rooms.Art;

/// <summary>Draws one room piece (or a room's bare floor) in code, on its object's canvas; the depth sorter sets its order.</summary>
public sealed class RoomPieceRenderer : Component, IDrawable
{
    /// <summary>The piece's id in the catalogue; 100, 200 and 300 are the bare floors.</summary>
    public int Piece;

    public int SortingOrder;

    /// <summary>Orders the piece among drawables of its own order (set by <see cref="Isometric2D"/>).</summary>
    public float SortingTie;

    /// <summary>The piece's second look (a lamp off, a screen on), for pieces that swap on a tap.</summary>
    public bool Alternate;

    int IDrawable.SortingOrder => SortingOrder;

    float IDrawable.SortingTie => SortingTie;

    public void Draw(DrawList list, Camera camera) => RoomArt.Draw(ObjectCanvas.For(list, camera, Transform), Piece, Alternate, Clock.Time);
}
