using System.Collections;
using System.Numerics;
using Haymaker.Platform.Input;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// A try-out mover: the space key sends the object from <see cref="pointA"/> towards <see cref="pointB"/> in a run
/// of hops, one per height in <see cref="jumpHeights"/>, each from the start again. It rises and falls in place and
/// lands on the end point only when a hop is over.
/// </summary>
public sealed class NewBehaviourScript : Component
{
    public Transform? pointA;

    public Transform? pointB;

    /// <summary>Seconds a hop takes.</summary>
    public float jumpDuration = 1f;

    public List<float> jumpHeights = [];

    public bool isJumping;

    protected override void Update()
    {
        if (Engine.Input.Keys.WentDown(Key.Space) && !isJumping && pointA is not null && pointB is not null)
        {
            StartRoutine(Jump(pointA, pointB));
        }
    }

    private IEnumerator Jump(Transform from, Transform to)
    {
        isJumping = true;
        var start = new Vector3(from.Position, from.Depth);
        var end = new Vector3(to.Position, to.Depth);
        for (int i = 0; i < jumpHeights.Count; i++)
        {
            yield return Hop(start, end, jumpHeights[i]);
        }
        isJumping = false;
    }

    /// <summary>One hop: eased up and over in place, then onto the end point.</summary>
    private IEnumerator Hop(Vector3 start, Vector3 end, float height)
    {
        float elapsed = 0f;
        while (elapsed < jumpDuration)
        {
            elapsed += Clock.DeltaTime;
            float t = elapsed / jumpDuration;
            float s = t * t * (3f - (2f * t));
            float y = start.Y + ((end.Y - start.Y) * Math.Clamp(s, 0f, 1f)) + (height * MathF.Sin(s * MathF.PI));
            Transform.Position = new Vector2(start.X, y);
            Transform.Depth = start.Z;
            yield return null;
        }
        Transform.Position = new Vector2(end.X, end.Y);
        Transform.Depth = end.Z;
    }
}
