using Haymaker.Core;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Rooms;

/// <summary>
/// A thing that jumps forward in depth once something tagged "Sort" reaches its trigger (a toy knocked off a shelf):
/// its renderers draw 4 orders later, and a springy one then pops out towards the viewer. <see cref="OnInit"/> puts it back.
/// </summary>
public sealed class IsometicObject : Component, IContactListener2D
{
    public const string SortTag = "Sort";

    public Component[] _renderer = [];

    /// <summary>The renderers' orders as the room started, filled on start.</summary>
    public List<int> order = [];

    public bool isSpring;

    private Collider2D? _collider;

    protected override void Start()
    {
        _collider = GetComponent<Collider2D>();
        order.Clear();
        foreach (Component renderer in _renderer)
        {
            order.Add(RoomSorting.GetOrder(renderer));
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != SortTag)
        {
            return;
        }
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }
        foreach (Component renderer in _renderer)
        {
            RoomSorting.SetOrder(renderer, RoomSorting.GetOrder(renderer) + 4);
        }
        if (isSpring)
        {
            TaskUtil.Delay(0.5f, () =>
            {
                if (IsAlive)
                {
                    Transform.LocalDepth -= 5f;
                }
            });
        }
    }

    public void OnInit()
    {
        if (_collider is not null)
        {
            _collider.Enabled = true;
        }
        for (int i = 0; i < _renderer.Length && i < order.Count; i++)
        {
            RoomSorting.SetOrder(_renderer[i], order[i]);
        }
    }
}
