/*
 * Maps clip names to recipes and hands out the one cached clip built from each. Lookups by code
 * and by templates both end in TryGet, which builds and stores a missing clip under a lock;
 * samples are rendered later, outside that lock, when a clip's data is first read.
 * RenderAllInBackground forces that rendering ahead of play. A failed lookup through Get or a
 * template throws with a message that suggests the nearest known name by edit distance.
 */
using System.Text.Json;
using Haymaker.Platform.Audio.Recipes;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Templates;

namespace Haymaker.Platform.Audio;

/// <summary>
/// Every clip of the game by name. A clip is made the first time it is asked for and then kept, so templates that
/// name the same clip share one buffer; its samples are synthesised when first read.
/// </summary>
public static class AudioClips
{
    /// <summary>
    /// Filled once and only read afterwards, so the members that look up or list names here need no
    /// lock. Keys are compared ordinally: "punchmiss" does not find "punchMiss". Where a recipe
    /// takes a name, it repeats the key, and the two must be kept equal because the clip's own name
    /// is what play records count by.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new(StringComparer.Ordinal)
    {
        ["punchHit1"] = () => HitRecipes.PunchHit("punchHit1", 1f, 2600f),
        ["punchHit2"] = () => HitRecipes.PunchHit("punchHit2", 0.86f, 2100f),
        ["punchHit3"] = () => HitRecipes.PunchHit("punchHit3", 1.14f, 3200f),
        ["punchMiss"] = HitRecipes.PunchMiss,
        ["punchSprunky1"] = HitRecipes.Boing,
        ["punchSprunky2"] = HitRecipes.Yelp,
        ["punchSprunky3"] = HitRecipes.Wobble,
        ["explodeGas"] = HitRecipes.ExplodeGas,
        ["switch"] = HitRecipes.Switch,
        ["laserZap"] = HitRecipes.LaserZap,
        ["cannonPop"] = TrapRecipes.CannonPop,
        ["eggSplat"] = TrapRecipes.EggSplat,
        ["iceCrack"] = TrapRecipes.IceCrack,
        ["dogBark"] = TrapRecipes.DogBark,
        ["woodKnock"] = PropRecipes.WoodKnock,
        ["catHiss"] = PropRecipes.CatHiss,
        ["glassBreak"] = PropRecipes.GlassBreak,
        ["ropeCreak"] = PropRecipes.RopeCreak,
        ["mainButton"] = UiRecipes.MainButton,
        ["settingButton"] = UiRecipes.SettingButton,
        ["coinCollect"] = UiRecipes.CoinCollect,
        ["dailyCollect"] = UiRecipes.DailyCollect,
        ["bonusPopup"] = UiRecipes.BonusPopup,
        ["shopPopup"] = UiRecipes.ShopPopup,
        ["getItPopup"] = UiRecipes.GetItPopup,
        ["selectItem"] = UiRecipes.SelectItem,
        ["itemCollect"] = UiRecipes.ItemCollect,
        ["selectHomeItem"] = UiRecipes.SelectHomeItem,
        ["pageTurn"] = UiRecipes.PageTurn,
        ["luckySpin"] = SpinRecipes.Spin,
        ["luckySpinTick"] = SpinRecipes.Tick,
        ["winPopup"] = JingleRecipes.WinPopup,
        ["lose"] = JingleRecipes.Lose,
        ["levelWin"] = JingleRecipes.LevelWin,
        ["levelLose"] = JingleRecipes.LevelLose,
        ["endingCheer"] = EndingRecipes.Cheer,
        ["endingRunOff"] = EndingRecipes.RunOff,
        ["endingWave"] = EndingRecipes.Wave,
        ["endingFreed"] = EndingRecipes.Freed,
        ["endingFlee"] = EndingRecipes.Flee,
        ["musicGameplay1"] = MusicRecipes.Gameplay1,
        ["musicGameplay2"] = MusicRecipes.Gameplay2,
        ["musicMenu1"] = MusicRecipes.Menu1,
        ["musicSelect1"] = MusicRecipes.Select1,
    };

    /// <summary>
    /// Read and written only while Gate is held, since the main thread and the background workers
    /// can ask for clips at the same time.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> Built = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static IEnumerable<string> Names => Recipes.Keys;

    public static bool Exists(string name) => Recipes.ContainsKey(name);

    public static AudioClip Get(string name) =>
        TryGet(name, out AudioClip? clip) ? clip : throw new KeyNotFoundException(UnknownMessage(name));

    public static bool TryGet(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioClip? clip)
    {
        lock (Gate)
        {
            if (Built.TryGetValue(name, out clip))
            {
                return true;
            }
            if (!Recipes.TryGetValue(name, out Func<AudioClip>? recipe))
            {
                return false;
            }
            // Runs inside the lock, so two threads asking for one name cannot build two clips.
            // This stays short as long as a recipe only describes the clip and leaves synthesis to
            // the first read of its samples.
            clip = recipe();
            Built[name] = clip;
            return true;
        }
    }

    /// <summary>
    /// Renders every clip on worker threads, so no frame waits for synthesis when a clip first plays.
    /// The window calls it once a sound device is open; headless runs never render a sample.
    /// </summary>
    public static Task RenderAllInBackground() => Task.Run(() =>
    {
        // Failures are logged here and go no further, so the returned task still completes
        // normally and a caller cannot tell from it that synthesis failed.
        try
        {
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            string[] names = [.. Recipes.Keys];
            // Reading Data is what triggers the rendering. Get releases the lock before that read,
            // which lets the workers synthesise different clips in parallel. The call blocks until
            // all are done, so the time logged below covers the whole batch.
            Parallel.ForEach(names, name => _ = Get(name).Data);
            Log.Info($"audio: {names.Length} clips synthesised in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
        }
        catch (Exception e)
        {
            Log.Error($"audio: synthesis failed: {e}");
        }
    });

    /// <summary>Synthesises a clip afresh, bypassing the cache (tests compare two builds).</summary>
    internal static AudioClip BuildFresh(string name) => Recipes[name]();

    /// <summary>Lets templates name a clip by its name: <c>"Clip": "punchMiss"</c>.</summary>
    internal static AudioClip? ReadTemplateValue(JsonElement json, string at)
    {
        // An explicit null in a template means no clip and is accepted; other non-string values
        // are rejected.
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (json.ValueKind != JsonValueKind.String)
        {
            throw new TemplateValueException($"expected the name of an audio clip, got {json.GetRawText()}");
        }
        string name = json.GetString()!;
        return TryGet(name, out AudioClip? clip) ? clip : throw new TemplateValueException(UnknownMessage(name));
    }

    private static string UnknownMessage(string name)
    {
        string? near = null;
        // One more than the largest distance accepted: a name two edits away is still suggested,
        // one three away is not. For "punchMis" the suggestion is "punchMiss", at distance 1.
        int best = 3;
        foreach (string known in Recipes.Keys)
        {
            // Upper-casing both sides makes a name that is wrong only in case score 0, although
            // the lookup itself rejects it.
            int distance = Distance(known.ToUpperInvariant(), name.ToUpperInvariant());
            // The strict comparison keeps the first of several equally near names.
            if (distance < best)
            {
                (near, best) = (known, distance);
            }
        }
        return near is not null
            ? $"no audio clip named \"{name}\"; did you mean \"{near}\"?"
            : $"no audio clip named \"{name}\" (the clips are: {string.Join(", ", Recipes.Keys)})";
    }

    /// <summary>Edits (insert, delete, change) from one name to the other, to suggest the clip a typo meant.</summary>
    private static int Distance(string a, string b)
    {
        // Two rows are enough for the table: previous[j] holds the edits from the first i - 1
        // characters of a to the first j of b, and current is the row for i characters.
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
        {
            // From an empty prefix, reaching j characters takes j insertions.
            previous[j] = j;
        }
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int change = previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
                // The cheapest of changing or keeping the character, deleting one from a
                // (previous[j] + 1) and inserting one from b (current[j - 1] + 1).
                current[j] = Math.Min(change, Math.Min(previous[j], current[j - 1]) + 1);
            }
            (previous, current) = (current, previous);
        }
        // The rows were swapped after the last pass, so the finished row is in previous. With an
        // empty a the loop never runs and this is b's length.
        return previous[b.Length];
    }
}
