/*
 * Paints the calendar icon back to front, in fractions of the icon's side around its centre, with
 * y growing downward.
 */
namespace Haymaker.Platform.UI;

internal static partial class IconPainter
{
    /// <summary>A calendar page: binder rings over a dark header, and two rows of days.</summary>
    private static void Calendar(in IconPen pen)
    {
        pen.Box(-0.42f, -0.34f, 0.42f, 0.44f, 0.1f, pen.Main);
        pen.List.Rectangle(pen.At(-0.42f, -0.34f).X, pen.At(0f, -0.34f).Y, 0.84f * pen.Side, 0.2f * pen.Side, pen.Detail);
        for (int row = 0; row < 2; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Each day is a 0.14 square centred on x and y: column 0 gives x = -0.25, so its
                // left edge is -0.32.
                float x = -0.25f + (column * 0.25f);
                float y = 0.04f + (row * 0.22f);
                pen.List.Rectangle(pen.At(x - 0.07f, y).X, pen.At(0f, y - 0.07f).Y, 0.14f * pen.Side, 0.14f * pen.Side, pen.Detail);
            }
        }
        // The rings come last because they cross the header's top edge at -0.34.
        pen.Line(-0.2f, -0.46f, -0.2f, -0.26f, 0.09f, pen.Main);
        pen.Line(0.2f, -0.46f, 0.2f, -0.26f, 0.09f, pen.Main);
    }
}
