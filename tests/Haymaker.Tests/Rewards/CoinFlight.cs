using System.Numerics;
using Haymaker.Rewards;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.Rewards;

/// <summary>Watches a coin flight frame by frame: which coins flew with which index, and when the last one landed.</summary>
internal sealed class CoinFlight
{
    private readonly UiGame _game;
    private readonly HashSet<ObjFly> _inAir = [];

    public CoinFlight(UiGame game)
    {
        _game = game;
        Manager.PointAt(game.UI.CoinContainer, null);
        game.UI.CoinContainer!.Show();
    }

    public FlyViewManager Manager => _game.UI.FlyViewManager!;

    /// <summary>The index of every coin that left, in the order they left.</summary>
    public List<int> Indices { get; } = [];

    public int MostInAir { get; private set; }

    /// <summary>The frame running or last run (1 for the first after the watch began), and the one the last coin landed in.</summary>
    public int Frames { get; private set; }

    public int LastLandingFrame { get; private set; } = -1;

    public Vector2 WalletIcon => WalletIconOf(_game);

    public static Vector2 WalletIconOf(UiGame game) => ObjFly.PointOf(game.UI.CoinContainer!.CoinIcon!, game.UI.CoinContainer.CoinIcon!.SceneObject.GetComponent<Haymaker.Platform.UI.RectTransform>());

    /// <summary>Takes in the coins that left in the frame just run (or in a call just made).</summary>
    public void Look()
    {
        IReadOnlyList<ObjFly> flying = Manager.FlyingCoins;
        foreach (ObjFly coin in flying)
        {
            if (_inAir.Add(coin))
            {
                Indices.Add(coin.Index);
            }
        }
        int before = _inAir.Count;
        _inAir.RemoveWhere(coin => !Contains(flying, coin));
        if (_inAir.Count < before && _inAir.Count == 0)
        {
            LastLandingFrame = Frames;
        }
        MostInAir = Math.Max(MostInAir, flying.Count);
    }

    /// <summary>One frame, then a look; <paramref name="each"/> runs after the look.</summary>
    public void Step(Action? each = null)
    {
        Frames++;
        _game.Host.Step();
        Look();
        each?.Invoke();
    }

    public void RunFrames(int frames, Action? each = null)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(each);
        }
    }

    private static bool Contains(IReadOnlyList<ObjFly> list, ObjFly coin)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == coin)
            {
                return true;
            }
        }
        return false;
    }
}
