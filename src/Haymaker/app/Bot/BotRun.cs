using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;

namespace Haymaker.App.Bot;

/// <summary>How a bot run ended.</summary>
public sealed record BotResult(int LevelsWon, int Days, long Frames, long Checks, long Broken, int Goal = 100)
{
    /// <summary>Every level set out for won and every rule held.</summary>
    public bool Passed => Broken == 0 && LevelsWon >= Goal;

    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"bot: {LevelsWon} levels won over {Days} days in {Frames} frames; invariants checked {Checks}, broken {Broken}");
}

/// <summary>
/// The player bot: plays the game from the profile in <c>folder</c> across simulated days, one session of play a day,
/// each a fresh game on the same profile whose local clock starts the next morning. Prints "ack ..." lines as the
/// store reports the bot's state saved, so a parent that kills it can check nothing acknowledged was lost.
/// </summary>
public static class BotRun
{
    public const int DefaultDays = 3;

    /// <summary>The first day's morning, unless --date gives another.</summary>
    public static readonly DateTime FirstMorning = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    /// <summary>A session that has not reached its goal in this many frames gives up.</summary>
    private const int MaxFramesPerLevel = 60 * 240;

    public static BotResult Run(GameOptions options, string folder, TextWriter output)
    {
        int days = Math.Max(1, options.Days ?? DefaultDays);
        int levels = options.BotLevels ?? LevelContent.Count;
        IReadOnlyList<IReadOnlyList<Vector2>?> solutions = PunchScript.ReadStoredSolutions();
        long frames = 0;
        long checks = 0;
        long broken = 0;
        int won = 0;
        int day = 0;
        var restarted = new Dictionary<int, int>();
        using IDisposable sink = Log.AddSink((level, message) =>
        {
            if (level >= LogLevel.Error && !message.StartsWith("bot:", StringComparison.Ordinal))
            {
                broken++;
                output.WriteLine($"bot: frame {frames}: broken: an error was logged: {FirstLine(message)}");
            }
        });
        while (true)
        {
            IKeyValueStore store = ProfileStore.Open(folder);
            var ledger = new BotLedger(store);
            day = Math.Min(ledger.Day, days - 1);
            int runs = ledger.Runs;
            ledger.Runs = runs + 1;
            // One seeded stream a process: a restarted run draws on from a seed of its own, the same every time.
            int seed = options.BotSeed ?? 1;
            var random = new Random(unchecked((seed * 1_000_003) + runs));
            int goal = (int)Math.Ceiling(levels * (day + 1) / (double)days);
            bool lastDay = day == days - 1;
            DateTime start = (options.Date ?? FirstMorning).Date.AddDays(day).AddHours(9).AddSeconds(ledger.Seconds);
            using (var session = new GameSession(store))
            {
                DeviceTime.Follow(start, () => session.Engine.Clock.UnscaledTime);
                if (!session.Boot(options with { Headless = true, Level = null, Punches = null, Screen = null, Rewarded = null }))
                {
                    DeviceTime.StopFollowing();
                    return new BotResult(won, day + 1, frames, checks, broken + 1, levels);
                }
                var bot = new SceneObject("Bot");
                BotWatch watch = bot.AddComponent<BotWatch>();
                watch.Report = output.WriteLine;
                BotHands hands = bot.AddComponent<BotHands>();
                hands.Use(solutions);
                var acks = new AckWriter(store as SqliteKeyValueStore, output);
                // The watch starts in the first frame; the player waits for it.
                session.Host.Step();
                frames++;
                var player = new BotPlayer(session.Host, watch, hands, random, solutions, goal, restarted)
                {
                    Trace = Environment.GetEnvironmentVariable("HAYMAKER_BOT_TRACE") == "1" ? output : null,
                };
                long limit = MaxFramesPerLevel * (long)Math.Max(1, goal - ledger.Won.Count + 1);
                long sessionFrames = 0;
                foreach (int _ in player.Play())
                {
                    try
                    {
                        session.Host.Step();
                    }
                    catch (Exception e)
                    {
                        watch.Break($"a frame threw {e.GetType().Name}: {e.Message}");
                    }
                    frames++;
                    sessionFrames++;
                    if (frames % 60 == 0)
                    {
                        ledger.Frames += 60;
                    }
                    acks.Step(ledger);
                    // Not before this run has acknowledged a save, so a kill always leaves something to check against
                    // however slowly a busy machine lets the writer go; then right after the frame's save was handed to
                    // the writer: the hardest moment to survive.
                    if (options.KillAtFrame is { } killAt && frames >= killAt && acks.HasAcked)
                    {
                        Process.GetCurrentProcess().Kill();
                    }
                    if (sessionFrames > limit)
                    {
                        watch.Break($"the day's goal of {goal} levels was not reached in {limit} frames");
                        break;
                    }
                }
                won = ledger.Won.Count;
                if (player.GoalReached && !lastDay)
                {
                    // The player puts the game down; tomorrow morning is the next session.
                    ledger.Day = day + 1;
                    ledger.Seconds = 0;
                }
                // Lets the last changes go out with a frame's save before the game closes, as a player's does.
                session.Host.Step();
                frames++;
                checks += watch.Checks;
                broken += watch.Broken;
                DeviceTime.StopFollowing();
                if (player.WantsRestart)
                {
                    continue;
                }
                if (!player.GoalReached || lastDay)
                {
                    break;
                }
            }
        }
        var result = new BotResult(won, day + 1, frames, checks, broken, levels);
        output.WriteLine(result.Line);
        return result;
    }

    private static string FirstLine(string message) => message.Split('\n', 2)[0].TrimEnd();

    /// <summary>Prints "ack" with the bot's saved state each time the store reports a newer frame's save on disk.</summary>
    private sealed class AckWriter(SqliteKeyValueStore? store, TextWriter output)
    {
        private readonly Queue<(long Commit, string State)> _pending = new();
        private string _last = string.Empty;

        /// <summary>An "ack" line has gone out in this run.</summary>
        public bool HasAcked { get; private set; }

        public void Step(BotLedger ledger)
        {
            if (store is null)
            {
                return;
            }
            string state = string.Create(CultureInfo.InvariantCulture,
                $"reached={Profile.SectionSettings.LastLevel} won={ledger.Won.Count} earned={ledger.Earned} spent={ledger.Spent} coins={Profile.SectionSettings.Coin} owned={ledger.Owned} gifts={ledger.GiftDays.Count}");
            if (state != _last)
            {
                _last = state;
                _pending.Enqueue((store.Commits, state));
            }
            string? saved = null;
            while (_pending.Count > 0 && _pending.Peek().Commit <= store.SavedThrough)
            {
                saved = _pending.Dequeue().State;
            }
            if (saved is not null)
            {
                output.WriteLine("ack " + saved);
                output.Flush();
                HasAcked = true;
            }
        }
    }
}
