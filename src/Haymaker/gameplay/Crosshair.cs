using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>The aiming mark: its object's position is the aim point.</summary>
public sealed class Crosshair : Component
{
}
