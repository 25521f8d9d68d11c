namespace Haymaker.Platform.Skeletal;

/// <summary>Where a head's face sits on it, in head radii: a side-on head looks forward with its face moved to the front.</summary>
public sealed record FaceLayout
{
    public static FaceLayout Default { get; } = new();

    public float X { get; init; }

    public float Y { get; init; }

    public float Scale { get; init; } = 1f;

    /// <summary>Distance between the eyes, as a share of the usual.</summary>
    public float Spacing { get; init; } = 1f;

    public bool Mouth { get; init; } = true;

    public bool Cheeks { get; init; } = true;
}
