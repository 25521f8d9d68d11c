namespace Haymaker.Platform.Templates;

/// <summary>A template that cannot be used: names the file and the place in it ("$.children[2].components[0].Size").</summary>
public sealed class TemplateLoadException(string file, string jsonPath, string detail, Exception? inner = null)
    : Exception($"{file}: {jsonPath}: {detail}", inner)
{
    public string File { get; } = file;

    public string JsonPath { get; } = jsonPath;

    public string Detail { get; } = detail;
}
