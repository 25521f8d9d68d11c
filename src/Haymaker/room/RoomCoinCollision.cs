using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Rooms;

/// <summary>A coin lying in a room: the character ("MC") walking onto it collects it, once.</summary>
public sealed class RoomCoinCollision : Component, IContactListener2D
{
    public const string CharacterName = "MC";

    /// <summary>Paid already; a second touch in the same frame (the coin goes at the frame's end) pays nothing.</summary>
    public bool IsClaimed { get; private set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (IsClaimed || other.SceneObject.Name != CharacterName)
        {
            return;
        }
        IsClaimed = true;
        Room? room = Engine.FindObjectOfType<UIController>(includeInactive: true)?.RoomPopup?.CurrentRoom ?? SceneObject.GetComponentInParent<Room>();
        room?.ClaimCoin(new System.Numerics.Vector3(Transform.Position, Transform.Depth));
        Destroy(SceneObject);
    }
}
