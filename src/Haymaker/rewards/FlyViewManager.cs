using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;

namespace Haymaker.Rewards;

/// <summary>
/// Flies coins from where a reward was shown to the wallet: at most eight, spawned 0.03 s apart, each on one of
/// two arcs, and tells the caller once no coin is left in the air. Each landing swells the wallet's text and
/// bounces its icon. Positions are reference pixels of the view, as every UI rectangle gives them.
/// </summary>
/// <remarks>
/// The coins are copies of the template made once and reused, and the rewards waiting for their coins are kept in
/// reused records, so coins flying, landing and rewards coming one after another allocate nothing.
/// </remarks>
public class FlyViewManager : Component
{
    /// <summary>Coins in the air for one reward, whatever it pays.</summary>
    public const int FlyCount = 8;

    /// <summary>The most coins a coin reward asks for; it shows eight of them.</summary>
    public const int MaxRewardCoins = 25;

    /// <summary>Seconds between two coins of a reward leaving.</summary>
    public const float DelayTime = 0.03f;

    /// <summary>Seconds a coin takes from its start to the wallet.</summary>
    public const float FlySeconds = 0.5f;

    public const float ZoomScale = 1.2f;
    public const float ZoomSeconds = 0.25f;

    /// <summary>Coins made when the manager wakes: two rewards in the air at once need no more.</summary>
    public const int PooledCoins = 2 * FlyCount;

    private const float BounceScale = 1.22f;
    private const float BounceUpSeconds = 0.07f;
    private const float BounceDownSeconds = 0.23f;

    /// <summary>The template each flying coin is a copy of.</summary>
    public Template? coinFlyObj;

    private Text? storeSth;
    private Transform? targetTrans;
    private Transform? flyObjParent;
    private Transform? storeObjParent;
    private readonly List<ObjFly> listFlyObj = [];

    private readonly Stack<ObjFly> _idleCoins = new(PooledCoins);
    private readonly List<CollectRequest> _requests = new(4);
    private readonly Stack<CollectRequest> _idleRequests = new(4);
    private ScalePulse _zoom = new(ZoomScale, ZoomSeconds, Eases.Default, ZoomSeconds, Eases.Default);
    private ScalePulse _bounce = new(BounceScale, BounceUpSeconds, Ease.OutQuad, BounceDownSeconds, Ease.OutBack);

    /// <summary>Turns the middle of its viewport into a point of the view for <see cref="CollectInCenter"/>.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>The label that swells as each coin lands (the wallet's text).</summary>
    public Text? StoreSth
    {
        get => storeSth;
        set => storeSth = value;
    }

    public Transform? FlyObjParent
    {
        get => flyObjParent;
        set => flyObjParent = value;
    }

    /// <summary>The wallet object; kept for callers, the flight itself does not use it.</summary>
    public Transform? StoreObjParent
    {
        get => storeObjParent;
        set => storeObjParent = value;
    }

    /// <summary>Where coins fly to; read every frame, so coins follow it when it moves.</summary>
    public Transform? TargetTrans => targetTrans;

    /// <summary>The coins now in the air, from spawn to landing.</summary>
    public IReadOnlyList<ObjFly> FlyingCoins => listFlyObj;

    /// <summary>True while a reward still has coins to send or in the air.</summary>
    public bool IsCollecting => _requests.Count > 0 || listFlyObj.Count > 0;

    /// <summary>Coins made so far, idle or flying.</summary>
    public int CoinsMade { get; private set; }

    public void SetTargetTran(Transform? trans) => targetTrans = trans;

    /// <summary>Aims the coins at <paramref name="wallet"/>'s icon and its text, flying under this manager.</summary>
    public void PointAt(CoinContainer? wallet, Camera? camera)
    {
        StoreObjParent = wallet?.Transform;
        StoreSth = wallet?.CoinText;
        SetTargetTran(wallet?.CoinIcon);
        TargetCamera = camera;
        FlyObjParent = Transform;
    }

    /// <summary>
    /// Sends the coins of a reward of <paramref name="n"/> from <paramref name="position"/> (a point of the view):
    /// n coins up to eight (indices 0 to n − 1), else eight (indices 1 to 8). <paramref name="callBack"/> runs once
    /// no coin is in the air any more, this reward's or another's.
    /// </summary>
    public virtual void Collect(double n, Vector3 position, Callback? callBack)
    {
        if (!IsAlive || !SceneObject.ActiveInHierarchy)
        {
            // Nothing can fly from a switched-off manager; the reward still ends, so its caller is not left waiting.
            callBack?.Invoke();
            return;
        }
        CollectRequest request = _idleRequests.Count > 0 ? _idleRequests.Pop() : new CollectRequest();
        // Eight fly for anything above eight, numbered from 1; a count that is not a number sends none.
        bool many = n > FlyCount;
        request.Count = many ? FlyCount : double.IsNaN(n) || n <= 0 ? 0 : (int)Math.Ceiling(n);
        request.FirstIndex = many ? 1 : 0;
        request.WaitsAfterLast = !many;
        request.Spawned = 0;
        request.From = new Vector2(position.X, position.Y);
        request.Done = callBack;
        request.NextAt = Clock.Time;
        _requests.Add(request);
        SpawnDue(request);
    }

    /// <summary>Collects from the middle of <see cref="TargetCamera"/>'s view.</summary>
    public void CollectInCenter(double n, Callback? callBack)
    {
        if (n != 0)
        {
            Collect(n, new Vector3(ViewPoint(TargetCamera, new Vector2(0.5f, 0.5f)), 0f), callBack);
        }
    }

    /// <summary>Collects from under the pointer.</summary>
    public void CollectFromMousePosition(double n, Callback? callBack)
    {
        if (n != 0)
        {
            // The pointer is already a point of the view, the space the coins fly in.
            Collect(n, new Vector3(Engine.Input.Position, 0f), callBack);
        }
    }

    /// <summary>Pulses the label the coins land in: up to 1.2 and back, a quarter second each way.</summary>
    public void ZoomIcon()
    {
        if (storeSth is { IsAlive: true } label)
        {
            _zoom.Start(label.Transform, Clock.Time);
        }
    }

    /// <summary>The point of the view a viewport point of <paramref name="camera"/> shows (the middle of the view without one).</summary>
    public static Vector2 ViewPoint(Camera? camera, Vector2 viewport) =>
        camera is null
            ? new Vector2(viewport.X, 1f - viewport.Y) * ReferenceView.Size
            : camera.WorldToScreenPoint(camera.ViewportToWorldPoint(viewport));

    protected override void Awake()
    {
        for (int i = 0; i < PooledCoins && MakeCoin() is { } coin; i++)
        {
            _idleCoins.Push(coin);
        }
    }

    protected override void Update()
    {
        long frame = Clock.FrameCount;
        // A coin waits one frame at its start before it sets off.
        for (int i = 0; i < listFlyObj.Count; i++)
        {
            ObjFly coin = listFlyObj[i];
            if (coin.Waiting && coin.SpawnFrame < frame)
            {
                Launch(coin);
                if (i < listFlyObj.Count && listFlyObj[i] != coin)
                {
                    i--;
                }
            }
        }
        int count = _requests.Count;
        for (int i = 0; i < count && i < _requests.Count; i++)
        {
            SpawnDue(_requests[i]);
        }
    }

    protected override void LateUpdate()
    {
        double now = Clock.Time;
        // Coins move in their own Update, so by now this frame's landings are in.
        for (int i = 0; i < _requests.Count && listFlyObj.Count == 0;)
        {
            CollectRequest request = _requests[i];
            if (request.Spawned < request.Count || (request.WaitsAfterLast && now + 1e-9 < request.NextAt))
            {
                i++;
                continue;
            }
            Complete(i);
        }
        _zoom.Step(now);
        _bounce.Step(now);
    }

    /// <summary>Switched off mid-flight, every coin lands at once and every reward ends, as a flight cut short should.</summary>
    protected override void OnDisable()
    {
        while (listFlyObj.Count > 0)
        {
            OnLanded(listFlyObj[^1]);
        }
        while (_requests.Count > 0)
        {
            Complete(0);
        }
        _zoom.Stop();
        _bounce.Stop();
    }

    /// <summary>Ends the reward at <paramref name="index"/>: its record goes back for reuse before its action runs, which may start another.</summary>
    private void Complete(int index)
    {
        CollectRequest request = _requests[index];
        _requests.RemoveAt(index);
        Callback? done = request.Done;
        request.Done = null;
        _idleRequests.Push(request);
        done?.Invoke();
    }

    private void SpawnDue(CollectRequest request)
    {
        if (request.Spawned >= request.Count || Clock.Time + 1e-9 < request.NextAt)
        {
            return;
        }
        int index = request.FirstIndex + request.Spawned;
        request.Spawned++;
        request.NextAt = Clock.Time + DelayTime;
        Spawn(request.From, index);
    }

    private void Spawn(Vector2 start, int index)
    {
        ObjFly? coin = _idleCoins.Count > 0 ? _idleCoins.Pop() : MakeCoin();
        if (coin is null)
        {
            return;
        }
        Transform parent = flyObjParent is { } chosen && chosen.SceneObject.IsAlive ? chosen : Transform;
        coin.Transform.SetParent(parent, false);
        coin.SceneObject.SetActive(true);
        coin.Position = start;
        coin.Transform.LocalDepth = 0f;
        coin.Transform.LocalScale = Vector2.One;
        coin.Index = index;
        coin.SpawnFrame = Clock.FrameCount;
        coin.Waiting = true;
        listFlyObj.Add(coin);
        coin.FlySlowDownTo(new Vector3(start, 0f), 0f);
    }

    private void Launch(ObjFly coin)
    {
        coin.Waiting = false;
        if (targetTrans is { } target)
        {
            coin.FlyTo(target, FlySeconds, coin.Landed, coin.Index);
        }
        else
        {
            coin.Landed!();
        }
    }

    private void OnLanded(ObjFly coin)
    {
        ZoomIcon();
        if (targetTrans is { } target && target.SceneObject.IsAlive)
        {
            _bounce.Start(target, Clock.Time);
        }
        listFlyObj.Remove(coin);
        coin.Waiting = false;
        coin.SceneObject.SetActive(false);
        coin.Transform.SetParent(Transform, false);
        _idleCoins.Push(coin);
    }

    private ObjFly? MakeCoin()
    {
        if (coinFlyObj is null)
        {
            return null;
        }
        SceneObject made = coinFlyObj.Instantiate(Transform);
        made.SetActive(false);
        if (made.GetComponent<ObjFly>() is not { } coin)
        {
            Log.Error($"The flying coin template '{coinFlyObj.RootName}' has no ObjFly; no coins will fly.");
            Destroy(made);
            coinFlyObj = null;
            return null;
        }
        coin.Landed = () => OnLanded(coin);
        CoinsMade++;
        return coin;
    }

    /// <summary>One reward waiting for its coins: how many to send, how many have left, and who to tell.</summary>
    private sealed class CollectRequest
    {
        public int Count;
        public int FirstIndex;
        public int Spawned;
        public bool WaitsAfterLast;
        public Vector2 From;
        public double NextAt;
        public Callback? Done;
    }
}
