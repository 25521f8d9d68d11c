using System.Numerics;
using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// A wall switch for lasers. While on, its lasers show and the stickman and items it guards cannot be punched
/// (their colliders are off); every punch flips it.
/// </summary>
public sealed class SwitchLazer : Component, IPunchable
{
    public List<SceneObject> lazerOnObject = [];

    public List<SceneObject> lazerOffObject = [];

    public Collider2D? stickMan;

    public List<Collider2D> items = [];

    public bool isOn;

    public AudioClip? sfxSwitch;

    /// <summary>A level only says whether the switch starts on; the lasers and the guarded colliders follow from it.</summary>
    protected override void Start() => Apply(isOn);

    public void Punch()
    {
        isOn = !isOn;
        Apply(isOn);
        SoundManager.Instance.PlayAudioClip(sfxSwitch);
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
    }

    private void Apply(bool on)
    {
        SetAll(lazerOffObject, !on);
        SetAll(lazerOnObject, on);
        if (stickMan is not null)
        {
            stickMan.Enabled = !on;
        }
        foreach (Collider2D item in items)
        {
            if (item is not null)
            {
                item.Enabled = !on;
            }
        }
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (SceneObject target in objects)
        {
            target?.SetActive(active);
        }
    }
}
