using System.Numerics;

namespace Haymaker.Platform.Templates;

/// <summary>One object of a template, in depth-first order; its parent always comes before it.</summary>
internal sealed class NodePlan
{
    public required string Name { get; set; }

    public required int Parent { get; init; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public bool Active { get; set; } = true;

    public Vector2 Position { get; set; }

    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;
}
