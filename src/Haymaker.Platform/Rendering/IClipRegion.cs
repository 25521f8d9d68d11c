namespace Haymaker.Platform.Rendering;

/// <summary>
/// A component whose object cuts what it and everything below it draw to a rectangle (a scroll view's viewport).
/// Nested regions cut to the overlap of their rectangles.
/// </summary>
public interface IClipRegion
{
    /// <summary>False while the region cuts nothing (turned off, or not laid out).</summary>
    bool TryGetClip(out ClipArea area);
}
