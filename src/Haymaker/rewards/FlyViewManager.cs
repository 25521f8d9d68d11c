using Haymaker.Platform.Scene;

namespace Haymaker.Rewards;

/// <summary>Flies coins from where a reward was shown to the wallet.</summary>
public sealed class FlyViewManager : Component
{
}
