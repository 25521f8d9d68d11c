namespace Haymaker.Platform.Tweens;

/// <summary>
/// A smooth curve through authored keys, in time order: between two keys it runs a cubic Hermite segment whose
/// slopes are the neighbours' chord (flat at the first and last key), so it eases in and out of every key and never
/// wobbles past a key's value on a rising run. Before the first key and after the last it holds their values.
/// Evaluating allocates nothing, so a tween can ease by it every frame.
/// </summary>
public sealed class AnimationCurve
{
    public List<CurveKey> Keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params CurveKey[] keys)
    {
        Keys = [.. keys];
    }

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static AnimationCurve Linear() => new(new CurveKey(0f, 0f), new CurveKey(1f, 1f));

    /// <summary>The time of the last key: a tween eased by the curve maps its whole length onto 0 to this.</summary>
    public float Length => Keys.Count == 0 ? 0f : Keys[^1].Time;

    public float Evaluate(float time)
    {
        int count = Keys.Count;
        if (count == 0)
        {
            return 0f;
        }
        if (count == 1 || time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }
        if (time >= Keys[count - 1].Time)
        {
            return Keys[count - 1].Value;
        }
        int i = 1;
        while (Keys[i].Time <= time)
        {
            i++;
        }
        CurveKey a = Keys[i - 1];
        CurveKey b = Keys[i];
        float span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }
        float u = (time - a.Time) / span;
        float m0 = Slope(i - 1) * span;
        float m1 = Slope(i) * span;
        float u2 = u * u;
        float u3 = u2 * u;
        return ((2f * u3) - (3f * u2) + 1f) * a.Value
            + (u3 - (2f * u2) + u) * m0
            + ((-2f * u3) + (3f * u2)) * b.Value
            + (u3 - u2) * m1;
    }

    /// <summary>Eases a tween by this curve, over the tween's whole length whatever the curve's own time span.</summary>
    public Func<float, float> AsEase() => progress => Evaluate(progress * Length);

    /// <summary>Value per unit of time at key <paramref name="index"/>; flat at the ends and where the run turns back.</summary>
    private float Slope(int index)
    {
        if (index <= 0 || index >= Keys.Count - 1)
        {
            return 0f;
        }
        CurveKey before = Keys[index - 1];
        CurveKey at = Keys[index];
        CurveKey after = Keys[index + 1];
        float left = (at.Value - before.Value) / Math.Max(at.Time - before.Time, 1e-6f);
        float right = (after.Value - at.Value) / Math.Max(after.Time - at.Time, 1e-6f);
        // A key at a peak or a dip stays a peak or dip: no overshoot past it.
        if (left * right <= 0f)
        {
            return 0f;
        }
        float chord = (after.Value - before.Value) / Math.Max(after.Time - before.Time, 1e-6f);
        // Keeps each segment monotone (the Fritsch-Carlson bound), so a rising bar never slips back.
        float limit = 3f * Math.Min(Math.Abs(left), Math.Abs(right));
        return Math.Clamp(chord, -limit, limit);
    }
}
