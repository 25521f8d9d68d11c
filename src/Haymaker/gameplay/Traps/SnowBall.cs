using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>Ice around a frozen stickman: the first punch breaks it and sets him on his feet, for the next punch.</summary>
public sealed class SnowBall : Component, IPunchable
{
    [Authored]
    private Stickman? _stickman;

    public List<SceneObject> showObjects = [];

    public List<SceneObject> hideObjects = [];

    public Stickman? Frozen => _stickman;

    public void Punch()
    {
        SceneObject.SetActive(false);
        _stickman?.SceneObject.SetActive(true);
        foreach (SceneObject shown in showObjects)
        {
            shown?.SetActive(true);
        }
        foreach (SceneObject hidden in hideObjects)
        {
            hidden?.SetActive(false);
        }
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
    }
}
