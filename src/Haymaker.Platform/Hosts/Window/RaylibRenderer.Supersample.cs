using System.Numerics;
using Haymaker.Platform.Rendering;
using Raylib_cs;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Smooth edges without relying on the driver's multisampling (often missing, as under virtual displays): the view
/// is drawn at twice the window's size into a texture, which is then shrunk into the letterbox with bilinear
/// filtering, so every window pixel is the average of four.
/// </summary>
public sealed unsafe partial class RaylibRenderer
{
    private const int Supersample = 2;

    private RenderTexture2D _target;
    private bool _hasTarget;
    private bool _targetFailed;

    /// <summary>The tallest texture the view is drawn into; windows that would need more are drawn directly.</summary>
    public int SupersampleLimit { get; set; } = 2560;

    private bool DrawSupersampled(DrawList list, Letterbox box)
    {
        int width = (int)MathF.Ceiling(box.Width) * Supersample;
        int height = (int)MathF.Ceiling(box.Height) * Supersample;
        if (height > SupersampleLimit || !EnsureTarget(width, height))
        {
            return false;
        }
        _zoom = box.Scale * Supersample;
        Raylib.BeginTextureMode(_target);
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, _zoom));
        DrawView(list);
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
        // The texture already holds the finished picture: copy it, so see-through pixels in it do not blend again.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0f, 0f, width, -height);
        var target = new Rectangle(box.OffsetX, box.OffsetY, width / (float)Supersample, height / (float)Supersample);
        Raylib.DrawTexturePro(_target.Texture, source, target, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return true;
    }

    private bool EnsureTarget(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height)
        {
            return true;
        }
        if (_targetFailed)
        {
            return false;
        }
        ReleaseTarget();
        _target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_target))
        {
            // No off-screen drawing on this driver: draw straight into the window from now on.
            _targetFailed = true;
            return false;
        }
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _hasTarget = true;
        return true;
    }

    private void ReleaseTarget()
    {
        if (_hasTarget)
        {
            Raylib.UnloadRenderTexture(_target);
            _hasTarget = false;
        }
    }
}
