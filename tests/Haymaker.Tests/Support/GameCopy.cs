using System.Diagnostics;
using Haymaker.Tests.App;

namespace Haymaker.Tests.Support;

/// <summary>
/// The built game in a folder of its own with a content folder the test may break: its program files copied, the
/// native libraries linked, and the content a <see cref="ContentFixture"/>.
/// </summary>
public sealed class GameCopy : IDisposable
{
    private readonly Platform.Storage.TempFolder _folder = new();

    public GameCopy()
    {
        string from = AppContext.BaseDirectory;
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(_folder.Path, Path.GetFileName(file)));
        }
        Directory.CreateSymbolicLink(Path.Combine(_folder.Path, "runtimes"), Path.Combine(from, "runtimes"));
        Content = new ContentFixture();
        Directory.CreateSymbolicLink(Path.Combine(_folder.Path, "content"), Content.Root);
    }

    public ContentFixture Content { get; }

    public string LevelFile(int level) => Path.Combine(Content.Root, "Levels", $"Level_{level}.json");

    public ProcessStartInfo StartInfo(params string[] args) => Moved(GameProcess.StartInfo(args));

    public ProcessStartInfo ToolsStartInfo(params string[] args) => Moved(GameProcess.ToolsStartInfo(args));

    /// <summary>The same start with the program taken from this copy.</summary>
    private ProcessStartInfo Moved(ProcessStartInfo info)
    {
        info.ArgumentList[0] = Path.Combine(_folder.Path, Path.GetFileName(info.ArgumentList[0]));
        return info;
    }

    public void Dispose()
    {
        Content.Dispose();
        _folder.Dispose();
    }
}
