namespace Haymaker.Platform.Rendering;

/// <summary>A component that adds itself to the frame's draw list; lower sorting orders are drawn first.</summary>
public interface IDrawable
{
    int SortingOrder { get; }

    /// <summary>
    /// Breaks ties within one sorting order: the higher draws later (in front). Depth sorters that work in whole
    /// orders set it from the exact position they rounded away; everything else leaves it at 0.
    /// </summary>
    float SortingTie => 0f;

    void Draw(DrawList list, Camera camera);
}
