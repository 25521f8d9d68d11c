/*
 * Runs the level tools' contact sheet command for three levels and examines the PNG it writes,
 * pixel by pixel. The picture is a row of equal cells with a gap around each, so cell positions
 * follow from the command's own width, height and gap constants. Colours are counted within a
 * tolerance and compared with a minimum, which leaves room for blended edges and scenery.
 */
using Haymaker.App.Tools;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Ui;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Tests.App.Tools;

public sealed class ContactSheetTests
{
    private const int Cell = ContactSheetCommand.CellWidth;
    private const int Tall = ContactSheetCommand.CellHeight;
    private const int Gap = ContactSheetCommand.Gap;

    [SkippableFact]
    public void EveryLevelGetsANumberedCellShowingSkyGroundAndItsStickmen()
    {
        // Drawing the sheet needs a display, so this must come before the tool is started.
        WindowDisplay.Require();
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "sheet.png");

        var (exitCode, output, error) = GameProcess.Run(GameProcess.ToolsStartInfo("--contact-sheet", file, "--levels", "1-3"));

        Assert.True(exitCode == 0, error);
        Assert.Contains("drew 3 levels", output, StringComparison.Ordinal);
        using var picture = new PngPicture(file);
        // Three cells in one row have four gaps across, outer ones included, and two gaps down.
        Assert.Equal((3 * Cell + 4 * Gap, Tall + 2 * Gap), (picture.Width, picture.Height));
        Assert.True(PngPicture.Near(picture.At(Gap / 2, Gap / 2), Theme.Outline, 8), "the gaps between cells are dark");
        var cells = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            int x = Gap + i * (Cell + Gap);
            int y = Gap;
            // The band starts an eighth of the way down and is a third of the cell tall. Pixels
            // near either sky colour are added up, and the sum must pass half the band's area.
            int sky = picture.Count(x, y + Tall / 8, Cell, Tall / 3, Theme.SkyTop, 60) + picture.Count(x, y + Tall / 8, Cell, Tall / 3, Theme.SkyBottom, 40);
            Assert.True(sky > Cell * Tall / 3 / 2, $"cell {i + 1} shows sky above");
            // Looks at a tenth of the cell's height, starting four fifths down; more than a third
            // of that band must be ground.
            Assert.True(picture.Count(x, y + Tall * 4 / 5, Cell, Tall / 10, Theme.Ground, 30) > Cell * Tall / 10 / 3, $"cell {i + 1} shows ground below");
            Assert.True(picture.Count(x, y, Cell, Tall, Theme.StickmanTarget, 20) > 100, $"cell {i + 1} shows a white stickman");
            Assert.True(picture.Count(x, y, Cell, Tall, Theme.StickmanSpare, 30) > 100, $"cell {i + 1} shows a yellow stickman");
            // The number's badge: dark with white figures, in the top left corner.
            Assert.True(picture.Count(x + 8, y + 8, 30, 30, Theme.Outline, 20) > 200, $"cell {i + 1} has its badge");
            Assert.True(picture.Count(x + 8, y + 8, 30, 30, Theme.Panel, 60) > 20, $"cell {i + 1} has its number");
            cells.Add(Fingerprint(picture, x, y));
        }
        Assert.Equal(3, cells.Distinct().Count());
    }

    /// <summary>
    /// Samples every third pixel in both directions. HashCode is seeded anew in each process, so
    /// the results can be compared within one run but not stored as expected values.
    /// </summary>
    private static string Fingerprint(PngPicture picture, int x, int y)
    {
        var hash = new HashCode();
        for (int j = 0; j < Tall; j += 3)
        {
            for (int i = 0; i < Cell; i += 3)
            {
                Color c = picture.At(x + i, y + j);
                hash.Add((c.R, c.G, c.B));
            }
        }
        return hash.ToHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
