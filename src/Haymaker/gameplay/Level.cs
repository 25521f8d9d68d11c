using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Input;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// The root of a level scene: turns press, drag and release into aiming and punching, judges the stickmen every
/// frame, shows the hint, and plays the end-of-level poses.
/// </summary>
public sealed class Level : Component
{
    /// <summary>atan2 gives radians; the fist's rotation is in degrees.</summary>
    private const float RadToDeg = 57.29578f;

    public Crosshair? CrossHairObj;

    public Hand? HandObj;

    public BoxCollider2D? topCollider;

    public BoxCollider2D? bottomCollider;

    public BoxCollider2D? leftCollider;

    public BoxCollider2D? rightCollider;

    public PoseHandle? poseHandle;

    [Authored]
    private List<Stickman> _stickmans = [];

    [Authored]
    private List<SceneObject> _hintItems = [];

    private bool _isMousePress;
    private LevelSound? _levelSound;
    private Camera? _mainCamera;

    public bool IsWin { get; set; }

    public bool IsLose { get; set; }

    /// <summary>Set by a piece that ends the level in a loss of its own (the held dog): no win is judged after it.</summary>
    public bool LoseComing { get; set; }

    public IReadOnlyList<Stickman> Stickmans => _stickmans;

    public IReadOnlyList<SceneObject> HintItems => _hintItems;

    public bool IsHintShown { get; private set; }

    public bool IsMousePress => _isMousePress;

    /// <summary>Fists launched before the level was decided: what its stars are judged by. A new load starts from 0.</summary>
    public int Punches { get; internal set; }

    /// <summary>
    /// The walls are sized as soon as the level is built as well as at its start: the physics world steps once
    /// before the start runs, and unsized walls would sit in the middle of the view for that step.
    /// </summary>
    protected override void Awake()
    {
        _mainCamera = Camera.Main;
        SizeWalls();
    }

    protected override void Start()
    {
        _levelSound = GetComponentInChildren<LevelSound>(includeInactive: true);
        _mainCamera = Camera.Main;
        SizeWalls();
    }

    protected override void Update()
    {
        HandleInput();
        Judge();
    }

    /// <summary>Walls around the view, whatever the camera's size: the bottom one twice as wide, the sides just outside.</summary>
    private void SizeWalls()
    {
        if (_mainCamera is null)
        {
            return;
        }
        float h = _mainCamera.OrthographicSize;
        float w = h * _mainCamera.Aspect;
        Place(topCollider, new Vector2(2f * w, 1f), new Vector2(0f, h));
        Place(bottomCollider, new Vector2(4f * w, 1f), new Vector2(0f, -0.5f - h));
        Place(leftCollider, new Vector2(1f, 2f * h), new Vector2(-0.5f - w, 0f));
        Place(rightCollider, new Vector2(1f, 2f * h), new Vector2(w + 0.5f, 0f));
    }

    private static void Place(BoxCollider2D? wall, Vector2 size, Vector2 offset)
    {
        if (wall is null)
        {
            return;
        }
        wall.Size = size;
        wall.Offset = offset;
    }

    private void HandleInput()
    {
        PointerInput pointer = Engine.Input;
        GameController game = GameController.Instance;
        if (pointer.WentDown && !_isMousePress && !Utility.CheckTouchUI() && game.IsState(GameState.GamePlay))
        {
            _isMousePress = true;
            CrossHairObj?.SceneObject.SetActive(true);
            Vector2 point = PointerWorld(pointer);
            HandObj?.SetLineRenderer();
            HandObj?.ResetTranform();
            if (CrossHairObj is not null)
            {
                CrossHairObj.Transform.Position = point;
            }
        }
        else if (pointer.IsDown && _isMousePress && game.IsState(GameState.GamePlay))
        {
            Vector2 point = PointerWorld(pointer);
            if (CrossHairObj is not null)
            {
                CrossHairObj.Transform.Position = point;
            }
            if (HandObj is not null)
            {
                Vector2 delta = point - HandObj.Transform.Position;
                HandObj.Rotate((MathF.Atan2(delta.Y, delta.X) * RadToDeg) - 90f);
                HandObj.SetLineRenderer();
            }
        }
        else if (pointer.WentUp && _isMousePress)
        {
            _isMousePress = false;
            CrossHairObj?.SceneObject.SetActive(false);
            if (HandObj is not null)
            {
                if (!IsWin && !IsLose)
                {
                    Punches++;
                }
                HandObj.Punch();
                HandObj.Move(CrossHairObj?.Transform.Position ?? HandObj.Transform.Position);
                HandObj.SetLineRenderer();
            }
        }
    }

    private Vector2 PointerWorld(PointerInput pointer) =>
        (_mainCamera ??= Camera.Main)?.ScreenToWorldPoint(pointer.Position) ?? Vector2.Zero;

    private void Judge()
    {
        if (IsWin || IsLose)
        {
            return;
        }
        bool anyPunched = false;
        bool targetStanding = false;
        for (int i = 0; i < _stickmans.Count; i++)
        {
            Stickman stickman = _stickmans[i];
            if (stickman is not { IsAlive: true })
            {
                continue;
            }
            bool punched = stickman.IsPunch;
            if (punched && stickman.TypeLose)
            {
                IsLose = true;
                break;
            }
            anyPunched |= punched;
            targetStanding |= stickman.TypeWin && !punched;
        }
        if (!IsLose && !LoseComing && anyPunched && !targetStanding)
        {
            IsWin = true;
        }
        if (IsWin)
        {
            TaskUtil.Delay(this, WinAfterPose, 1f);
        }
        else if (IsLose)
        {
            TaskUtil.Delay(this, LoseAfterPose, 1f);
        }
    }

    private void WinAfterPose()
    {
        PoseWin();
        GameController.Instance.DoWin();
    }

    private void LoseAfterPose()
    {
        PoseLose();
        GameController.Instance.DoLose();
    }

    public void PoseWin()
    {
        _levelSound?.PlayWinSound();
        foreach (Stickman stickman in _stickmans)
        {
            stickman?.ChangeAnimWin();
        }
        foreach (SceneObject item in _hintItems)
        {
            if (item is { IsAlive: true })
            {
                item.SetActive(false);
            }
        }
        poseHandle?.WinPose();
    }

    public void PoseLose()
    {
        _levelSound?.PlayLoseSound();
        foreach (Stickman stickman in _stickmans)
        {
            stickman?.ChangeAnimLose();
        }
        poseHandle?.LosePose();
    }

    /// <summary>Shows the level's hint objects; missing ones are skipped. A second use shows the same.</summary>
    public void UseHint()
    {
        IsHintShown = true;
        foreach (SceneObject item in _hintItems)
        {
            if (item is { IsAlive: true })
            {
                item.SetActive(true);
            }
        }
    }
}
