using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Platform.Physics;

/// <summary>A component with a layer mask for templates to fill.</summary>
public sealed class MaskHolder : Component
{
    public LayerMask Mask;
}
