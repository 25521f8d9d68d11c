using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// Touched by the fist, swaps objects in and out (a lever's handle, the spikes it pulls, a vase for its shards).
/// One that loses the level also switches itself off on the first touch.
/// </summary>
public sealed class PunchableChangeItem : Component, IContactListener2D
{
    public bool TypeWin;

    public bool TypeLose;

    [Authored]
    private List<SceneObject> _showObjs = [];

    [Authored]
    private List<SceneObject> _hideObjs = [];

    public void OnCollisionEnter2D(Collision2D collision) => Touch(collision.Collider);

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (FistTouch.IsFist(other))
        {
            Change();
        }
    }

    private void Change()
    {
        if (TypeLose)
        {
            // No test of an earlier result: after a win the game is already past caring, and DoLose says so.
            if (GameController.Instance.CurrentLevel is { } level)
            {
                PropLoss.Lose(level);
            }
            SceneObject.SetActive(false);
        }
        SetAll(_showObjs, true);
        SetAll(_hideObjs, false);
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i] is { IsAlive: true } item)
            {
                item.SetActive(active);
            }
        }
    }
}
