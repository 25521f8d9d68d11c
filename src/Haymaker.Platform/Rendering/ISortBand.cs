namespace Haymaker.Platform.Rendering;

/// <summary>
/// A component whose object moves what it and everything below it draw by <see cref="SortOffset"/> orders, so a
/// subtree that sorts itself in its own range of orders (a room, around 5000) can still sit under the interface.
/// Nested bands add up.
/// </summary>
public interface ISortBand
{
    int SortOffset { get; }
}
