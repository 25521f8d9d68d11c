using System.Numerics;
using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Rooms;

/// <summary>
/// A loaded room: its pieces, its wandering character, tap handling, its lock by level and its coins.
/// Its orders sit around 5000 (<see cref="Isometric2D"/>); the room draws them <see cref="DrawOffset"/> lower, under
/// the interface.
/// </summary>
public sealed partial class Room : Component, ISortBand
{
    /// <summary>Room orders (about 4990 to 5010) are drawn at about 490 to 510: above nothing but below every screen.</summary>
    public const int DrawOffset = -4500;

    /// <summary>Every walk of the room, in metres a second.</summary>
    public const float WalkSpeed = 1.2f;

    /// <summary>Close enough to a walk's target to stand on it.</summary>
    public const float ArriveDistance = 0.01f;

    /// <summary>The vehicle the character rides when the room shop has none to give.</summary>
    public const string DefaultVehiclePath = "Shop/Vehicles/Normal";

    /// <summary>1, 2 or 3.</summary>
    public int ID;

    /// <summary>Everything visible in the room; hidden while the room is locked.</summary>
    public SceneObject? container;

    public List<RoomItem> items = [];

    public InputManager? inputManager;

    /// <summary>The character; its object is named "MC".</summary>
    public SkeletonAnimation? Player;

    public List<Transform> idlePos = [];

    public Transform? sleepPos;

    public string sleepAnim = "sleep";

    public AudioClip? sleepSounds;

    public Template? coinPrefab;

    public List<Transform> coinRandomTrans = [];

    public float timeToGenerateCoin;

    public Routine? coMoving;

    public Transform? currentTrans;

    /// <summary>The piece the character is busy with now, or none.</summary>
    public RoomItem? currentItem { get; set; }

    /// <summary>The pieces in place, when something other than the room screen says so (a preview stage); else the screen's list.</summary>
    public IReadOnlyList<int>? ActiveOverride { get; set; }

    /// <summary>The room is below the level it opens at, and shows only its lock.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>The character is on its way somewhere.</summary>
    public bool IsWalking => _walk.IsWalking;

    /// <summary>What the character is doing, so a new vehicle can take over the right clip.</summary>
    public PlayerMode Mode { get; private set; }

    int ISortBand.SortOffset => DrawOffset;

    private readonly RoomWalk _walk = new();
    private Callback? _onVehicleChanged;
    private ShopData? _fallbackVehicle;

    /// <summary>The level each room opens at.</summary>
    public static int UnlockLevel(int roomId) => roomId switch
    {
        1 => 5,
        2 => 20,
        _ => 40,
    };

    public IReadOnlyList<int> ActiveIds =>
        ActiveOverride ?? (IReadOnlyList<int>?)FindRoomPopup()?.ListRoomActives ?? [];

    protected override void OnEnable()
    {
        _onVehicleChanged ??= OnVehicleChanged;
        EventDispacher.AddListener(EventName.On_Vehicle_Changed, _onVehicleChanged);
    }

    protected override void OnDisable()
    {
        if (_onVehicleChanged is not null)
        {
            EventDispacher.RemoveListener(EventName.On_Vehicle_Changed, _onVehicleChanged);
        }
    }

    protected override void Start()
    {
        if (SectionSettings.LastLevel < UnlockLevel(ID))
        {
            IsLocked = true;
            container?.SetActive(false);
            FindRoomPopup()?.ShowHideUnlockContainer(UnlockLevel(ID));
            return;
        }
        foreach (RoomItem item in items)
        {
            item.Initialize(this);
        }
        foreach (RoomItem item in items)
        {
            item.UpdateItemState();
        }
        StartPlayer(GameRandom.Range(0, 3));
        GenerateCoinIcon();
    }

    protected override void Update()
    {
        if (IsLocked)
        {
            return;
        }
        HandleTap();
        RunCoinTimer(Clock.DeltaTime);
    }

    /// <summary>The character's first moment in the room: 0 walks, 1 idles, 2 sleeps.</summary>
    public void StartPlayer(int state)
    {
        if (Player is null)
        {
            return;
        }
        bool asleep = state >= 2 && sleepPos is not null;
        if (!asleep && idlePos.Count == 0)
        {
            return;
        }
        if (asleep)
        {
            currentTrans = sleepPos;
            Place(sleepPos!);
            Play(sleepAnim, PlayerMode.Busy);
            SoundManager.Instance.PlayAudioClip(sleepSounds);
            return;
        }
        currentTrans = idlePos[GameRandom.Range(0, idlePos.Count)];
        Place(currentTrans);
        if (state == 0)
        {
            PlayerMoveToNext();
        }
        else
        {
            PlayIdle();
        }
    }

    public void PlayerMoveToNext()
    {
        if (Player is null || idlePos.Count == 0)
        {
            return;
        }
        Transform? next = PickOther(idlePos, currentTrans);
        if (next is null)
        {
            return;
        }
        currentTrans = next;
        _moveToNext ??= PlayerMoveToNext;
        PlayerMoveTo(WalkSpeed, At(next), _moveToNext);
    }

    private Callback? _moveToNext;

    public void PlayerMoveTo(float speed, Vector3 targetPos, Callback? onCompleted)
    {
        if (Player is null)
        {
            return;
        }
        _walk.Stop();
        Play(MoveAnim, PlayerMode.Walk);
        Face(Player.Transform, targetPos.X);
        coMoving = _walk.Begin(this, Player.Transform, speed, targetPos, onCompleted);
    }

    /// <summary>Shows the piece <paramref name="ID"/> and hides the rest of its group.</summary>
    public void ChangeItem(int ID)
    {
        RoomItem? chosen = Find(ID);
        if (chosen is null)
        {
            return;
        }
        chosen.Enable();
        foreach (RoomItem item in items)
        {
            if (item != chosen && item.RoomGroup == chosen.RoomGroup)
            {
                item.Disable();
            }
        }
    }

    public void UpdateAllItem()
    {
        foreach (RoomItem item in items)
        {
            item.UpdateItemState();
        }
    }

    /// <summary>The ids of every piece in the group of piece <paramref name="ID"/>, itself included, in list order.</summary>
    public List<int> GetItemsIDInsideGroup(int ID)
    {
        var ids = new List<int>();
        if (Find(ID) is { } piece)
        {
            foreach (RoomItem item in items)
            {
                if (item.RoomGroup == piece.RoomGroup)
                {
                    ids.Add(item.ID);
                }
            }
        }
        return ids;
    }

    /// <summary>The other pieces of the group of piece <paramref name="ID"/>.</summary>
    public List<RoomItem> GetItemsInsizeGroup(int ID)
    {
        var others = new List<RoomItem>();
        if (Find(ID) is { } piece)
        {
            foreach (RoomItem item in items)
            {
                if (item != piece && item.RoomGroup == piece.RoomGroup)
                {
                    others.Add(item);
                }
            }
        }
        return others;
    }

    public RoomGroup GetRoomGroup(int ID) => Find(ID)?.RoomGroup ?? default;

    public RoomItem? Find(int ID)
    {
        foreach (RoomItem item in items)
        {
            if (item.ID == ID)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>The vehicle's idle clip, looping: the character stands where it is.</summary>
    public void PlayIdle() => Play(IdleAnim, PlayerMode.Idle);

    /// <summary>Plays a clip of the character's own (a focus, cuddling, sleep), looping.</summary>
    public void PlayPlayerAnim(string name) => Play(name, PlayerMode.Busy);

    public string IdleAnim => CurrentVehicle?.IdleAnim is { Length: > 0 } idle ? idle : "idle_normal";

    public string MoveAnim => CurrentVehicle?.MoveAnim is { Length: > 0 } move ? move : "move_normal";

    /// <summary>The room shop's vehicle, else the default vehicle's record.</summary>
    private ShopData? CurrentVehicle
    {
        get
        {
            if (FindRoomShop()?.CurrentVehicle?.Data is { } data)
            {
                return data;
            }
            return _fallbackVehicle ??= Engine.Resources.LoadRecord<ShopData>(DefaultVehiclePath);
        }
    }

    private void OnVehicleChanged()
    {
        switch (Mode)
        {
            case PlayerMode.Walk:
                Play(MoveAnim, PlayerMode.Walk);
                break;
            case PlayerMode.Idle:
                PlayIdle();
                break;
        }
    }

    private void Play(string name, PlayerMode mode)
    {
        Mode = mode;
        if (Player is not null)
        {
            Loop(Player, name);
        }
    }

    /// <summary>Plays a clip looping, unless it loops already: a walk that follows a walk goes on in step.</summary>
    internal static void Loop(SkeletonAnimation figure, string name)
    {
        TrackEntry current = figure.AnimationState.Current;
        if (current.Loop && current.Animation.Name == name)
        {
            return;
        }
        figure.AnimationState.SetAnimation(0, name, true);
    }

    /// <summary>Stops the character's walk and every tween on it, before it is sent somewhere else.</summary>
    public void StopPlayer()
    {
        _walk.Stop();
        if (Player is not null)
        {
            Engine.Tweens.Kill(Player.Transform);
            Engine.Tweens.Kill(Player.SceneObject);
        }
    }

    private void Place(Transform spot)
    {
        if (Player is null)
        {
            return;
        }
        // A jump, not a walk: its body must not sweep up the coins between.
        if (Player.GetComponent<Platform.Physics.Rigidbody2D>() is { } body)
        {
            body.Position = spot.Position;
        }
        else
        {
            Player.Transform.Position = spot.Position;
        }
        Player.Transform.LocalDepth = 0f;
    }

    internal static Vector3 At(Transform spot) => new(spot.Position, spot.Depth);

    internal static Transform? PickOther(List<Transform> spots, Transform? current)
    {
        int others = 0;
        foreach (Transform spot in spots)
        {
            if (spot != current)
            {
                others++;
            }
        }
        if (others == 0)
        {
            return null;
        }
        int pick = GameRandom.Range(0, others);
        foreach (Transform spot in spots)
        {
            if (spot != current && pick-- == 0)
            {
                return spot;
            }
        }
        return null;
    }

    /// <summary>Faces a mover towards <paramref name="targetX"/>: mirrored when the target lies to its left.</summary>
    internal static void Face(Transform mover, float targetX)
    {
        Vector2 scale = mover.LocalScale;
        float x = MathF.Abs(scale.X);
        mover.LocalScale = new Vector2(targetX < mover.Position.X ? -x : x, scale.Y);
    }

    internal static void FaceSign(Transform mover, bool left)
    {
        Vector2 scale = mover.LocalScale;
        float x = MathF.Abs(scale.X);
        mover.LocalScale = new Vector2(left ? -x : x, scale.Y);
    }

    private static RoomPopup? FindRoomPopup() => UiOrNull()?.RoomPopup;

    private static RoomShopPopup? FindRoomShop() => UiOrNull()?.RoomShopPopup;

    /// <summary>The interface when the game has one; a room on a bare stage works without it.</summary>
    private static UIController? UiOrNull() =>
        Platform.Engine.Current?.FindObjectOfType<UIController>(includeInactive: true);
}

/// <summary>What the room's character is doing.</summary>
public enum PlayerMode
{
    Walk,
    Idle,

    /// <summary>Asleep, or using a piece or a pet: a vehicle change leaves its clip alone.</summary>
    Busy,
}
