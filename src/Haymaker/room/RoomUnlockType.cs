namespace Haymaker.Rooms;

public enum RoomUnlockType
{
    /// <summary>Bought for 200 coins.</summary>
    Coin = 0,

    /// <summary>Unlocked by a watched rewarded video.</summary>
    Video = 1,

    /// <summary>Part of the bonus set, owned from the start.</summary>
    Bonus = 2,
}
