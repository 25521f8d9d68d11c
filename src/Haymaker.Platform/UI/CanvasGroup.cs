using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Platform.UI;

/// <summary>
/// Fades and locks a whole UI subtree: every image, text and icon at or below this object is drawn with its alpha
/// multiplied by <see cref="Alpha"/> (nested groups multiply), buttons below take no clicks while
/// <see cref="Interactable"/> is off, and presses pass through it while <see cref="BlocksRaycasts"/> is off.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on <paramref name="target"/> and its ancestors.</summary>
    public static float AlphaOf(SceneObject target)
    {
        float alpha = 1f;
        for (Transform? t = target.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group._alpha;
            }
        }
        return alpha;
    }

    /// <summary>False when an enabled group on <paramref name="target"/> or above it is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (Transform? t = target.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }
        return true;
    }
}
