using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Templates;

namespace Haymaker.Platform.Skeletal;

/// <summary>
/// A figure and what it plays, built from its data file the first time it is needed and again when the file
/// changes; shared by the figures of the world and of the interface.
/// </summary>
internal sealed class SkeletonRig
{
    private Skeleton? _skeleton;
    private AnimationState? _state;
    private string? _builtAsset;
    private string? _builtSkin;

    public Skeleton Skeleton => _skeleton!;

    public AnimationState State => _state!;

    /// <summary>
    /// Builds the figure; with <paramref name="overwrite"/> an existing one goes back to its setup pose and starts
    /// <paramref name="animation"/> again. Listeners of the state stay subscribed. True when it was built anew.
    /// </summary>
    public bool Build(Resources resources, string asset, string skin, string animation, bool overwrite)
    {
        bool assetChanged = !string.Equals(_builtAsset, asset, StringComparison.Ordinal);
        if (!overwrite && !assetChanged && _skeleton is not null)
        {
            if (!string.Equals(_builtSkin, skin, StringComparison.Ordinal))
            {
                ApplySkin(skin);
            }
            return false;
        }
        SkeletonData data = assetChanged || _skeleton is null ? Load(resources, asset) : _skeleton.Data;
        _builtAsset = asset;
        _skeleton = new Skeleton(data);
        if (_state is null)
        {
            _state = new AnimationState(data);
        }
        else
        {
            _state.Reset(data);
        }
        ApplySkin(skin);
        if (animation.Length > 0 && data != SkeletonData.Empty)
        {
            _state.SetAnimation(0, animation, loop: true);
        }
        return true;
    }

    /// <summary>Poses the figure where its play is and places it by <paramref name="root"/>.</summary>
    public void Pose(in Matrix3x2 root)
    {
        _state!.Apply(_skeleton!);
        _skeleton!.UpdateWorldTransform(root);
    }

    private static SkeletonData Load(Resources resources, string asset)
    {
        if (asset.Length == 0)
        {
            return SkeletonData.Empty;
        }
        return SkeletonDataLibrary.Of(resources).Load(asset) ?? SkeletonData.Empty;
    }

    private void ApplySkin(string skin)
    {
        _builtSkin = skin;
        Skeleton skeleton = _skeleton!;
        if (skeleton.Data.DefaultSkin is not { } fallback)
        {
            return;
        }
        if (!skeleton.SetSkin(skin.Length > 0 ? skin : fallback.Name))
        {
            Log.Warning($"skeleton \"{skeleton.Data.Name}\" has no skin \"{skin}\"; \"{skeleton.Skin?.Name}\" is used");
        }
    }
}
