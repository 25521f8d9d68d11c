using Haymaker.Platform.Rendering;

namespace Haymaker.Rooms.Art;

/// <summary>
/// The pieces of the three rooms, drawn in code in one isometric look. Each room's pieces live in a file of their
/// own; a piece draws in its object's frame, its foot point (where it stands on the floor) at the origin.
/// </summary>
public static partial class RoomArt
{
    /// <summary>Draws <paramref name="piece"/>; <paramref name="time"/> (seconds) drives small idle motions.</summary>
    public static void Draw(ObjectCanvas canvas, int piece, bool alternate, double time)
    {
        switch (piece / 100)
        {
            case 1:
                DrawLivingRoom(canvas, piece, alternate, time);
                break;
            case 2:
                DrawBathroom(canvas, piece, alternate, time);
                break;
            case 3:
                DrawBedroom(canvas, piece, alternate, time);
                break;
        }
    }

    static partial void DrawLivingRoom(ObjectCanvas canvas, int piece, bool alternate, double time);

    static partial void DrawBathroom(ObjectCanvas canvas, int piece, bool alternate, double time);

    static partial void DrawBedroom(ObjectCanvas canvas, int piece, bool alternate, double time);
}
