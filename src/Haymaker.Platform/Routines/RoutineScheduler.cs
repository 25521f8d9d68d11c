/*
 * Keeps the started routines in one list and drives them from the engine clock. Start runs a
 * routine at once, and Step later resumes those whose wait is over; both go through Run, which
 * contains failures. Stopping only marks a routine, and the end of Step is where marked ones leave
 * the list.
 */
using System.Collections;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Routines;

/// <summary>Steps every running routine once a frame. A routine runs to its first yield as soon as it is started.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];
    private readonly Engine _engine;

    internal RoutineScheduler(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>
    /// Includes routines that have stopped since the last sweep.
    /// </summary>
    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner.GetType().Name} could not start: '{owner.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        // Listed before its first run, so that a StopAllOf called from inside the body reaches it.
        _running.Add(routine);
        Run(routine);
        return routine;
    }

    internal void Step()
    {
        double now = _engine.Clock.Time;
        // Routines started during this pass have already run to their first yield.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = _running[i];
            if (routine.IsRunning && routine.IsReady(now))
            {
                Run(routine);
            }
        }
        // Removal waits until the loop is done, which keeps indexes steady while routines stop
        // each other.
        _running.RemoveAll(static r => !r.IsRunning);
    }

    internal void StopAllOf(SceneObject target)
    {
        foreach (Routine routine in _running)
        {
            // Matches this object alone; SceneObject.RefreshActive repeats the call for each
            // descendant it deactivates.
            if (routine.Owner.SceneObject == target)
            {
                routine.Stop();
            }
        }
    }

    internal void StopAllOf(Component owner)
    {
        foreach (Routine routine in _running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    private void Run(Routine routine)
    {
        try
        {
            routine.Step(_engine.Clock.Time);
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            // A failed routine is stopped so that later frames do not step it again.
            routine.Stop();
            Log.Error($"A routine of {routine.Owner.GetType().Name} on '{routine.Owner.Name}' failed: {e}");
        }
    }
}
