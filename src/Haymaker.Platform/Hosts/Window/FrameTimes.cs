using System.Globalization;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Wall times of the window's frames for <c>--frame-stats</c>. The first frames (start-up, first uploads) are left out.
/// The buffer is allocated once; past its size the oldest samples are overwritten, while the count and the worst
/// frame still cover the whole run.
/// </summary>
public sealed class FrameTimes
{
    public const int DefaultSkipped = 60;

    /// <summary>About an hour at 60 frames a second.</summary>
    public const int DefaultCapacity = 60 * 60 * 60;

    private readonly double[] _samples;
    private readonly int _skip;
    private int _seen;
    private long _count;
    private double _worst;

    public FrameTimes(int skip = DefaultSkipped, int capacity = DefaultCapacity)
    {
        _skip = Math.Max(0, skip);
        _samples = new double[Math.Max(1, capacity)];
    }

    /// <summary>Frames recorded, the skipped ones not counted.</summary>
    public long Count => _count;

    public void Add(double milliseconds)
    {
        if (_seen < _skip)
        {
            _seen++;
            return;
        }
        _samples[_count % _samples.Length] = milliseconds;
        _count++;
        _worst = Math.Max(_worst, milliseconds);
    }

    /// <summary><c>window frames: N; p50 X ms; p99 Y ms; worst Z ms</c>, the percentiles over the samples kept.</summary>
    public string Summary()
    {
        int kept = (int)Math.Min(_count, _samples.Length);
        double[] sorted = _samples[..kept];
        Array.Sort(sorted);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"window frames: {_count}; p50 {Percentile(sorted, 0.5):0.00} ms; p99 {Percentile(sorted, 0.99):0.00} ms; worst {_worst:0.00} ms");
    }

    /// <summary>The sample below which the fraction <paramref name="p"/> of <paramref name="sorted"/> lies (nearest rank); 0 for none.</summary>
    public static double Percentile(ReadOnlySpan<double> sorted, double p)
    {
        if (sorted.IsEmpty)
        {
            return 0.0;
        }
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
