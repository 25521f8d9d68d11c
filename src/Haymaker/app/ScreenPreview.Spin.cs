using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.UI;
using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>
/// The lucky spin's screens, opened over the main menu as its button opens them: `spin` at rest, `spin-turning`
/// sent round as it opens (`--frames 480` catches it mid-turn), and `spin-prize` sent round to land on the fist
/// section, whose prize has popped up by `--frames 770`. Seeded, so each shows the same every time.
/// </summary>
public sealed partial class ScreenPreview
{
    private const int PreviewSeed = 1;

    private static IEnumerable<Entry> SpinScreens() =>
    [
        new("spin", _ => OpenSpin()),
        new("spin-turning", _ => OpenSpin()?.OnClickSpin()),
        new("spin-prize", _ => SpinTo(OpenSpin(), LuckySpin.FistSection)),
    ];

    private static LuckySpin? OpenSpin()
    {
        UIController ui = UIController.Instance;
        OpenMenu();
        if (ui.LuckySpin is not { } spin)
        {
            return null;
        }
        spin.UseRandom(XorShift32.FromSeed(PreviewSeed));
        spin.Wheel?.UseRandom(XorShift32.FromSeed(PreviewSeed));
        spin.OnOpen();
        return spin;
    }

    /// <summary>Spins with the first seed whose pick is <paramref name="section"/>, so the wheel turns as it would for a player.</summary>
    private static void SpinTo(LuckySpin? spin, int section)
    {
        if (spin?.Wheel is not { } wheel)
        {
            return;
        }
        for (int seed = 1; seed < 10_000; seed++)
        {
            wheel.UseRandom(XorShift32.FromSeed(seed));
            if (wheel.Choose()?.Index == section)
            {
                wheel.UseRandom(XorShift32.FromSeed(seed));
                spin.OnClickSpin();
                return;
            }
        }
    }
}
