using Haymaker.Platform.Rendering;

namespace Haymaker.Gameplay;

internal static class CameraFit
{
    /// <summary>
    /// Screens narrower than 1 : 2 keep the width of a 1 : 2 screen and show more above and below.
    /// Returns the screen's width-to-height ratio times 2.
    /// </summary>
    public static float Fit(Camera? camera)
    {
        if (camera is null || camera.PixelHeight <= 0f)
        {
            return 0f;
        }
        float scale = camera.PixelWidth / camera.PixelHeight * 2f;
        if (scale < 1f)
        {
            camera.OrthographicSize /= scale;
        }
        return scale;
    }
}
