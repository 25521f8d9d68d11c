using Haymaker.Platform.Scene;

namespace Haymaker.Rooms;

/// <summary>
/// Depth by the floor: the lower an object stands in the room, the later it draws. Its order is the whole part of
/// 5000 − world y + <see cref="offset"/>; objects within the same metre tie there, so the part rounded away goes to
/// the renderer's sorting tie and the lower of two still draws in front.
/// </summary>
public sealed class Isometric2D : Component
{
    public const int BaseOrder = 5000;

    /// <summary>The renderer to sort; when left empty, the first sortable renderer on this object.</summary>
    public Component? thisRenderer;

    public float offset;

    /// <summary>Sorts every frame: for things that move (the character, pets).</summary>
    public bool runOnUpdate;

    /// <summary>The order for a foot at world <paramref name="y"/>.</summary>
    public static int OrderAt(float y, float offset) => (int)(BaseOrder - y + offset);

    /// <summary>What breaks ties within one order: the exact key's part below the whole order (0 to 1; lower y, more).</summary>
    public static float TieAt(float y, float offset)
    {
        float key = BaseOrder - y + offset;
        return key - (int)key;
    }

    protected override void Awake() => thisRenderer ??= RoomSorting.FindOn(SceneObject);

    protected override void OnEnable() => Sort();

    protected override void Update()
    {
        if (runOnUpdate)
        {
            Sort();
        }
    }

    public void Sort()
    {
        float y = Transform.Position.Y;
        RoomSorting.SetOrder(thisRenderer, OrderAt(y, offset), TieAt(y, offset));
    }
}
