using System.Diagnostics;
using System.Globalization;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.App.Tools;

/// <summary>
/// <c>--contact-sheet FILE [--levels A-B]</c>: every level one second after it starts, untouched, ten to a row in one
/// PNG, each cell numbered. Needs a display (run under xvfb-run on a server).
/// </summary>
public static class ContactSheetCommand
{
    public const int Columns = 10;

    /// <summary>A fifth of the 1080×1920 view: the ground, the figures and the badge still read.</summary>
    public const int CellWidth = (int)ReferenceView.Width / 5;

    public const int CellHeight = (int)ReferenceView.Height / 5;

    public const int Gap = 8;

    private const float SecondsIn = 1f;

    public static int Run(string file, LevelRange range, TextWriter output, TextWriter error, string? contentRoot = null)
    {
        string root = contentRoot ?? GameSession.ContentRoot;
        List<int> levels = [.. range.Existing(root)];
        if (levels.Count == 0)
        {
            error.WriteLine($"Haymaker: no level files for {range} in {root}.");
            return 1;
        }
        var clock = Stopwatch.StartNew();
        var list = new DrawList();
        using PictureSheet? sheet = PictureSheet.Open(levels.Count, Math.Min(Columns, levels.Count), CellWidth, CellHeight, Gap, Theme.Outline, out string? reason);
        if (sheet is null)
        {
            error.WriteLine($"Haymaker: {reason}.");
            return 1;
        }
        for (int i = 0; i < levels.Count; i++)
        {
            using (var session = new LevelSession(levels[i], contentRoot: root))
            {
                bool loaded = session.RunToPlay();
                session.Host.RunSeconds(SecondsIn);
                LevelPicture.Build(session.Engine, loaded ? session.LevelObject : null, levels[i], list);
            }
            sheet.Draw(i, list);
        }
        if (!sheet.Save(file))
        {
            error.WriteLine($"Haymaker: the contact sheet could not be written to {Path.GetFullPath(file)}.");
            return 1;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"drew {levels.Count} level{(levels.Count == 1 ? "" : "s")} into {Path.GetFullPath(file)} in {clock.Elapsed.TotalSeconds:0.0} s"));
        return 0;
    }
}
