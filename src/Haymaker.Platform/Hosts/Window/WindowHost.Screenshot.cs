using Raylib_cs;

namespace Haymaker.Platform.Hosts.Window;

public sealed unsafe partial class WindowHost
{
    private const uint KeyDownEvent = 2;

    /// <summary>Saves what the window shows now as a PNG; 0 when written, 1 (with a message) when not.</summary>
    private static int SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        // Read the back buffer only once everything queued has been drawn into it.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
            // raylib picks the format by extension: write a .png and move it when the path names something else.
            bool png = Path.GetExtension(full).Equals(".png", StringComparison.OrdinalIgnoreCase);
            string target = png ? full : full + ".png";
            if (!Raylib.ExportImage(image, target) || !File.Exists(target))
            {
                Console.Error.WriteLine($"Haymaker: the screenshot could not be written to {full}.");
                return 1;
            }
            if (!png)
            {
                File.Move(target, full, overwrite: true);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Haymaker: the screenshot could not be written to {full}: {e.Message}");
            return 1;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// raylib saves a screenshot into the working folder whenever F12 goes down, checked inside EndDrawing, and offers no
    /// switch: marking F12 as already held before that check means it never sees the key go down.
    /// </summary>
    private static void HoldScreenshotKey()
    {
        AutomationEvent hold = default;
        hold.Type = KeyDownEvent;
        hold.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(hold);
    }
}
