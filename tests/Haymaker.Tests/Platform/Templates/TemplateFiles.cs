/*
 * Writes JSON texts into a temporary folder, from which an engine opened on Root loads them by
 * relative path without the ".json" ending; With returns the same object so that calls can be
 * chained.
 */
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Platform.Templates;

/// <summary>A content folder of small template files for one test.</summary>
public sealed class TemplateFiles : IDisposable
{
    private readonly TempFolder _folder = new();

    public string Root => _folder.Path;

    public TemplateFiles With(string path, string json)
    {
        string file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return this;
    }

    public void Dispose() => _folder.Dispose();
}
