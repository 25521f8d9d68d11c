/*
 * Gives the template tests a component to author: templates fill its fields, and Awake records
 * which values were already there, so a test can tell whether values and references arrived before
 * the wake-up.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Tests.Platform.Templates;

public enum ProbeMood
{
    Calm,
    Angry,
}

public struct ProbeStep
{
    public float Delay;
    public Vector2 Offset;
}

/// <summary>A component with one field of every kind templates can author, and what it saw when it woke.</summary>
public sealed class Probe : Component
{
    public int Count;
    public float Speed;
    public bool Loud;
    public string? Label;
    public ProbeMood Mood;
    public Vector2 Point;
    public Vector3 Depth;
    public Color Tint;
    public AssetPath Icon;
    public List<int> Numbers = [];
    public ProbeStep[] Steps = [];
    public SceneObject? Target;
    public Transform? Anchor;
    public Probe? Partner;
    public Template? Spawn;

    [Authored]
    private float _secret;

    public float Secret => _secret;

    /// <summary>
    /// Stays -1 until Awake runs, which tells a component that never woke from one that woke with
    /// Count at 0.
    /// </summary>
    public int CountAtAwake { get; private set; } = -1;

    public bool PartnerSetAtAwake { get; private set; }

    protected internal override void Awake()
    {
        CountAtAwake = Count;
        PartnerSetAtAwake = Partner is not null;
    }
}
