using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// Holds the object's turn in the view's plane at <see cref="angle"/>. Only that turn: a mirroring (a flip about the
/// upright or the level axis) set by anything else stays.
/// </summary>
public sealed class FixAngle : Component
{
    /// <summary>Degrees, counter-clockwise.</summary>
    public float angle;

    protected override void Update()
    {
        if (Transform.Rotation != angle)
        {
            Transform.Rotation = angle;
        }
    }
}
