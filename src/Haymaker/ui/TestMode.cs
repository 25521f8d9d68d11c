using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>
/// The test panel: three buttons that open each advert network's own debugging tool, put up by the ads manager in
/// test mode. Its close button takes it away for the rest of the run.
/// </summary>
public sealed class TestMode : Component
{
    public SceneObject? container;

    public Button? btnShowMAXMediationDebugger;

    public Button? btnShowIronSourceTestSuite;

    public Button? btnShowAdmobAdInspector;

    public void OnOpen() => container?.SetActive(true);

    public void OnClose()
    {
        container?.SetActive(false);
        Destroy(SceneObject);
    }
}
