using System.Numerics;
using Haymaker.Audio;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Rewards;

/// <summary>
/// The prize wheel's popup: free, unlimited spins. The wheel picks and turns; this popup pays the section it stops
/// on (a skip, a hint, 30 or 50 coins, nothing, or a fist still locked) and pops the prize's icon up big.
/// Closing is refused while the wheel turns.
/// </summary>
public sealed class LuckySpin : Component
{
    /// <summary>The section that pays a fist.</summary>
    public const int FistSection = 6;

    public const float IconScale = 4f;
    public const float IconGrowSeconds = 1f;
    public const float IconHoldSeconds = 1f;
    public const float DuckSeconds = 6f;

    [Authored]
    private CanvasGroup? _container;

    /// <summary>The white panel, grown from slightly small as the popup fades in.</summary>
    [Authored]
    private Transform? _panel;

    [Authored]
    private PrizeWheel? _wheel;

    /// <summary>Said in the spin button's place while the wheel turns.</summary>
    [Authored]
    private SceneObject? _turningLabel;

    public BaseButton? buttonSpin;

    public AudioClip? spin;

    /// <summary>The pointer's tick as each peg passes it.</summary>
    public AudioClip? spinTick;

    /// <summary>Each section's prize picture, by section index; section 6 shows the fist won once one is.</summary>
    public List<PrizePicture> spIcons = [];

    /// <summary>The prize that pops up after a spin.</summary>
    public PrizeIcon? icon;

    /// <summary>The fist won in section 6 this run, if any.</summary>
    public ShopItem? _handReward;

    public bool isSpinning;

    /// <summary>The sections' weights by index, as the wheel's pieces carry them in the scene.</summary>
    public List<float> probabilities = [0.1f, 0.15f, 0.000001f, 0.15f, 0.1f, 0.15f, 0.100009f, 0.15f];

    private XorShift32 _random = XorShift32.FromSeed(Environment.TickCount);
    private Action? _spinStart;
    private Action<PrizeWheelPiece>? _spinEnd;
    private Action? _tick;

    public bool IsOpen => SceneObject.ActiveSelf;

    public PrizeWheel? Wheel => _wheel;

    /// <summary>The section index the last spin paid, or -1 before any.</summary>
    public int LastSection { get; private set; } = -1;

    /// <summary>Seeds the fist picks, so a test or a preview can play a run of spins again.</summary>
    public void UseRandom(XorShift32 random) => _random = random;

    public void OnOpen()
    {
        if (icon is not null)
        {
            Engine.Tweens.Kill(icon.Transform);
            icon.Transform.LocalScale = Vector2.Zero;
        }
        SceneObject.SetActive(true);
        PopupMotion.Open(Engine.Tweens, _container, _panel);
        isSpinning = false;
        ShowSpinButton(true);
        GameController.Instance.ChangeState(GameState.UI);
        UIController ui = UIController.Instance;
        ui.CoinContainer?.Show();
        ui.CoinContainer?.UpdateCoinText(SectionSettings.Coin);
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.bonusPopup);
    }

    public void OnClickSpin()
    {
        if (_wheel is null)
        {
            return;
        }
        _wheel.OnSpinStart = _spinStart ??= SpinStarted;
        _wheel.OnSpinEnd = _spinEnd ??= SpinEnded;
        _wheel.OnTick = _tick ??= Ticked;
        _wheel.Spin();
    }

    public void OnClose()
    {
        if (isSpinning)
        {
            return;
        }
        PopupMotion.Close(Engine.Tweens, _container, _panel);
        SceneObject.SetActive(false);
    }

    /// <summary>Pays section <paramref name="index"/>: what the wheel's landing does, minus the icon.</summary>
    public void GrantReward(int index)
    {
        UIController ui = UIController.Instance;
        switch (index)
        {
            case 0: ui.OnSkipChanged(1); break;
            case 1: ui.OnCoinChanged(30, true); break;
            case 3: ui.OnCoinChanged(50, true); break;
            case 4: ui.OnHintChanged(1); break;
            case 5: ui.OnCoinChanged(30, true); break;
            case FistSection: GrantFist(ui); break;
            case 7: ui.OnCoinChanged(50, true); break;
        }
    }

    protected override void Awake()
    {
        // The wheel's pieces show the sections' pictures from the start.
        ShowOnWheel();
    }

    private void SpinStarted()
    {
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(spin);
        sound.ControlBGM(DuckSeconds);
        ShowSpinButton(false);
        isSpinning = true;
    }

    private void SpinEnded(PrizeWheelPiece piece)
    {
        int i = piece.Index;
        ShowSpinButton(true);
        Log.Info($"lucky spin: section {i}");
        LastSection = i;
        GrantReward(i);
        PopIcon(i);
        isSpinning = false;
    }

    private void Ticked() => SoundManager.Instance.PlayAudioClip(spinTick);

    private void GrantFist(UIController ui)
    {
        if (ui.ShopPopup is not { } shop)
        {
            return;
        }
        List<ShopItem> available = shop.GetAllItemAvailableForRandom();
        if (available.Count > 0)
        {
            _handReward = available[_random.Below(available.Count)];
            if (_handReward.Data is { } won && FistSection < spIcons.Count)
            {
                spIcons[FistSection] = PrizePicture.OfFist(won.HandID);
                ShowOnWheel();
            }
        }
        // With every fist owned, the one won earlier this run is worn again; with none won, nothing is paid.
        if (_handReward?.Data is { } data)
        {
            shop.ChangeHand(data.HandID);
        }
    }

    private void PopIcon(int index)
    {
        if (icon is null || index >= spIcons.Count)
        {
            return;
        }
        icon.Show(spIcons[index]);
        Transform pop = icon.Transform;
        Engine.Tweens.Kill(pop);
        pop.LocalScale = Vector2.Zero;
        Engine.Tweens.Scale(pop, IconScale, IconGrowSeconds).SetEase(Ease.OutBack).OnComplete(() =>
            Engine.Tweens.Scale(pop, 0f, 0f).SetDelay(IconHoldSeconds));
    }

    private void ShowSpinButton(bool show)
    {
        buttonSpin?.SceneObject.SetActive(show);
        _turningLabel?.SetActive(!show);
    }

    private void ShowOnWheel()
    {
        if (_wheel is null)
        {
            return;
        }
        for (int i = 0; i < _wheel.Pieces.Count && i < spIcons.Count; i++)
        {
            if (_wheel.Pieces[i].Content?.SceneObject.GetComponent<PrizeIcon>() is { } drawing)
            {
                drawing.Show(spIcons[i]);
            }
        }
    }
}
