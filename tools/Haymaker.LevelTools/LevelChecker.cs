using System.Globalization;
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Time;

namespace Haymaker.App.Tools;

/// <summary>
/// Boots the real game into a level, as <c>--headless --level N</c> does, and looks for what makes a level broken or
/// unfair: template faults and other logged errors, solid pieces placed inside each other, figures drawn inside each
/// other or inside props (or walking through each other), pieces too small to read, a laser switch with no drawn link
/// to what it works, pieces outside the view, a missing hint, and a level that does not hold still on its own
/// (stickmen knocked out or standing on nothing, a result with no punch, bodies still moving after a few seconds).
/// </summary>
public sealed partial class LevelChecker
{
    /// <summary>How long the level is left alone before it must be at rest.</summary>
    public const float SettleSeconds = 3f;

    private readonly string _contentRoot;
    private readonly List<LevelProblem> _problems = [];
    private readonly HashSet<(object Thing, string Kind)> _said = [];
    private int _level;
    private SceneObject? _root;

    public LevelChecker(string? contentRoot = null)
    {
        _contentRoot = contentRoot ?? GameSession.ContentRoot;
    }

    /// <summary>Every problem of the level, one per object and kind, in the order they were found.</summary>
    public IReadOnlyList<LevelProblem> Check(int level)
    {
        _problems.Clear();
        _said.Clear();
        _level = level;
        _root = null;
        string file = LevelContent.Template(level) + Resources.Extension;
        if (!new Resources(_contentRoot).Exists(LevelContent.Template(level)))
        {
            Add(file, "no such level file");
            return [.. _problems];
        }
        using (var session = new LevelSession(level, contentRoot: _contentRoot))
        {
            Run(session, file);
            foreach (string error in session.Errors)
            {
                const string Template = "template: ";
                bool template = error.StartsWith(Template, StringComparison.Ordinal);
                Add(template ? "template" : "error", template ? error[Template.Length..] : error);
            }
        }
        return [.. _problems];
    }

    private void Run(LevelSession session, string file)
    {
        List<Stickman>? standingAtStart = null;
        double appeared = 0;
        if (session.Booted)
        {
            LevelStartHook hook = new SceneObject("Level check").AddComponent<LevelStartHook>();
            hook.LevelAppeared = level =>
            {
                _root = level.SceneObject;
                appeared = session.Engine.Clock.Time;
                standingAtStart = [.. level.Stickmans.Where(s => s is { IsAlive: true, SceneObject.ActiveInHierarchy: true })];
                CheckOverlaps("as placed");
                CheckFigures(level, "as placed");
            };
        }
        if (!session.RunToPlay() || session.Level is not { } level || _root is null)
        {
            Add(file, "the level did not load");
            return;
        }
        CheckHints(level);
        // One frame on, the level's own start has run: walls sized, fist in place.
        session.Host.Step();
        CheckView(level, "as placed");
        CheckSwitchLinks("as placed");
        // A result ends the wait: a lost level restarts itself soon after.
        int frames = (int)MathF.Ceiling(SettleSeconds * GameClock.StepsPerSecond);
        for (int i = 0; i < frames && !level.IsWin && !level.IsLose; i++)
        {
            session.Host.Step();
        }
        CheckAtRest(level, standingAtStart ?? [], session.Engine.Clock.Time - appeared);
        CheckOverlaps("at rest");
        CheckView(level, "at rest");
        CheckFigures(level, "at rest");
        CheckSwitchLinks("at rest");
    }

    private void CheckHints(Level level)
    {
        if (level.HintItems.Count == 0)
        {
            Add(Describe(level.SceneObject), "has no hint objects");
        }
        for (int i = 0; i < level.HintItems.Count; i++)
        {
            if (level.HintItems[i] is not { IsAlive: true })
            {
                Add(Describe(level.SceneObject), $"hint object {i} is missing");
            }
        }
    }

    /// <summary>Records a problem once per thing and kind: what is wrong as placed is not said again at rest.</summary>
    private void Add(string subject, string message, object? thing = null, string? kind = null)
    {
        if (_said.Add((thing ?? subject, kind ?? message)))
        {
            _problems.Add(new LevelProblem(_level, subject, message));
        }
    }

    /// <summary>An object as a designer finds it: its path under the level and where it stands.</summary>
    private string Describe(SceneObject target)
    {
        if (target == _root)
        {
            return target.Name;
        }
        var names = new List<string>();
        for (Transform? t = target.Transform; t is not null && t.SceneObject != _root; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }
        names.Reverse();
        Vector2 p = target.Transform.Position;
        string path = names.Count == 0 ? target.Name : string.Join('/', names);
        return string.Create(CultureInfo.InvariantCulture, $"{path} at ({p.X:0.00}, {p.Y:0.00})");
    }
}
