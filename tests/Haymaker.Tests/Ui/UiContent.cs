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

    private static readonly Lazy<Support.ContentFixture> Folder = new(Make);

    public static string Root => Folder.Value.Root;

    private static Support.ContentFixture Make()
    {
        var content = new Support.ContentFixture().With(TabsTemplate, Tabs);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => content.Dispose();
        return content;
    }
}
