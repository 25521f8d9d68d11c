/*
 * Builds the manager's test panel, which Start opens before it initializes the networks when
 * testMode is on. OpenTestPanel instantiates the panel under the manager, and Bind finds each
 * button by name through FindDeep and attaches the handler that opens one network's tool.
 */
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace VANTIRO;

public sealed partial class AdsManager
{
    public const string TestModePath = "TestMode";

    /// <summary>The test panel, once test mode has put it up.</summary>
    public SceneObject? TestPanel { get; private set; }

    /// <summary>Puts up the panel whose buttons open each network's own debugging tool.</summary>
    private void OpenTestPanel()
    {
        if (!Engine.Resources.Exists(TestModePath) || Engine.Resources.Instantiate(TestModePath, Transform) is not { } panel)
        {
            Log.Warning("Test mode is on, but the TestMode panel cannot be loaded.");
            return;
        }
        panel.Name = "TestMode";
        TestPanel = panel;
        Bind(panel, "btnShowMAXMediationDebugger", OnOpenMAXTestMode);
        Bind(panel, "btnShowIronSourceTestSuite", OnOpenISTestMode);
        Bind(panel, "btnShowAdmobAdInspector", OnOpenAdmobTestMode);
        panel.SetActive(true);
    }

    /// <summary>
    /// A name that is not found, or an object without a Button, is passed over silently, so
    /// renaming a button in the panel disconnects it.
    /// </summary>
    private static void Bind(SceneObject panel, string name, Action open)
    {
        if (FindDeep(panel.Transform, name)?.SceneObject.GetComponent<Button>() is { } button)
        {
            button.AddListener(open);
        }
    }

    /// <summary>
    /// Searches depth first, testing a child before its descendants and its later siblings; the
    /// first match wins and the parent itself is not tested.
    /// </summary>
    private static Transform? FindDeep(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }
            if (FindDeep(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
