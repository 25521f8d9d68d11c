using System.Text.Json.Nodes;

namespace Haymaker.LevelGen;

// Authored endings: what a level plays once it is won (or lost), one step after another, each call one step.
// The level's stickmen all strike their win (or lose) pose first; these calls give some of them a small story.
// The win popup opens 0.75 s after the ending starts whatever it holds, so keep the story in its first second.
//
//   .EndingCheer("s1", "s2")        they jump and cheer, one after another (no names: every one to spare)
//   .EndingWave("s1")               he waves at the player
//   .EndingRunOff("s1", "s2")       they run off past the nearer side of the view, happily; straight along
//                                   their own height, so the ground under them should reach that edge, clear of
//                                   spikes and water: .EndingRunOff(Side.Right, "s1") picks the side
//   .EndingOpenCage("cg0")          the cage's door swings open and the one inside hops 1 m out towards the middle
//                                   (a shorter hop as a second argument; add .EndingWave("cg0/man") after)
//   .LoseFlee("s2")                 after a loss: they flee in fright (no names: every one to spare still standing);
//                                   .LoseFlee(Side.Left, ...) as above
//   .Sound("endingCheer", lose: "endingFlee")   the level's own sounds, over the win or lose jingle
//
// Stickmen are named by the ids that Target and Spare give out (`out string id`), "cg0/man" or "f0/man" for one
// inside a prop. Walkers stop walking when their part comes.
// Ending sounds: endingCheer, endingRunOff, endingWave, endingFreed, endingFlee (or any clip of the game).
/// <summary>Where a stickman runs off to: past the nearer side of the view, or the one named.</summary>
public enum Side
{
    Nearer,
    Left,
    Right,
}

public sealed partial class LevelBuilder
{
    /// <summary>Running speeds, in metres a second: glad to go, and scared away.</summary>
    private const float RunSpeed = 4.2f, FleeSpeed = 5.2f;

    /// <summary>Seconds between one figure's start and the next one's, so a group does not move as one.</summary>
    private const float Stagger = 0.12f;

    private readonly Dictionary<string, ManAt> _men = [];
    private readonly List<JsonObject> _winSteps = [];
    private readonly List<JsonObject> _loseSteps = [];
    private readonly HashSet<string> _opened = [];
    private string? _winSound, _loseSound;

    /// <summary>A stickman the description placed: his feet (NaN inside a prop or on a mover), his mark, his cage.</summary>
    private readonly record struct ManAt(float X, float Y, bool Win, string? Cage = null);

    /// <summary>The ending's steps in order, for the catalogue ("cheer, wave"; "lose: flee").</summary>
    public string Ending
    {
        get
        {
            var parts = new List<string>();
            if (_winSteps.Count > 0)
            {
                parts.Add(string.Join(", ", _winSteps.Select(s => s["name"]!.GetValue<string>().ToLowerInvariant())));
            }
            if (_loseSteps.Count > 0)
            {
                parts.Add("lose: " + string.Join(", ", _loseSteps.Select(s => s["name"]!.GetValue<string>().ToLowerInvariant())));
            }
            return string.Join("; ", parts);
        }
    }

    public LevelBuilder EndingCheer(params string[] who)
    {
        string[] men = Named(who, "EndingCheer", caged: true);
        var actions = new List<object>();
        for (int i = 0; i < men.Length; i++)
        {
            actions.Add(Animate(men[i], "cheer", i * Stagger));
        }
        return Step(_winSteps, "Cheer", 0.45f, actions);
    }

    public LevelBuilder EndingWave(string who) =>
        Step(_winSteps, "Wave", 0.4f, [Animate(Known(who, "EndingWave"), "wave", 0f)]);

    /// <summary>
    /// The cage's door swings open; the one inside hops <paramref name="hop"/> metres out towards the middle of the
    /// view (clear of his own cage at 1) and cheers.
    /// </summary>
    public LevelBuilder EndingOpenCage(string cage, float hop = 1f)
    {
        string man = Known(cage.TrimStart('#') + "/man", "EndingOpenCage");
        _opened.Add(cage.TrimStart('#'));
        float x = _men[man].X;
        float dx = float.IsNaN(x) || x <= 0f ? hop : -hop;
        return Step(_winSteps, "OpenCage", 0.6f,
        [
            new { type = "StepOpenCage", cage = $"#{cage.TrimStart('#')}/cage" },
            new { type = "StepMove", target = Figure(man), offset = Vec(dx, 0f), duration = 0.45, hop = 0.3, delay = 0.2 },
            Animate(man, "cheer", 0.2f),
        ]);
    }

    public LevelBuilder EndingRunOff(params string[] who) => EndingRunOff(Side.Nearer, who);

    public LevelBuilder EndingRunOff(Side side, params string[] who) =>
        Run(_winSteps, "RunOff", "run", RunSpeed, side, Named(who, "EndingRunOff", caged: false));

    public LevelBuilder LoseFlee(params string[] who) => LoseFlee(Side.Nearer, who);

    public LevelBuilder LoseFlee(Side side, params string[] who) =>
        Run(_loseSteps, "Flee", "flee", FleeSpeed, side, Named(who, "LoseFlee", caged: false, lose: true));

    /// <summary>The level's own win sound and, if given, its lose sound; either plays over the game's jingle.</summary>
    public LevelBuilder Sound(string? win, string? lose = null)
    {
        _winSound = win;
        _loseSound = lose;
        return this;
    }

    private LevelBuilder Run(List<JsonObject> steps, string name, string animation, float speed, Side side, string[] men)
    {
        var actions = new List<object>();
        for (int i = 0; i < men.Length; i++)
        {
            float delay = i * Stagger;
            actions.Add(Animate(men[i], animation, delay));
            JsonObject move = ToNode(new { type = "StepMove", target = Figure(men[i]), offView = true, speed = Round(speed), delay = Round(delay) }).AsObject();
            if (side != Side.Nearer)
            {
                move["side"] = side == Side.Left ? -1 : 1;
            }
            actions.Add(move);
        }
        return Step(steps, name, 0.5f, actions);
    }

    private static object Animate(string man, string animation, float delay) =>
        new { type = "StepAnimation", figure = Figure(man), animation, loop = true, delay = Round(delay) };

    /// <summary>One step that ends by itself after <paramref name="seconds"/> and hands on to the next.</summary>
    private LevelBuilder Step(List<JsonObject> steps, string name, float seconds, List<object> actions)
    {
        var components = new JsonArray(ToNode(new { type = "Step", delayTime = Round(seconds), isNextSep = true }));
        foreach (object action in actions)
        {
            components.Add(ToNode(action));
        }
        string id = (ReferenceEquals(steps, _winSteps) ? "win" : "lose") + steps.Count;
        steps.Add(new JsonObject { ["name"] = name, ["id"] = id, ["active"] = false, ["components"] = components });
        return this;
    }

    private static string Figure(string man) => $"#{man}/figure";

    /// <summary>
    /// The named stickmen, or every one to spare when none is named; those still behind bars only where
    /// <paramref name="caged"/> allows (a cheer, not a run), and after a win's EndingOpenCage they are free.
    /// </summary>
    private string[] Named(string[] who, string call, bool caged = true, bool lose = false)
    {
        if (who.Length > 0)
        {
            return [.. who.Select(w => Known(w, call))];
        }
        string[] spares = [.. _men.Where(m => !m.Value.Win && (caged || !ShutIn(m.Key, lose))).Select(m => m.Key)];
        return spares.Length > 0 ? spares : throw new ArgumentException($"level {Number}: {call} names no one and the level has no one to spare");
    }

    /// <summary>Behind the bars of a cage that this ending has not opened by now.</summary>
    private bool ShutIn(string man, bool lose) => _men[man].Cage is { } cage && (lose || !_opened.Contains(cage));

    private string Known(string who, string call)
    {
        string man = who.TrimStart('#');
        foreach (string suffix in (string[])["/stickman", "/figure"])
        {
            if (man.EndsWith(suffix, StringComparison.Ordinal))
            {
                man = man[..^suffix.Length];
            }
        }
        return _men.ContainsKey(man) ? man : throw new ArgumentException($"level {Number}: {call} names \"{who}\", who is not one of its stickmen (yet)");
    }

    /// <summary>The pose handle with the ending's steps under it, and the level's sounds if it has its own.</summary>
    private void AddEnding(JsonArray children)
    {
        var handle = new JsonObject { ["type"] = "PoseHandle" };
        var pose = new JsonObject { ["name"] = "Pose", ["id"] = "pose", ["components"] = new JsonArray(handle) };
        if (_winSteps.Count + _loseSteps.Count > 0)
        {
            handle["winSteps"] = Strings([.. _winSteps.Select(s => "#" + s["id"]!.GetValue<string>())]);
            handle["loseSteps"] = Strings([.. _loseSteps.Select(s => "#" + s["id"]!.GetValue<string>())]);
            var steps = new JsonArray();
            foreach (JsonObject step in _winSteps.Concat(_loseSteps))
            {
                steps.Add(step.DeepClone());
            }
            pose["children"] = steps;
        }
        children.Add(pose);
        if (_winSound is not null || _loseSound is not null)
        {
            children.Add(new JsonObject
            {
                ["name"] = "LevelSound",
                ["id"] = "sound",
                ["components"] = new JsonArray(
                    new JsonObject { ["type"] = "AudioSource" },
                    new JsonObject { ["type"] = "LevelSound", ["winSound"] = _winSound, ["loseSound"] = _loseSound }),
            });
        }
    }
}
