/*
 * Gives a test its own copy of the game's content to overwrite, so that what With writes does not
 * reach EngineScope.ContentRoot.
 */
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Support;

/// <summary>The game's content copied to a temporary folder, with fixture templates of the test's own beside it.</summary>
public sealed class ContentFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public ContentFixture()
    {
        Copy(EngineScope.ContentRoot, Root);
    }

    public string Root => _folder.Path;

    public ContentFixture With(string path, string json)
    {
        // The path is relative to Root and has no extension: "Levels/Level_1" becomes
        // Levels/Level_1.json, replacing the copied file if there is one.
        string file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return this;
    }

    public void Dispose() => _folder.Dispose();

    private static void Copy(string from, string to)
    {
        // Folders come first, empty ones too, because File.Copy does not create them.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
        }
    }
}
