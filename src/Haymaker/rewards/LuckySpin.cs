using Haymaker.Platform.Scene;

namespace Haymaker.Rewards;

/// <summary>The prize wheel's popup: free, unlimited spins; it owns the prizes.</summary>
public sealed class LuckySpin : Component
{
    public bool isSpinning;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OnOpen() => SceneObject.SetActive(true);

    public void OnClose()
    {
        if (!isSpinning)
        {
            SceneObject.SetActive(false);
        }
    }
}
