using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.Rooms;

public sealed partial class Room
{
    /// <summary>One coin for every five minutes away.</summary>
    public const int MinutesPerCoin = 5;

    /// <summary>Coins of one batch, at most; reached after 105 minutes.</summary>
    public const int MaxBatch = 20;

    /// <summary>Coins lying in the room at once, at most, however long it stays open.</summary>
    public const int MaxCoinsPresent = 20;

    /// <summary>Seconds between two batches while the room is open.</summary>
    public const float BatchSeconds = 10f;

    /// <summary>The depth a coin flies from, as the wallet's flight expects it.</summary>
    public const float CoinFlightDepth = 90f;

    private readonly List<RoomCoinCollision> _coins = [];

    /// <summary>The coins lying in the room now.</summary>
    public int CoinsPresent
    {
        get
        {
            _coins.RemoveAll(static coin => !coin.IsAlive || coin.IsClaimed);
            return _coins.Count;
        }
    }

    /// <summary>Coins earned since <paramref name="lastClaimed"/>: one per five whole minutes, 20 at most, none if the clock went back.</summary>
    public static int CoinsEarned(DateTime now, DateTime lastClaimed)
    {
        double minutes = (now - lastClaimed).TotalMinutes;
        if (minutes < 0)
        {
            return 0;
        }
        int m = minutes >= int.MaxValue ? int.MaxValue : (int)minutes;
        return m < 105 ? m / MinutesPerCoin : MaxBatch;
    }

    /// <summary>Lays one batch of coins around the anchors, topping up to <see cref="MaxCoinsPresent"/> at most.</summary>
    public void GenerateCoinIcon()
    {
        int count = CoinsEarned(DeviceTime.Now, SectionSettings.RoomCoinLastClaimed);
        count = Math.Min(count, MaxCoinsPresent - CoinsPresent);
        if (coinPrefab is null || coinRandomTrans.Count == 0)
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            Transform anchor = coinRandomTrans[GameRandom.Range(0, coinRandomTrans.Count)];
            Vector2 at = anchor.Position;
            float x = at.X + Spread(0.5f);
            float y = at.Y + Spread(0.2f);
            SceneObject coin = coinPrefab.Instantiate(Transform);
            coin.Transform.Position = new Vector2(x, y);
            coin.Transform.LocalDepth = anchor.Depth;
            // It woke (and sorted) where the template stands; sort it where it lies.
            coin.GetComponent<Isometric2D>()?.Sort();
            if (coin.GetComponent<RoomCoinCollision>() is { } collision)
            {
                _coins.Add(collision);
            }
        }
    }

    /// <summary>Pays one coin found at <paramref name="pos"/>: it flies to the wallet, and the income clock starts again.</summary>
    public void ClaimCoin(Vector3 pos)
    {
        Camera? camera = Camera.Main;
        Vector2 view = camera is null ? new Vector2(pos.X, pos.Y) : camera.WorldToScreenPoint(new Vector2(pos.X, pos.Y));
        if (UiOrNull() is { } ui)
        {
            ui.StartFlyViewCoin(new Vector3(view, CoinFlightDepth), 1, null, null);
        }
        SectionSettings.RoomCoinLastClaimed = DeviceTime.Now;
    }

    private void RunCoinTimer(float deltaTime)
    {
        if (timeToGenerateCoin < BatchSeconds)
        {
            timeToGenerateCoin += deltaTime;
            return;
        }
        timeToGenerateCoin = 0f;
        GenerateCoinIcon();
    }

    /// <summary>Uniform in [−half, +half].</summary>
    private static float Spread(float half) => (GameRandom.Range(0, 10_001) / 10_000f * 2f - 1f) * half;
}
