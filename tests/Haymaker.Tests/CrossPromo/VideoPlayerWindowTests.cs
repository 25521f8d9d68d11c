/*
 * Proves that a texture changed while a window is running reaches the screen. The test builds a
 * small scene with a camera, a video image and a Repaint component, runs it for five frames and
 * saves a screenshot. Repaint swaps in a picture on its first and third updates, so the saved shot
 * should hold the second picture. AssertColor then samples the shot at points of the view
 * translated into window pixels.
 */
using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Platform.Video;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Support;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Tests.CrossPromo;

public sealed class VideoPlayerWindowTests : IDisposable
{
    private static readonly Color Red = Color.FromHex("#FF0000");
    private static readonly Color Green = Color.FromHex("#00FF00");
    private static readonly Color Blue = Color.FromHex("#0000FF");

    private readonly EngineScope _scope = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"haymaker-video-window-{Guid.NewGuid():N}");

    public void Dispose()
    {
        _scope.Dispose();
        // The folder may never have been made, and Directory.Delete throws on a missing path.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// A texture drawn over a rectangle of the view, its left half one colour and its right half another; on the
    /// third frame it shows a new picture, which the window must upload again over the copy it made on the first.
    /// </summary>
    [SkippableFact]
    public void TheWindowDrawsTheTexturesLatestFrameOverItsRectangle()
    {
        // A true result means the run belongs to a child process, so this call must not go on to
        // open a window itself.
        if (WindowProcess.RanInChild(this, []))
        {
            return;
        }
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var holder = new SceneObject("Video");
        RectTransform rect = holder.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(480, 270);
        VideoImage image = holder.AddComponent<VideoImage>();
        image.Texture = new VideoTexture(16, 9);
        holder.AddComponent<Repaint>().Texture = image.Texture;
        string shot = Path.Combine(_folder, "video.png");

        // Five frames go past the third update, so a window that kept its first upload would still
        // show red on the left and fail.
        Assert.Equal(0, new WindowHost(_scope.Engine, new WindowOptions { Width = 540, Height = 960 }).Run(5, shot));

        using var picture = new PngPicture(shot);
        Letterbox box = Letterbox.Fit(540, 960);
        Vector2 centre = ReferenceView.Center;
        // The rectangle is 480 by 270, so each half is 240 wide and 120 either side of the centre
        // is the middle of a half. The last point, 200 from the centre, lies beyond the half
        // height of 135 and must show the background.
        AssertColor(picture, box.ViewToWindow(centre + new Vector2(-120, 0)), Green);
        AssertColor(picture, box.ViewToWindow(centre + new Vector2(120, 0)), Blue);
        AssertColor(picture, box.ViewToWindow(centre + new Vector2(0, 200)), new RaylibRenderer().ViewBackground);
    }

    private static void AssertColor(PngPicture picture, Vector2 at, Color expected)
    {
        (int x, int y) = ((int)at.X, (int)at.Y);
        Color actual = picture.At(x, y);
        Assert.True(PngPicture.Near(actual, expected, 24), $"pixel ({x}, {y}) is {actual.ToHex()}, expected {expected.ToHex()}");
    }

    /// <summary>Red and blue halves from the first frame; green and blue from the third.</summary>
    private sealed class Repaint : Component
    {
        public VideoTexture? Texture;

        private int _updates;

        protected internal override void Update()
        {
            _updates++;
            // The count rises even while Texture is null, so a texture given after the first
            // update gets no red picture.
            if (Texture is null || _updates is not (1 or 3))
            {
                return;
            }
            Color left = _updates == 1 ? Red : Green;
            var pixels = new byte[Texture.ByteCount];
            for (int y = 0; y < Texture.Height; y++)
            {
                for (int x = 0; x < Texture.Width; x++)
                {
                    Color c = x < Texture.Width / 2 ? left : Blue;
                    // Rows are packed with four bytes a pixel: in the 16 by 9 texture, x 8 and y 1
                    // start at (16 + 8) * 4 = 96, the first blue pixel of that row.
                    int at = ((y * Texture.Width) + x) * 4;
                    (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (c.R, c.G, c.B, 255);
                }
            }
            Texture.Swap(pixels, _updates);
        }
    }
}
