using System.Numerics;

namespace Haymaker.Platform.Skeletal;

/// <summary>A bone of a posed figure: its local pose (set by animations) and, once the skeleton is placed, its world pose.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Bone space to world space (metres), as of the skeleton's last placement.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in world metres.</summary>
    public Vector2 WorldPosition => WorldMatrix.Translation;

    /// <summary>The bone's tip (its origin when it has no length) in world metres.</summary>
    public Vector2 WorldTip => Vector2.Transform(new Vector2(Data.Length, 0f), WorldMatrix);

    /// <summary>The direction the bone points in the world, in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            Matrix3x2 m = WorldMatrix;
            return MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        }
    }

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld(in Matrix3x2 root)
    {
        Matrix3x2 parent = Parent is null ? root : Parent.WorldMatrix;
        if (Data.Upright)
        {
            float scale = MathF.Sqrt(MathF.Abs(root.GetDeterminant()));
            WorldMatrix = Matrix3x2.CreateScale(ScaleX * scale, ScaleY * scale)
                * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(parent.Translation + (new Vector2(X, Y) * scale));
            return;
        }
        Matrix3x2 local = Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(X, Y);
        WorldMatrix = local * parent;
    }
}
