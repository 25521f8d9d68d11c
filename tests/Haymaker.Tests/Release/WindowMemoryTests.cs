/*
 * Checks how the window's size and full-screen state are kept in a small JSON file between runs.
 * The first tests feed WindowMemory.Parse and Read sound and damaged content, then one writes a
 * file and reads it back. The last opens a real window through WindowHost in a child process,
 * changes it as a player would, and reads the file both during the run and after it.
 */
using System.Text;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Logging;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;
using Raylib_cs;

namespace Haymaker.Tests.Release;

public sealed class WindowMemoryTests
{
    /// <summary>
    /// The order of the properties does not matter, a missing fullScreen counts as false, and an
    /// unknown property is passed over.
    /// </summary>
    [Theory]
    [InlineData("""{"width":700,"height":900,"fullScreen":true}""", 700, 900, true)]
    [InlineData("""{"width":540,"height":960}""", 540, 960, false)]
    [InlineData("""{ "height": 240, "width": 135, "fullScreen": false, "later": "kept out" }""", 135, 240, false)]
    public void ASoundFileGivesTheWindowItWasLeftAt(string json, int width, int height, bool fullScreen)
    {
        Assert.Equal(new WindowMemory(width, height, fullScreen), WindowMemory.Parse(Encoding.UTF8.GetBytes(json), out string? why));
        Assert.Null(why);
    }

    /// <summary>
    /// Refusal gives null and a reason, of which only a part is compared. 99999999999 is whole but
    /// too large for an int, so it gets the same reason as 700.5. Zero, negative and oversized
    /// measures parse as numbers and are refused afterwards as sizes.
    /// </summary>
    [Theory]
    [InlineData("", "not JSON")]
    [InlineData("""{"width":700,"height":9""", "not JSON")]
    [InlineData("[700,900]", "not a JSON object")]
    [InlineData("""{"height":900}""", "\"width\" is missing")]
    [InlineData("""{"width":"700","height":900}""", "\"width\" is missing or not a number")]
    [InlineData("""{"width":700.5,"height":900}""", "not a whole number")]
    [InlineData("""{"width":700,"height":99999999999}""", "not a whole number")]
    [InlineData("""{"width":0,"height":900}""", "0×900 is not a window size")]
    [InlineData("""{"width":-700,"height":900}""", "-700×900 is not a window size")]
    [InlineData("""{"width":700,"height":20000}""", "700×20000 is not a window size")]
    [InlineData("""{"width":700,"height":900,"fullScreen":"yes"}""", "\"fullScreen\" is not true or false")]
    public void ADamagedOrAbsurdFileIsRefusedWithItsReason(string json, string reason)
    {
        Assert.Null(WindowMemory.Parse(Encoding.UTF8.GetBytes(json), out string? why));
        Assert.Contains(reason, why, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second entry is well-formed JSON with a good size, so only its length of more than 5000
    /// bytes can get it refused.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "garbage", [0x00, 0xFF, 0x10, 0x7B] },
        { "too long", Encoding.UTF8.GetBytes("""{"width":700,"height":900,"note":" """ + new string('x', 5000) + "\"}") },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARefusedFileIsSaidInTheLogNamingItAndAMissingOneIsNot(string kind, byte[] content)
    {
        using var folder = new TempFolder();
        string damaged = Path.Combine(folder.Path, WindowMemory.FileName);
        File.WriteAllBytes(damaged, content);
        var said = new List<(LogLevel Level, string Message)>();
        using (Log.AddSink((level, message) =>
        {
            // Keeps only messages that name this test's folder, so other log output cannot upset
            // the count below.
            if (message.Contains(folder.Path, StringComparison.Ordinal))
            {
                // A sink may be called from whichever thread logs, and the list is not made for
                // that.
                lock (said)
                {
                    said.Add((level, message));
                }
            }
        }))
        {
            Assert.Null(WindowMemory.Read(damaged));
            // This path lies under the same folder and would pass the filter, so the single
            // message expected below also proves that a missing file is silent.
            Assert.Null(WindowMemory.Read(Path.Combine(folder.Path, "missing", WindowMemory.FileName)));
        }

        (LogLevel level, string message) = Assert.Single(said);
        Assert.Equal(LogLevel.Warning, level);
        Assert.True(message.Contains($"{damaged} is ignored", StringComparison.Ordinal), $"{kind}: {message}");
    }

    [Fact]
    public void AWrittenFileReadsBackAndReplacesTheOldOneWhole()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, WindowMemory.FileName);
        // The old text is longer than the new, so a write that did not cut the file would leave a
        // tail and break the JSON.
        File.WriteAllText(file, "damaged {{{ and much longer than what replaces it .......................");

        Assert.True(new WindowMemory(812, 1004, FullScreen: true).TryWrite(file));

        Assert.Equal(new WindowMemory(812, 1004, true), WindowMemory.Read(file));
        // No temporary file may stay behind beside the written one.
        Assert.Equal([WindowMemory.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The window opens as the file says, the player changes it on the second frame, and the file holds the change
    /// before the run ends (and still after).
    /// </summary>
    [SkippableTheory]
    [InlineData(false, "resize", 700, 900, false)]
    [InlineData(false, "toggle", 600, 800, true)]
    [InlineData(true, "toggle", 600, 800, false)]
    public void TheWindowOpensAsItWasLeftAndKeepsWhatThePlayerChanges(bool startFullScreen, string change, int width, int height, bool fullScreen)
    {
        // When this returns true the body has already run in a child process and there is nothing
        // left to do here. The arguments must stand in the order of the method's parameters, since
        // the child is started with them.
        if (WindowProcess.RanInChild(this, [startFullScreen, change, width, height, fullScreen]))
        {
            return;
        }
        using var scope = new EngineScope();
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, WindowMemory.FileName);
        Assert.True(new WindowMemory(600, 800, startFullScreen).TryWrite(file));
        // The change comes on frame 2, so the last frame lies SettleFrames + 8 frames later, and
        // by then the file must already hold it.
        const int frames = WindowHost.SettleFrames + 10;
        int frame = 0;
        (int, int, bool) opened = default;
        WindowMemory? beforeTheEnd = null;
        var host = new WindowHost(scope.Engine, new WindowOptions { RememberFile = file });

        int code = host.Run(frames, buildFrame: _ =>
        {
            frame++;
            if (frame == 1)
            {
                // Read on the first frame, before the change on the second, so it shows what the
                // file alone brought about.
                opened = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
            }
            else if (frame == 2 && change == "resize")
            {
                Raylib.SetWindowSize(700, 900);
            }
            else if (frame == 2)
            {
                Raylib.ToggleBorderlessWindowed();
            }
            else if (frame == frames)
            {
                beforeTheEnd = WindowMemory.Read(file);
            }
        });

        Assert.Equal(0, code);
        // Full screen grows the window to the monitor a moment later; the window was made at the size kept for after it.
        Assert.Equal((600, 800, startFullScreen), opened);
        // After a toggle the size is still 600×800: the file keeps the size of the window outside
        // full screen, not that of the monitor.
        var expected = new WindowMemory(width, height, fullScreen);
        Assert.Equal(expected, beforeTheEnd);
        // Read again because closing the window could still write, and must not spoil what was
        // saved.
        Assert.Equal(expected, WindowMemory.Read(file));
    }
}
