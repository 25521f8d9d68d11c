using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Platform.Skeletal;

/// <summary>
/// An animated figure of the interface: drawn in reference-view pixels, still while the camera shakes, faded by the
/// canvas groups above it. Its origin (a standing figure's feet) sits at the centre of the object's RectTransform,
/// else at <see cref="Center"/>, and one metre of the figure is <see cref="PixelsPerUnit"/> pixels, times the
/// rectangle's scale. It plays on the engine's clock as <see cref="SkeletonAnimation"/> does.
/// </summary>
public sealed class SkeletonGraphic : Component, IDrawable
{
    /// <summary>Path of the skeleton data file under content/, without ".json".</summary>
    public string SkeletonDataAsset = string.Empty;

    /// <summary>Played looping when the figure is built; empty for none.</summary>
    public string AnimationName = string.Empty;

    /// <summary>Empty for the data's first skin.</summary>
    public string Skin = string.Empty;

    public Color Tint = Color.White;

    public Vector2 Center = ReferenceView.Center;

    public float PixelsPerUnit = 200f;

    public int SortingOrder = 1100;

    private readonly SkeletonRig _rig = new();

    int IDrawable.SortingOrder => SortingOrder;

    public Skeleton Skeleton
    {
        get
        {
            Build();
            return _rig.Skeleton;
        }
    }

    public AnimationState AnimationState
    {
        get
        {
            Build();
            return _rig.State;
        }
    }

    public bool IsValid => Skeleton.Data != SkeletonData.Empty;

    /// <summary>Where the figure's origin is on the view, and how many pixels a metre is there.</summary>
    public Vector2 Origin(out float pixelsPerUnit)
    {
        UiRect rect = UiLayout.RectOf(this, Center, Vector2.Zero, out float scale);
        pixelsPerUnit = PixelsPerUnit * scale;
        return rect.Center;
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (!IsValid)
        {
            return;
        }
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        if (alpha <= 0f)
        {
            return;
        }
        Pose();
        Vector2 origin = Origin(out float ppu);
        // The figure poses in metres with y up (so upright bones stay up); the view is pixels with y down.
        Matrix3x2 toView = Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(origin);
        Color tint = Tint.WithAlpha((byte)MathF.Round(Tint.A * alpha));
        SkeletonPainter.Draw(list, toView, _rig.Skeleton, tint);
    }

    protected internal override void Awake() => Build();

    protected internal override void Start()
    {
        if (SkeletonDataAsset.Length == 0)
        {
            Log.Error($"{nameof(SkeletonGraphic)} on \"{Name}\" names no skeleton data");
        }
    }

    protected internal override void Update()
    {
        Build();
        _rig.State.Update(Clock.DeltaTime);
    }

    private void Pose() => _rig.Pose(Matrix3x2.Identity);

    private void Build()
    {
        if (_rig.Build(Engine.Resources, SkeletonDataAsset, Skin, AnimationName, overwrite: false))
        {
            Pose();
        }
    }
}
