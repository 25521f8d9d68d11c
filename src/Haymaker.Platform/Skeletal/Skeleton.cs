using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

/// <summary>A posable instance of <see cref="SkeletonData"/>: its bones, skin, colour, face and which slots show.</summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly bool[] _slotVisible;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            BoneData bone = data.Bones[i];
            _bones[i] = new Bone(bone, bone.Parent is null ? null : _bones[bone.Parent.Index]);
        }
        _slotVisible = new bool[data.Slots.Count];
        Skin = data.DefaultSkin;
        SetToSetupPose();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>None only when the data has no skins (a figure whose file failed to load).</summary>
    public SkinData? Skin { get; private set; }

    /// <summary>Multiplies the skin's body and accent colours; its alpha fades the whole figure.</summary>
    public Color Color { get; private set; } = Color.White;

    public FaceExpression Face { get; set; }

    /// <summary>Seconds the face has been showing, for blinks and spinning eyes.</summary>
    public float FaceTime { get; set; }

    /// <summary>Skeleton space to world space, as of the last <see cref="UpdateWorldTransform"/>.</summary>
    public Matrix3x2 RootMatrix { get; private set; } = Matrix3x2.Identity;

    internal Bone[] BoneArray => _bones;

    public void SetColor(Color color) => Color = color;

    /// <summary>Changes the skin; an unknown name changes nothing and answers false.</summary>
    public bool SetSkin(string name)
    {
        if (Data.FindSkin(name) is not { } skin)
        {
            return false;
        }
        Skin = skin;
        return true;
    }

    public Bone? FindBone(string name)
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            if (_bones[i].Data.Name == name)
            {
                return _bones[i];
            }
        }
        return null;
    }

    public bool IsSlotVisible(int slot) => _slotVisible[slot];

    public void SetSlotVisible(int slot, bool visible) => _slotVisible[slot] = visible;

    /// <summary>Bones, slot visibility and face back to the data's setup.</summary>
    public void SetToSetupPose()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            _bones[i].SetToSetupPose();
        }
        for (int i = 0; i < _slotVisible.Length; i++)
        {
            _slotVisible[i] = !Data.Slots[i].Hidden;
        }
        Face = FaceExpression.None;
    }

    /// <summary>Places the figure: <paramref name="root"/> maps skeleton space (metres) to the world.</summary>
    public void UpdateWorldTransform(in Matrix3x2 root)
    {
        RootMatrix = root;
        // Parents come before their children in the data, so one pass in order is enough.
        for (int i = 0; i < _bones.Length; i++)
        {
            _bones[i].UpdateWorld(root);
        }
    }
}
