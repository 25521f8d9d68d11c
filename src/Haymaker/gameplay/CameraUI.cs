using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>The same narrow-screen fit as the gameplay camera, for the UI camera.</summary>
public sealed class CameraUI : Component
{
    [Authored]
    private Camera? _camera;

    public float scaleheight;

    protected override void Awake() => scaleheight = CameraFit.Fit(_camera);
}
