using Haymaker.Platform.Logging;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Skeletal;

/// <summary>
/// An animated figure on a scene object: loads its skeleton data, plays <see cref="AnimationState"/> on the engine's
/// clock and draws the pose at the object's placement. A negative x scale on the object mirrors the figure.
/// The figure is built the first time anything asks for it (so other components may play animations from their own
/// OnEnable); enabling it again keeps its pose, and <see cref="Initialize"/> starts it over.
/// </summary>
public sealed class SkeletonAnimation : Component, IDrawable
{
    /// <summary>Path of the skeleton data file under content/, without ".json" ("Skeletons/Stickman").</summary>
    public string SkeletonDataAsset = string.Empty;

    /// <summary>Played looping when the figure is built or initialised; empty for none.</summary>
    public string AnimationName = string.Empty;

    /// <summary>Empty for the data's first skin.</summary>
    public string Skin = string.Empty;

    /// <summary>Multiplies the body colours; its alpha fades the whole figure.</summary>
    public Color Tint = Color.White;

    public int SortingOrder;

    /// <summary>Orders the figure among drawables of its own sorting order; see <see cref="IDrawable.SortingTie"/>.</summary>
    public float SortingTie;

    /// <summary>How fast this figure's time runs against the game clock.</summary>
    public float TimeScale = 1f;

    private readonly SkeletonRig _rig = new();

    int IDrawable.SortingOrder => SortingOrder;

    float IDrawable.SortingTie => SortingTie;

    public Skeleton Skeleton
    {
        get
        {
            Build(overwrite: false);
            return _rig.Skeleton;
        }
    }

    public AnimationState AnimationState
    {
        get
        {
            Build(overwrite: false);
            return _rig.State;
        }
    }

    /// <summary>The data file loaded; false when it is missing or broken (the figure then draws nothing).</summary>
    public bool IsValid => Skeleton.Data != SkeletonData.Empty;

    /// <summary>Mirrored, because the object is scaled negatively along x.</summary>
    public bool FlipX => Transform.LossyScale.X < 0f;

    /// <summary>
    /// Builds the figure; with <paramref name="overwrite"/> an existing one goes back to its setup pose and starts
    /// <see cref="AnimationName"/> again. Listeners of <see cref="AnimationState"/> stay subscribed.
    /// </summary>
    public void Initialize(bool overwrite) => Build(overwrite);

    public void Draw(DrawList list, Camera camera)
    {
        if (!IsValid)
        {
            return;
        }
        Pose();
        SkeletonPainter.Draw(list, camera, _rig.Skeleton, Tint);
    }

    protected internal override void Awake() => Build(overwrite: false);

    protected internal override void Start()
    {
        if (SkeletonDataAsset.Length == 0)
        {
            Log.Error($"{nameof(SkeletonAnimation)} on \"{Name}\" names no skeleton data");
        }
    }

    protected internal override void Update()
    {
        Build(overwrite: false);
        _rig.State.Update(Clock.DeltaTime * TimeScale);
    }

    protected internal override void LateUpdate() => Pose();

    private void Pose() => _rig.Pose(Transform.LocalToWorld);

    private void Build(bool overwrite)
    {
        if (_rig.Build(Engine.Resources, SkeletonDataAsset, Skin, AnimationName, overwrite))
        {
            Pose();
        }
    }
}
