using System.Numerics;

namespace Haymaker.Core;

public static class VectorMath
{
    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxStep"/>, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep)
    {
        Vector2 delta = target - current;
        float distance = delta.Length();
        return distance <= maxStep || distance == 0f ? target : current + (delta / distance * maxStep);
    }
}
