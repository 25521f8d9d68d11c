using Haymaker.Platform.Haptics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Gameplay;

/// <summary>Shakes the camera with a haptic pulse on every hit, and keeps narrow screens as wide as a 1 : 2 one.</summary>
public sealed class CameraViewportHandle : Component
{
    public static CameraViewportHandle? instance;

    public Camera? mainCamera;

    public List<TweenClip> _punchTween = [];

    public float scaleheight;

    protected override void Awake()
    {
        instance = this;
        scaleheight = CameraFit.Fit(mainCamera);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void Punch()
    {
        foreach (TweenClip clip in _punchTween)
        {
            clip?.Restart();
        }
        Haptics.Medium();
    }
}
