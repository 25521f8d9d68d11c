namespace Haymaker.Platform.Templates;

/// <summary>A fault found while compiling a template, at a JSON path such as "$.children[2].components[0]".</summary>
internal sealed class TemplateError(string jsonPath, string detail) : Exception(detail)
{
    public string JsonPath { get; } = jsonPath;
}
