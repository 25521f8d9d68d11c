using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>Marks an object for picture taking; it does nothing by itself.</summary>
public sealed class ImageCapturing : Component
{
}
