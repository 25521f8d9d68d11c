using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Platform.UI;

/// <summary>
/// The root component of a cell template of a <see cref="RecyclingList"/>. The list keeps one pool per template and
/// hands a view that scrolled out of sight to the next cell that comes into it.
/// </summary>
public class RecyclingCellView : Component
{
    /// <summary>The cell this view shows now; -1 while it waits in the pool.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The template it was made from: views are reused only for cells of the same template.</summary>
    public Template? Source { get; internal set; }

    /// <summary>Shown on screen now (not waiting in the pool).</summary>
    public bool IsInUse { get; internal set; }
}
