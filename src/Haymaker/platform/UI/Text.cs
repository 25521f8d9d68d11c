using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>A line of UI text.</summary>
public sealed class Text : Component
{
    public string Value = string.Empty;
}
