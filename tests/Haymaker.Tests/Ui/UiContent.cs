namespace Haymaker.Tests.Ui;

/// <summary>
/// The game's content with a main scene that includes the UI templates, wired as the shipped scene wires them.
/// Made once per test run in a temporary folder and removed when the run ends.
/// </summary>
internal static class UiContent
{
    public const string Scene = """
        {
          "name": "Main",
          "children": [
            { "name": "Main Camera", "id": "camera", "tag": "MainCamera", "components": [{ "type": "Camera" }] },
            { "name": "Levels", "id": "levels" },
            {
              "name": "Managers",
              "children": [
                { "name": "GameController", "components": [{ "type": "GameController", "_parent": "#levels", "_canvasScaler": "#canvas", "UICamera": "#camera" }] },
                {
                  "name": "UIController",
                  "components": [{
                    "type": "UIController", "GamePlay": "#hud", "WinPopup": "#win", "NoInternetPopup": "#offline",
                    "CoinContainer": "#wallet", "Toast": "#toast", "_fadeScreen": "#fade", "_panelPopup": "#rate/panelPopup"
                  }]
                },
                { "template": "Managers/SoundManager" }
              ]
            },
            {
              "name": "Canvas", "id": "canvas",
              "components": [{ "type": "CanvasScaler" }],
              "children": [
                { "template": "UI/GamePlay", "id": "hud" },
                { "template": "UI/WinPopup", "id": "win" },
                { "template": "UI/RatePopup", "id": "rate" },
                { "template": "UI/CoinContainer", "id": "wallet" },
                { "template": "UI/NoInternetPopup", "id": "offline" },
                { "template": "UI/Toast", "id": "toast" },
                { "template": "UI/FadeScreen", "id": "fade" }
              ]
            }
          ]
        }
        """;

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
        File.WriteAllText(Path.Combine(root, "Scenes", "Main.json"), Scene);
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
