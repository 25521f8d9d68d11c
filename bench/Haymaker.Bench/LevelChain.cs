using System.Globalization;
using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Ui;

namespace Haymaker.Bench;

/// <summary>
/// Levels played one after another in one game, as a player goes through them: each by its stored solution, then on
/// through the win popup's room check, the rate prompt and the rooms the win opens closed again; a level its solution
/// does not win in such a long game is skipped from the HUD. On a real profile folder with its log and journals, as
/// the game runs. Prints the game's <c>--memory-stats</c> line at the end.
/// </summary>
public static class LevelChain
{
    /// <summary>A level that has not moved on by then is stuck; the chain stops there and says so.</summary>
    private const int LevelFrameLimit = 60 * 60;

    public static int Run(int first, int last)
    {
        string folder = Directory.CreateTempSubdirectory("haymaker-bench-chain-").FullName;
        Log.OpenFile(folder);
        ServiceJournals.OpenAll(folder);
        try
        {
            int played;
            using (var session = new GameSession(ProfileStore.Open(folder)))
            {
                (int won, List<int> skipped) = Play(session, first, last);
                played = won + skipped.Count;
                string which = skipped.Count == 0 ? string.Empty : $" ({string.Join(", ", skipped)})";
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"chain: {won} won, {skipped.Count} skipped{which}, in {session.Host.Frame} frames"));
                Console.Out.WriteLine(MemoryStats.Line());
            }
            return played == last - first + 1 ? 0 : 1;
        }
        finally
        {
            ServiceJournals.CloseAll();
            Log.CloseFile();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The levels won, and those skipped: lost or left undecided by their stored solution in this long game.</summary>
    private static (int Won, List<int> Skipped) Play(GameSession session, int first, int last)
    {
        session.Boot(new GameOptions { Headless = true, Level = first, Punches = StoredSolutions.For(first) });
        PunchScript script = session.Watch!.SceneObject.GetComponent<PunchScript>()!;
        var player = new Player(script);
        // Past the loading screen: the first level is in play, its script pressing.
        session.Host.RunUntil(() => GameController.Instance.CurrentLevel is not null, LevelFrameLimit);
        int won = 0;
        var skipped = new List<int>();
        for (int level = first; level <= last; level++)
        {
            if (level > first)
            {
                script.Play(StoredSolutions.For(level));
            }
            player.Begin(level, level == last);
            if (!session.Host.RunUntil(player.MovedOn, LevelFrameLimit))
            {
                Console.Error.WriteLine($"chain: level {level} did not move on within {LevelFrameLimit} frames");
                return (won, skipped);
            }
            if (player.Lost)
            {
                skipped.Add(level);
            }
            else
            {
                won++;
            }
        }
        return (won, skipped);
    }

    /// <summary>
    /// What the player does around the punches: reads the win popup, goes on through the room check (closing the room
    /// it opens, and the rate prompt), and turns down the free-fist offer. The stored solutions are timed from a
    /// level's first frame, as `--punch` plays them after the loading screen: so the next level is taken straight from
    /// the popup's room check, without the screen fade, whose frames would move the first press later.
    /// </summary>
    private sealed class Player(PunchScript script)
    {
        /// <summary>A level its script has played to the end that is still undecided this long after is skipped.</summary>
        private const float UndecidedSeconds = 8f;

        /// <summary>The stars lit and the buttons up; the rate prompt, when a level asks, is up by then too.</summary>
        private const int ReadingFrames = 90;

        private Level? _playing;
        private bool _last;
        private int _reading;

        private string _name = string.Empty;

        /// <summary>The level begun was lost (or left undecided by its script), and skipped.</summary>
        public bool Lost { get; private set; }

        public void Begin(int level, bool last)
        {
            Lost = false;
            _name = LevelContent.Name(level);
            _playing = GameController.Instance.CurrentLevel;
            _last = last;
            _reading = 0;
        }

        /// <summary>
        /// One frame's answers; true once the level after the one begun is in play (after the chain's last level, once
        /// its popup has been read).
        /// </summary>
        public bool MovedOn()
        {
            UIController ui = UIController.Instance;
            GameController game = GameController.Instance;
            if (RateController.Instance.ratePopup is { IsOpen: true } rate)
            {
                rate.OnClose();
            }
            if (ui.ShopUnlockPopup is { IsOpen: true } offer)
            {
                offer.OnLoseIt();
            }
            if (ui.RoomPopup is { IsOpen: true } room)
            {
                room.OnClose();
            }
            else if (ui.WinPopup is { } popup && popup.SceneObject.ActiveSelf && game.CurrentLevel == _playing)
            {
                if (++_reading < ReadingFrames || ui.IsFlyingCoin)
                {
                    return false;
                }
                if (_last)
                {
                    return true;
                }
                popup.CheckOpenRoom();
            }
            if (game.CurrentLevel is not { IsAlive: true, IsWin: false } now || !game.IsState(GameState.GamePlay))
            {
                return false;
            }
            if (now == _playing && !Lost && script.IsDone && script.SettledFor >= UndecidedSeconds && !now.IsLose)
            {
                Lost = true;
                ui.GamePlay?.OnClickSkip();
                return false;
            }
            if (now.SceneObject.Name == _name && now != _playing && !Lost)
            {
                // The same level again is a loss, the game has started it over: skipped, as a stuck player would.
                Lost = true;
                ui.GamePlay?.OnClickSkip();
                return false;
            }
            return now != _playing && now.SceneObject.Name != _name;
        }
    }
}
