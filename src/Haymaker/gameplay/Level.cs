using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>The root behaviour of a level scene. Aiming and judging arrive with the fist and the stickmen; hints are here already.</summary>
public sealed class Level : Component
{
    [Haymaker.Platform.Templates.Authored]
    private List<SceneObject> _hintItems = [];

    public IReadOnlyList<SceneObject> HintItems => _hintItems;

    public bool IsHintShown { get; private set; }

    /// <summary>Shows the level's hint objects; missing ones are skipped.</summary>
    public void UseHint()
    {
        IsHintShown = true;
        foreach (SceneObject item in _hintItems)
        {
            if (item is { IsAlive: true })
            {
                item.SetActive(true);
            }
        }
    }
}
