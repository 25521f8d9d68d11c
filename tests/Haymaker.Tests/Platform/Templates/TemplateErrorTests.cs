/*
 * Pins down how a template that cannot be loaded is reported. Each broken JSON text is written as
 * Broken.json, loaded once through TryLoad for the exception's place, detail and file, and once
 * through Instantiate for the null result and the logged message. A second test covers paths that
 * lead to no template inside the content folder. Nothing here expects an exception to reach the
 * caller.
 */
using Haymaker.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Templates;

public sealed class TemplateErrorTests
{
    /// <summary>
    /// Each row holds the JSON, the start of the expected place and a piece of the expected detail.
    /// The misspellings are deliberate: "Cuont" and "Dealy" must be refused rather than ignored.
    /// Names are case-sensitive, so "probe" and "angry" fail, and 1.5 is refused for an integer
    /// field instead of being cut to 1. The row whose Spawn is "Broken" names the very file being
    /// loaded, so a cycle is found through a field as well.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": [{ "type": "Nope" }] }""", "$.components[0].type", "unknown component type \"Nope\"")]
    [InlineData("""{ "components": [{ "type": "probe" }] }""", "$.components[0].type", "did you mean \"Probe\"")]
    [InlineData("""{ "components": [{ "type": "Probe", "Cuont": 1 }] }""", "$.components[0].Cuont", "no field or property \"Cuont\"")]
    [InlineData("""{ "components": [{ "type": "Probe", "Count": "seven" }] }""", "$.components[0].Count", "expected an integer")]
    [InlineData("""{ "components": [{ "type": "Probe", "Count": 1.5 }] }""", "$.components[0].Count", "expected an integer")]
    [InlineData("""{ "components": [{ "type": "Probe", "Mood": "angry" }] }""", "$.components[0].Mood", "not a ProbeMood")]
    [InlineData("""{ "components": [{ "type": "Probe", "Point": [1] }] }""", "$.components[0].Point", "expected [x, y]")]
    [InlineData("""{ "components": [{ "type": "Probe", "Tint": "orange" }] }""", "$.components[0].Tint", "not a colour")]
    [InlineData("""{ "components": [{ "type": "Probe", "Numbers": [1, "x"] }] }""", "$.components[0].Numbers[1]", "expected an integer")]
    [InlineData("""{ "components": [{ "type": "Probe", "Steps": [{ "Dealy": 1 }] }] }""", "$.components[0].Steps[0].Dealy", "no field")]
    [InlineData("""{ "children": [{ "components": [{ "type": "Probe", "Target": "#ghost" }] }] }""", "$.children[0].components[0].Target", "dangling reference")]
    [InlineData("""{ "id": "a", "components": [{ "type": "Probe", "Partner": "#a2" }], "children": [{ "id": "a2" }] }""", "$.components[0].Partner", "has no Probe component")]
    [InlineData("""{ "components": [{ "type": "Probe", "Icon": "../../etc/passwd" }] }""", "$.components[0].Icon", "escapes the content root")]
    [InlineData("""{ "components": [{ "type": "Probe", "Spawn": "Fx/Missing" }] }""", "$.components[0].Spawn", "no such template")]
    [InlineData("""{ "components": [{ "type": "Probe", "Spawn": "Broken" }] }""", "$.components[0].Spawn", "includes itself")]
    [InlineData("""{ "nmae": "x" }""", "$.nmae", "unknown object key")]
    [InlineData("""{ "layer": 40 }""", "$.layer", "outside 0..31")]
    [InlineData("""{ "name": "x", """, "line ", "not valid JSON")]
    public void ABrokenTemplateNamesItsFileAndPlaceAndLoadsAsNothing(string json, string jsonPath, string detail)
    {
        using var files = new TemplateFiles();
        files.With("Broken", json);
        // Declared after the files because it needs their root, and therefore disposed before the
        // folder is.
        using var scope = new EngineScope(files.Root);
        // Without this the type name "Probe" would be unknown, and every row would fail for that
        // reason rather than its own.
        scope.Engine.Resources.RegisterComponents(typeof(Probe).Assembly);

        Assert.False(scope.Engine.Resources.TryLoad("Broken", out _, out TemplateLoadException? error));
        // Only the start is compared, because the row with unfinished JSON gives "line " without
        // saying which line.
        Assert.StartsWith(jsonPath, error.JsonPath, StringComparison.Ordinal);
        Assert.Contains(detail, error.Detail, StringComparison.Ordinal);
        Assert.EndsWith("Broken.json", error.File, StringComparison.Ordinal);

        Assert.Null(scope.Engine.Resources.Instantiate("Broken"));
        string logged = Assert.Single(scope.Errors);
        Assert.Contains("Broken.json", logged, StringComparison.Ordinal);
        Assert.Contains(jsonPath, logged, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers a missing file, a climb out of the folder, an absolute path and an empty path. Exists
    /// and Load together may log only one error.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("../outside")]
    [InlineData("/etc/hosts")]
    [InlineData("")]
    public void APathThatNamesNoTemplateInsideTheContentLoadsAsNothing(string path)
    {
        using var files = new TemplateFiles();
        using var scope = new EngineScope(files.Root);

        Assert.False(scope.Engine.Resources.Exists(path));
        Assert.Null(scope.Engine.Resources.Load(path));
        Assert.Single(scope.Errors);
    }
}
