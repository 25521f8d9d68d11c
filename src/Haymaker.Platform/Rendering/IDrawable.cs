namespace Haymaker.Platform.Rendering;

/// <summary>A component that adds itself to the frame's draw list; lower sorting orders are drawn first.</summary>
public interface IDrawable
{
    int SortingOrder { get; }

    void Draw(DrawList list, Camera camera);
}
