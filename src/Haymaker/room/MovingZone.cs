using Haymaker.Platform.Scene;

namespace Haymaker.Rooms;

/// <summary>Marks the collider it sits with as walkable floor: a tap there walks the character to the spot.</summary>
public sealed class MovingZone : Component
{
}
