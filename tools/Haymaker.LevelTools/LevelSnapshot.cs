using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.App.Tools;

/// <summary>
/// What a level's pieces look like at one moment, to tell afterwards which of them a punch changed: switched on or
/// off, a part enabled or disabled, destroyed, or, for bodies that fall and get pushed, moved. The fist's rig and the
/// crosshair are left out: they move with every punch.
/// </summary>
internal sealed class LevelSnapshot
{
    /// <summary>A body that moved further than this (metres) was moved by the punches.</summary>
    private const float MovedDistance = 0.2f;

    private readonly List<(SceneObject Target, bool Active, int Enabled, Rigidbody2D? Body, Vector2 At)> _pieces = [];

    public LevelSnapshot(Level level)
    {
        var skipped = new HashSet<SceneObject>();
        if (level.HandObj?.Transform.Parent?.SceneObject is { } rig && rig != level.SceneObject)
        {
            skipped.Add(rig);
        }
        if (level.CrossHairObj is not null)
        {
            skipped.Add(level.CrossHairObj.SceneObject);
        }
        Take(level.SceneObject, skipped);
    }

    /// <summary>
    /// How many pieces changed since the snapshot, and a fingerprint of which ones were switched (on, off, destroyed):
    /// where bodies came to rest varies from punch to punch and is left out of it.
    /// </summary>
    public (int Count, long Fingerprint) Changes()
    {
        int count = 0;
        var fingerprint = new HashCode();
        for (int i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            bool switched = !piece.Target.IsAlive || piece.Target.ActiveSelf != piece.Active || EnabledCount(piece.Target) != piece.Enabled;
            bool moved = piece.Body is { IsAlive: true } body && Vector2.Distance(body.Position, piece.At) >= MovedDistance;
            if (switched)
            {
                fingerprint.Add(i);
            }
            count += switched || moved ? 1 : 0;
        }
        return (count, fingerprint.ToHashCode());
    }

    private void Take(SceneObject target, HashSet<SceneObject> skipped)
    {
        if (skipped.Contains(target))
        {
            return;
        }
        Rigidbody2D? body = target.GetComponent<Rigidbody2D>() is { BodyType: RigidbodyType2D.Dynamic } dynamic ? dynamic : null;
        _pieces.Add((target, target.ActiveSelf, EnabledCount(target), body, body?.Position ?? Vector2.Zero));
        for (int i = 0; i < target.Transform.ChildCount; i++)
        {
            Take(target.Transform.GetChild(i).SceneObject, skipped);
        }
    }

    private static int EnabledCount(SceneObject target)
    {
        if (!target.IsAlive)
        {
            return 0;
        }
        int enabled = 0;
        foreach (Component component in target.Components)
        {
            enabled += component.Enabled ? 1 : 0;
        }
        return enabled;
    }
}
