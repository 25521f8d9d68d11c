namespace Haymaker.Platform.Skeletal;

/// <summary>
/// A figure as loaded from its data file, shared by every figure drawn from it: bones (parents before children),
/// slots, skins (the first is the default) and animations.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>How far outlines reach past a fill unless the file says otherwise, in metres.</summary>
    public const float DefaultOutline = 0.035f;

    private readonly BoneData[] _bones;
    private readonly SlotData[] _slots;
    private readonly SkinData[] _skins;
    private readonly Dictionary<string, SkeletonAnimationClip> _animations;
    private readonly int[] _drawOrder;

    public SkeletonData(
        string name,
        BoneData[] bones,
        SlotData[] slots,
        SkinData[] skins,
        IEnumerable<SkeletonAnimationClip> animations,
        float outline = DefaultOutline,
        FacePalette? face = null)
    {
        Name = name;
        _bones = bones;
        _slots = slots;
        _skins = skins;
        _animations = new Dictionary<string, SkeletonAnimationClip>(StringComparer.Ordinal);
        foreach (SkeletonAnimationClip clip in animations)
        {
            _animations[clip.Name] = clip;
        }
        Outline = outline;
        FacePalette = face ?? new FacePalette();
        _drawOrder = [.. slots.OrderBy(s => s.Layer).ThenBy(s => s.Index).Select(s => s.Index)];
    }

    /// <summary>What a figure whose file failed to load holds: nothing to pose or draw.</summary>
    public static SkeletonData Empty { get; } = new(string.Empty, [], [], [], []);

    /// <summary>The data file's path under content/ ("Skeletons/Stickman").</summary>
    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    public IReadOnlyList<SkinData> Skins => _skins;

    public IReadOnlyCollection<SkeletonAnimationClip> Animations => _animations.Values;

    public float Outline { get; }

    public FacePalette FacePalette { get; }

    public SkinData? DefaultSkin => _skins.Length > 0 ? _skins[0] : null;

    /// <summary>Slot indices by layer, then in file order.</summary>
    public ReadOnlySpan<int> DrawOrder => _drawOrder;

    public SkeletonAnimationClip? FindAnimation(string name) =>
        _animations.TryGetValue(name, out SkeletonAnimationClip? clip) ? clip : null;

    public BoneData? FindBone(string name)
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            if (_bones[i].Name == name)
            {
                return _bones[i];
            }
        }
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            if (_slots[i].Name == name)
            {
                return _slots[i];
            }
        }
        return null;
    }

    public SkinData? FindSkin(string name)
    {
        for (int i = 0; i < _skins.Length; i++)
        {
            if (_skins[i].Name == name)
            {
                return _skins[i];
            }
        }
        return null;
    }
}
