namespace Haymaker.Tests.Ui;

/// <summary>
/// The game's content with a fixture of toggled tabs beside it.
/// Made once per test run in a temporary folder and removed when the run ends.
/// </summary>
internal static class UiContent
{
    /// <summary>Two groups switched by a toggle, as the daily screens' tabs are.</summary>
    public const string TabsTemplate = "UiTests/Tabs";

    private const string Tabs = """
        {
          "name": "Tabs",
          "components": [{ "type": "UIToggle", "_toggle": "#toggle", "_objsOn": ["#a1", "#a2"], "_objsOff": ["#b"] }],
          "children": [
            { "name": "Toggle", "id": "toggle", "components": [{ "type": "Toggle" }] },
            { "name": "A1", "id": "a1", "active": false },
            { "name": "A2", "id": "a2", "active": false },
            { "name": "B", "id": "b" }
          ]
        }
        """;

    private static readonly Lazy<string> Folder = new(Make);

    public static string Root => Folder.Value;

    private static string Make()
    {
        string root = Path.Combine(Path.GetTempPath(), $"haymaker-ui-content-{Environment.ProcessId}");
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
        Copy(Support.EngineScope.ContentRoot, root);
        Directory.CreateDirectory(Path.Combine(root, "UiTests"));
        File.WriteAllText(Path.Combine(root, TabsTemplate + ".json"), Tabs);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        };
        return root;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (string folder in Directory.GetDirectories(from))
        {
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
