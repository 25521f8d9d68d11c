using Haymaker.Gameplay;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>The screens of the links between screens, the win popup's states and the HUD that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> FlowScreens() =>
    [
        new("hud", _ => ShowHud()),
        new("win-3", _ => WinWithStars(3)),
        new("win-2", _ => WinWithStars(2)),
        new("win-1", _ => WinWithStars(1)),
    ];

    /// <summary>Level 1 holds no shop, hint or skip presses, so the HUD is shown on a later level.</summary>
    private static void ShowHud()
    {
        GameController game = GameController.Instance;
        if (game.CurrentLevelID == 1)
        {
            game.LoadLevel(2, false);
        }
    }

    /// <summary>Wins the level on screen as if with the punches that earn <paramref name="stars"/> stars; the win is stored as any win.</summary>
    private static void WinWithStars(int stars)
    {
        GameController game = GameController.Instance;
        if (game.CurrentLevel is not { } level)
        {
            return;
        }
        int fewest = LevelSolutions.Punches(game.CurrentLevelID) ?? 1;
        level.Punches = stars switch
        {
            3 => fewest,
            2 => fewest + 1,
            _ => fewest + 3,
        };
        level.IsWin = true;
        game.DoWin();
    }
}
