/*
 * Checks how a ragdoll limb turns into line commands: where its ends fall, how thick it is, and
 * how neighbouring limbs layer. One test calls Draw on a single limb, the other lets SceneRenderer
 * build the whole scene and reads the commands in drawing order. Expected positions go through the
 * same camera as the limb, so the cases can be written in world units.
 */
using System.Numerics;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Platform.Skeletal.SkeletonAnimationTests;

namespace Haymaker.Tests.Platform.Skeletal;

public sealed class RagdollLimbRendererTests : IDisposable
{
    private readonly EngineScope _scope = new();
    private readonly Camera _camera;

    public RagdollLimbRendererTests()
    {
        _camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    public void Dispose() => _scope.Dispose();

    // The limb lies along the object's local y axis, centred on it like its capsule.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, -0.2f, 0f, 0.2f)]
    [InlineData(1f, 2f, 0f, 1f, 1f, 1.8f, 1f, 2.2f)]
    [InlineData(1f, 2f, 90f, 1f, 1.2f, 2f, 0.8f, 2f)]
    [InlineData(0f, 0f, 0f, 2f, 0f, -0.4f, 0f, 0.4f)]
    public void TheLimbRunsAlongTheObjectsUpAxis(float x, float y, float rotation, float scale, float fromX, float fromY, float toX, float toY)
    {
        // For the third case, a 0.4 limb at (1, 2) has local ends at y -0.2 and 0.2; turned by 90
        // degrees they land at (1.2, 2) and (0.8, 2).
        RagdollLimbRenderer limb = Limb(new Vector2(x, y), rotation, 0.4f, 10);
        limb.Transform.LocalScale = new Vector2(1f, scale);

        // The fill is the last command, because the outline has to be drawn beneath it.
        DrawCommand fill = Draw(limb).Commands[^1];

        Assert.Equal(DrawCommandKind.Line, fill.Kind);
        AssertNear(_camera.WorldToScreenPoint(new Vector2(fromX, fromY)), fill.A, 0.01f);
        AssertNear(_camera.WorldToScreenPoint(new Vector2(toX, toY)), fill.B, 0.01f);
        // The thickness stays the same in the case with a y scale of 2: stretching lengthens the
        // limb without fattening it.
        Assert.Equal(limb.Thickness * _camera.PixelsPerUnit, fill.Thickness, 3);
    }

    [Fact]
    public void LimbsOfOneOrderJoinUnderOneOutlineAndAHigherOrderKeepsItsOwn()
    {
        RagdollLimbRenderer thigh = Limb(new Vector2(0f, 0f), 0f, 0.24f, 20);
        Limb(new Vector2(0f, -0.24f), 20f, 0.24f, 20);
        RagdollLimbRenderer arm = Limb(new Vector2(0.1f, 0.1f), 60f, 0.24f, 24);
        var list = new DrawList();
        new SceneRenderer().Build(_scope.Engine, _camera, list);

        Color[] colors = Ordered(list).Select(c => c.Color).ToArray();

        Color o = thigh.OutlineColor;
        Color f = thigh.Color;
        // Both outlines of order 20 go under both fills, so the knee shows no seam; the arm outlines over them.
        Assert.Equal([o, o, f, f, o, f], colors);
        Assert.Equal(arm.Thickness * _camera.PixelsPerUnit, Ordered(list)[^1].Thickness, 3);
        // The outline is a wider line under the fill, sticking out by Outline on both sides, hence
        // twice its width.
        Assert.Equal((arm.Thickness + (2f * arm.Outline)) * _camera.PixelsPerUnit, Ordered(list)[^2].Thickness, 3);
    }

    /// <summary>
    /// Commands are stored in the order they were added; DrawingOrder gives the indices in the
    /// order they are painted, which is what the layering test needs.
    /// </summary>
    private static List<DrawCommand> Ordered(DrawList list)
    {
        var ordered = new List<DrawCommand>();
        foreach (int i in list.DrawingOrder())
        {
            ordered.Add(list.Commands[i]);
        }
        return ordered;
    }

    private static RagdollLimbRenderer Limb(Vector2 at, float rotation, float length, int order)
    {
        var target = new SceneObject("Limb");
        target.Transform.Position = at;
        target.Transform.Rotation = rotation;
        RagdollLimbRenderer limb = target.AddComponent<RagdollLimbRenderer>();
        limb.Length = length;
        limb.SortingOrder = order;
        return limb;
    }

    private DrawList Draw(RagdollLimbRenderer limb)
    {
        var list = new DrawList();
        limb.Draw(list, _camera);
        return list;
    }
}
