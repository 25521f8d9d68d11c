/*
 * Lets tests check a picture file by its pixels. The constructor asserts that the file exists,
 * starts with the PNG signature and decodes, so a bad file fails the test there; At and Count then
 * read the decoded image. The image is native memory owned by this object, so it must be disposed
 * after the last read.
 */
using Raylib_cs;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Tests.Platform.Hosts;

/// <summary>A PNG decoded into memory; raylib's image functions need no window.</summary>
internal sealed class PngPicture : IDisposable
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private Image _image;

    public PngPicture(string path)
    {
        Assert.True(File.Exists(path), $"no picture at {path}");
        byte[] head = new byte[Signature.Length];
        using (FileStream file = File.OpenRead(path))
        {
            // Throws if the file is shorter than the signature, so an empty picture fails here.
            file.ReadExactly(head);
        }
        Assert.Equal(Signature, head);
        _image = Raylib.LoadImage(path);
        Assert.True(_image.Width > 0 && _image.Height > 0, $"{path} could not be decoded");
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    public Color At(int x, int y)
    {
        Raylib_cs.Color c = Raylib.GetImageColor(_image, x, y);
        return new Color(c.R, c.G, c.B, c.A);
    }

    /// <summary>Pixels in the rectangle whose colour is within <paramref name="tolerance"/> of <paramref name="color"/>.</summary>
    public int Count(int x, int y, int width, int height, Color color, int tolerance = 24)
    {
        // The right and bottom edges are excluded, and the caller must keep the rectangle inside
        // the picture.
        int count = 0;
        for (int j = y; j < y + height; j++)
        {
            for (int i = x; i < x + width; i++)
            {
                if (Near(At(i, j), color, tolerance))
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// Each channel is compared by itself with the limit included: at tolerance 24, a red of 100
    /// matches 76 to 124. Alpha is ignored.
    /// </summary>
    public static bool Near(Color a, Color b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public void Dispose()
    {
        // Clearing the image afterwards sets its width to 0, so a second Dispose does not free the
        // memory twice.
        if (_image.Width > 0)
        {
            Raylib.UnloadImage(_image);
        }
        _image = default;
    }
}
