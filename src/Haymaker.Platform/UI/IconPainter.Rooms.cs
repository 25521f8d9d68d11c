/*
 * Paints the icons for rooms, furniture and vehicles; Rooms picks the method for a kind, and each
 * method draws its shape back to front. Coordinates are fractions of the icon's side around its
 * centre, with y growing downward. Shapes made by the pen's own methods take such fractions as
 * they are, while calls on pen.List need points from pen.At and sizes multiplied by pen.Side. The
 * list calls are used for inner details, which are drawn without an outline. Since later shapes
 * cover earlier ones, reordering calls changes the picture.
 */
using System.Numerics;

namespace Haymaker.Platform.UI;

internal static partial class IconPainter
{
    private static readonly Vector2[] HouseRoof = [new(-0.46f, -0.02f), new(0f, -0.42f), new(0.46f, -0.02f)];
    /// <summary>
    /// Both chevrons keep their tip at index 1, between the two ends, because Chevron draws its
    /// strokes from 0 to 1 and from 1 to 2.
    /// </summary>
    private static readonly Vector2[] ChevronLeft = [new(0.16f, -0.36f), new(-0.2f, 0f), new(0.16f, 0.36f)];
    private static readonly Vector2[] ChevronRight = [new(-0.16f, -0.36f), new(0.2f, 0f), new(-0.16f, 0.36f)];
    /// <summary>
    /// The diamond's middle is at y = 0.08, not 0; the stripe in Rug is laid around the same point.
    /// </summary>
    private static readonly Vector2[] RugDiamond = [new(-0.46f, 0.08f), new(0f, -0.2f), new(0.46f, 0.08f), new(0f, 0.36f)];
    private static readonly Vector2[] LampShade = [new(-0.16f, -0.42f), new(0.16f, -0.42f), new(0.3f, -0.1f), new(-0.3f, -0.1f)];
    /// <summary>
    /// The ears mirror each other in x, so a change to one needs the same change in the other to
    /// keep the face even.
    /// </summary>
    private static readonly Vector2[] EarLeft = [new(-0.3f, -0.1f), new(-0.28f, -0.42f), new(-0.08f, -0.22f)];
    private static readonly Vector2[] EarRight = [new(0.3f, -0.1f), new(0.28f, -0.42f), new(0.08f, -0.22f)];

    /// <summary>
    /// There is no default case, so a kind that is not listed here draws nothing and raises no
    /// error.
    /// </summary>
    private static void Rooms(UiIconKind kind, in IconPen pen)
    {
        switch (kind)
        {
            case UiIconKind.RoomHome: RoomHouse(pen); break;
            case UiIconKind.RoomArrowLeft: Chevron(pen, ChevronLeft); break;
            case UiIconKind.RoomArrowRight: Chevron(pen, ChevronRight); break;
            case UiIconKind.RoomWall: Wallpaper(pen); break;
            case UiIconKind.RoomWindow: Window(pen); break;
            case UiIconKind.RoomCarpet: Rug(pen); break;
            case UiIconKind.RoomSofa: Sofa(pen); break;
            case UiIconKind.RoomTable: Table(pen); break;
            case UiIconKind.RoomShelf: Shelf(pen); break;
            case UiIconKind.RoomTivi: Tivi(pen); break;
            case UiIconKind.RoomPet: Pet(pen); break;
            case UiIconKind.RoomBathtub: Bathtub(pen); break;
            case UiIconKind.RoomWashstand: Washstand(pen); break;
            case UiIconKind.RoomShower: Shower(pen); break;
            case UiIconKind.RoomBed: Bed(pen); break;
            case UiIconKind.RoomLamp: Lamp(pen); break;
            case UiIconKind.VehicleScooter: Scooter(pen); break;
            case UiIconKind.VehicleSkateboard: Skateboard(pen); break;
            case UiIconKind.VehicleKart: Kart(pen); break;
        }
    }

    /// <summary>A house with a door in the detail colour: the way to the rooms.</summary>
    private static void RoomHouse(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[HouseRoof.Length];
        pen.Box(-0.34f, -0.1f, 0.34f, 0.42f, 0.04f, pen.Main);
        pen.Polygon(HouseRoof, scratch, pen.Main);
        // The door's top is at 0.12 and its height 0.3, so it ends at 0.42, level with the bottom
        // of the walls.
        pen.List.RoundedRectangle(pen.At(-0.1f, 0.12f).X, pen.At(-0.1f, 0.12f).Y, 0.2f * pen.Side, 0.3f * pen.Side, 0.05f * pen.Side, pen.Detail);
    }

    /// <summary>
    /// Strokes an open path through the first three points; the ends are not joined, so the shape
    /// stays an angle and not a filled triangle.
    /// </summary>
    private static void Chevron(in IconPen pen, Vector2[] points)
    {
        pen.Line(points[0].X, points[0].Y, points[1].X, points[1].Y, 0.16f, pen.Main);
        pen.Line(points[1].X, points[1].Y, points[2].X, points[2].Y, 0.16f, pen.Main);
    }

    /// <summary>A roll of wallpaper unrolled beside it.</summary>
    private static void Wallpaper(in IconPen pen)
    {
        pen.Box(-0.38f, -0.4f, 0.18f, 0.42f, 0.04f, pen.Main);
        pen.List.Line(pen.At(-0.24f, -0.32f), pen.At(-0.24f, 0.34f), 0.05f * pen.Side, pen.Detail);
        pen.List.Line(pen.At(-0.02f, -0.32f), pen.At(-0.02f, 0.34f), 0.05f * pen.Side, pen.Detail);
        // The roll's end is a disc with a small detail-coloured core, set clear of the sheet: its
        // left edge is at 0.3 - 0.13 = 0.17, just touching the sheet's right edge at 0.18.
        pen.Circle(0.3f, -0.3f, 0.13f, pen.Main);
        pen.List.Circle(pen.At(0.3f, -0.3f), 0.05f * pen.Side, pen.Detail);
    }

    private static void Window(in IconPen pen)
    {
        pen.Box(-0.38f, -0.4f, 0.38f, 0.4f, 0.06f, pen.Main);
        // The pane leaves a frame 0.1 wide on each side: it starts at -0.28 and is 0.56 wide, so
        // it ends at 0.28 inside a frame that ends at 0.38.
        pen.List.Rectangle(pen.At(-0.28f, -0.3f).X, pen.At(-0.28f, -0.3f).Y, 0.56f * pen.Side, 0.6f * pen.Side, pen.Detail);
        // The bars return to the main colour on top of the pane and run from edge to edge of it,
        // so they join the frame; a change to the pane's size must move their ends too.
        pen.List.Line(pen.At(0f, -0.3f), pen.At(0f, 0.3f), 0.07f * pen.Side, pen.Main);
        pen.List.Line(pen.At(-0.28f, 0f), pen.At(0.28f, 0f), 0.07f * pen.Side, pen.Main);
    }

    /// <summary>A rug seen from above the room's corner, with a fringe stripe.</summary>
    private static void Rug(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[RugDiamond.Length];
        pen.Polygon(RugDiamond, scratch, pen.Main);
        // Four strokes close a smaller diamond around (0, 0.08), each starting or ending where a
        // neighbour does. It reaches 0.14 up and down, half of the rug's 0.28.
        pen.List.Line(pen.At(-0.22f, 0.08f), pen.At(0f, -0.06f), 0.05f * pen.Side, pen.Detail);
        pen.List.Line(pen.At(0f, -0.06f), pen.At(0.22f, 0.08f), 0.05f * pen.Side, pen.Detail);
        pen.List.Line(pen.At(-0.22f, 0.08f), pen.At(0f, 0.22f), 0.05f * pen.Side, pen.Detail);
        pen.List.Line(pen.At(0f, 0.22f), pen.At(0.22f, 0.08f), 0.05f * pen.Side, pen.Detail);
    }

    private static void Sofa(in IconPen pen)
    {
        // Back, then arms, then seat: the seat overlaps the inner edges of both arms and the lower
        // part of the back, so it has to come after them.
        pen.Box(-0.34f, -0.3f, 0.34f, 0.1f, 0.1f, pen.Main);
        pen.Box(-0.46f, -0.08f, -0.26f, 0.3f, 0.08f, pen.Main);
        pen.Box(0.26f, -0.08f, 0.46f, 0.3f, 0.08f, pen.Main);
        pen.Box(-0.28f, 0.02f, 0.28f, 0.3f, 0.06f, pen.Main);
        pen.List.Line(pen.At(0f, 0.04f), pen.At(0f, 0.28f), 0.04f * pen.Side, pen.Detail);
        pen.Line(-0.36f, 0.3f, -0.36f, 0.42f, 0.07f, pen.Main);
        pen.Line(0.36f, 0.3f, 0.36f, 0.42f, 0.07f, pen.Main);
    }

    private static void Table(in IconPen pen)
    {
        // The legs start at -0.04, inside the table top that spans -0.16 to -0.02, and the top is
        // drawn over them to hide their upper ends.
        pen.Line(-0.3f, -0.04f, -0.34f, 0.4f, 0.08f, pen.Main);
        pen.Line(0.3f, -0.04f, 0.34f, 0.4f, 0.08f, pen.Main);
        pen.Box(-0.46f, -0.16f, 0.46f, -0.02f, 0.05f, pen.Main);
        pen.Circle(0f, -0.32f, 0.11f, pen.Main);
        pen.List.Circle(pen.At(0f, -0.32f), 0.05f * pen.Side, pen.Detail);
    }

    private static void Shelf(in IconPen pen)
    {
        pen.Box(-0.36f, -0.44f, 0.36f, 0.44f, 0.04f, pen.Main);
        // The two openings run from -0.35 to -0.05 and from 0.05 to 0.35, and the 0.1 of main
        // colour left between them is the middle board.
        pen.List.Rectangle(pen.At(-0.27f, -0.35f).X, pen.At(-0.27f, -0.35f).Y, 0.54f * pen.Side, 0.3f * pen.Side, pen.Detail);
        pen.List.Rectangle(pen.At(-0.27f, 0.05f).X, pen.At(-0.27f, 0.05f).Y, 0.54f * pen.Side, 0.3f * pen.Side, pen.Detail);
        // The books stand on the bottom of their opening, so top plus height must equal that edge:
        // -0.3 + 0.25 and -0.26 + 0.21 both give -0.05, and the lower one gives 0.1 + 0.25 = 0.35.
        pen.List.Rectangle(pen.At(-0.22f, -0.3f).X, pen.At(-0.22f, -0.3f).Y, 0.08f * pen.Side, 0.25f * pen.Side, pen.Main);
        pen.List.Rectangle(pen.At(-0.1f, -0.26f).X, pen.At(-0.1f, -0.26f).Y, 0.08f * pen.Side, 0.21f * pen.Side, pen.Main);
        pen.List.Rectangle(pen.At(0.08f, 0.1f).X, pen.At(0.08f, 0.1f).Y, 0.14f * pen.Side, 0.25f * pen.Side, pen.Main);
    }

    private static void Tivi(in IconPen pen)
    {
        // Both aerials meet at (0, -0.3), on the top edge of the set, which is drawn afterwards
        // and covers the joint.
        pen.Line(-0.14f, -0.44f, 0f, -0.3f, 0.05f, pen.Main);
        pen.Line(0.14f, -0.44f, 0f, -0.3f, 0.05f, pen.Main);
        pen.Box(-0.46f, -0.3f, 0.46f, 0.3f, 0.08f, pen.Main);
        // The screen is inset by 0.1 on all four sides, from -0.36 to 0.36 across and from -0.2 to
        // 0.2 down.
        pen.List.RoundedRectangle(pen.At(-0.36f, -0.2f).X, pen.At(-0.36f, -0.2f).Y, 0.72f * pen.Side, 0.4f * pen.Side, 0.05f * pen.Side, pen.Detail);
        pen.Line(-0.2f, 0.3f, -0.26f, 0.42f, 0.06f, pen.Main);
        pen.Line(0.2f, 0.3f, 0.26f, 0.42f, 0.06f, pen.Main);
    }

    /// <summary>A cat's face: ears, eyes and a nose.</summary>
    private static void Pet(in IconPen pen)
    {
        // One buffer of three points serves both ears in turn, as EarLeft and EarRight have three
        // corners each; it has to grow with them.
        Span<Vector2> scratch = stackalloc Vector2[3];
        pen.Polygon(EarLeft, scratch, pen.Main);
        pen.Polygon(EarRight, scratch, pen.Main);
        // The head covers the inner corners of the ears; its top is at 0.08 - 0.34 = -0.26, so the
        // tips at -0.42 still stand out above it.
        pen.Circle(0f, 0.08f, 0.34f, pen.Main);
        pen.List.Circle(pen.At(-0.13f, 0.02f), 0.055f * pen.Side, pen.Detail);
        pen.List.Circle(pen.At(0.13f, 0.02f), 0.055f * pen.Side, pen.Detail);
        pen.List.Circle(pen.At(0f, 0.16f), 0.045f * pen.Side, pen.Detail);
    }

    private static void Bathtub(in IconPen pen)
    {
        pen.Line(-0.3f, -0.06f, -0.3f, -0.36f, 0.06f, pen.Main);
        pen.Line(-0.3f, -0.36f, -0.16f, -0.36f, 0.06f, pen.Main);
        pen.Box(-0.46f, -0.06f, 0.46f, 0.06f, 0.04f, pen.Main);
        // The basin starts at y = 0, within the rim that ends at 0.06, so the two join without a
        // gap.
        pen.Box(-0.4f, 0f, 0.4f, 0.3f, 0.14f, pen.Main);
        pen.Line(-0.3f, 0.28f, -0.34f, 0.42f, 0.07f, pen.Main);
        pen.Line(0.3f, 0.28f, 0.34f, 0.42f, 0.07f, pen.Main);
        // The bubbles are in the main colour but go through the list, which leaves them without an
        // outline.
        pen.List.Circle(pen.At(0.12f, -0.2f), 0.07f * pen.Side, pen.Main);
        pen.List.Circle(pen.At(0.28f, -0.3f), 0.05f * pen.Side, pen.Main);
    }

    private static void Washstand(in IconPen pen)
    {
        pen.Box(-0.2f, -0.44f, 0.2f, -0.16f, 0.06f, pen.Main);
        pen.List.RoundedRectangle(pen.At(-0.12f, -0.36f).X, pen.At(-0.12f, -0.36f).Y, 0.24f * pen.Side, 0.12f * pen.Side, 0.03f * pen.Side, pen.Detail);
        pen.Box(-0.42f, -0.08f, 0.42f, 0.06f, 0.06f, pen.Main);
        pen.Line(0f, 0.06f, 0f, 0.42f, 0.16f, pen.Main);
        // The tap fills part of the gap between the mirror's lower edge at -0.16 and the basin's
        // top at -0.08, and ends on the basin.
        pen.Line(-0.12f, -0.12f, -0.12f, -0.08f, 0.06f, pen.Main);
    }

    private static void Shower(in IconPen pen)
    {
        pen.Line(-0.3f, 0.42f, -0.3f, -0.36f, 0.07f, pen.Main);
        pen.Line(-0.3f, -0.36f, 0.1f, -0.36f, 0.07f, pen.Main);
        pen.Box(0.0f, -0.3f, 0.3f, -0.2f, 0.05f, pen.Main);
        // The outer drops lean away from the middle one by 0.04 each, mirrored around x = 0.15,
        // the centre of the shower head.
        pen.List.Line(pen.At(0.06f, -0.1f), pen.At(0.02f, 0.06f), 0.05f * pen.Side, pen.Main);
        pen.List.Line(pen.At(0.15f, -0.1f), pen.At(0.15f, 0.1f), 0.05f * pen.Side, pen.Main);
        pen.List.Line(pen.At(0.24f, -0.1f), pen.At(0.28f, 0.06f), 0.05f * pen.Side, pen.Main);
    }

    private static void Bed(in IconPen pen)
    {
        pen.Box(-0.46f, -0.34f, -0.32f, 0.4f, 0.04f, pen.Main);
        // The mattress starts at -0.36, which is 0.04 inside the headboard, to keep them joined.
        pen.Box(-0.36f, -0.02f, 0.46f, 0.24f, 0.06f, pen.Main);
        pen.Line(0.4f, 0.2f, 0.4f, 0.4f, 0.07f, pen.Main);
        pen.Box(-0.28f, -0.18f, -0.04f, -0.02f, 0.08f, pen.Main);
        pen.List.Line(pen.At(0.02f, -0.01f), pen.At(0.02f, 0.22f), 0.04f * pen.Side, pen.Detail);
    }

    private static void Lamp(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[LampShade.Length];
        // The stand goes first: its foot at 0.36 is then covered by the base, which begins at
        // 0.34, and its top meets the shade's lower edge at -0.1.
        pen.Line(0f, -0.1f, 0f, 0.36f, 0.07f, pen.Main);
        pen.Box(-0.22f, 0.34f, 0.22f, 0.44f, 0.04f, pen.Main);
        pen.Polygon(LampShade, scratch, pen.Main);
    }

    /// <summary>
    /// The hub grows with the wheel, at 0.45 of its radius: a radius of 0.12 gives a hub of 0.054.
    /// Vehicles call this after their body so that the wheels lie over it.
    /// </summary>
    private static void VehicleWheel(in IconPen pen, float x, float y, float radius)
    {
        pen.Circle(x, y, radius, pen.Main);
        pen.List.Circle(pen.At(x, y), radius * 0.45f * pen.Side, pen.Detail);
    }

    private static void Scooter(in IconPen pen)
    {
        pen.Line(-0.3f, 0.24f, 0.26f, 0.24f, 0.1f, pen.Main);
        // The column starts at the front end of the deck and leans back to (0.2, -0.36), the
        // middle of the handlebar.
        pen.Line(0.26f, 0.24f, 0.2f, -0.36f, 0.07f, pen.Main);
        pen.Line(0.08f, -0.36f, 0.32f, -0.36f, 0.07f, pen.Main);
        VehicleWheel(pen, -0.3f, 0.3f, 0.12f);
        VehicleWheel(pen, 0.3f, 0.3f, 0.12f);
    }

    private static void Skateboard(in IconPen pen)
    {
        pen.Line(-0.4f, -0.02f, 0.4f, -0.02f, 0.12f, pen.Main);
        // Each raised tip starts exactly at an end of the board, so moving the board's ends means
        // moving these too.
        pen.Line(-0.4f, -0.02f, -0.46f, -0.12f, 0.1f, pen.Main);
        pen.Line(0.4f, -0.02f, 0.46f, -0.12f, 0.1f, pen.Main);
        VehicleWheel(pen, -0.24f, 0.16f, 0.1f);
        VehicleWheel(pen, 0.24f, 0.16f, 0.1f);
    }

    private static void Kart(in IconPen pen)
    {
        pen.Box(-0.42f, -0.04f, 0.42f, 0.16f, 0.08f, pen.Main);
        pen.Box(-0.3f, -0.3f, -0.1f, 0f, 0.06f, pen.Main);
        pen.Line(0.12f, -0.04f, 0.2f, -0.26f, 0.06f, pen.Main);
        // The steering wheel is a short tilted stroke whose middle, (0.2, -0.26), is the upper end
        // of the column.
        pen.Line(0.12f, -0.28f, 0.28f, -0.24f, 0.07f, pen.Main);
        VehicleWheel(pen, -0.28f, 0.24f, 0.15f);
        VehicleWheel(pen, 0.28f, 0.24f, 0.15f);
    }
}
