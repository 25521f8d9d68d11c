using System.Globalization;

namespace Haymaker.Bench.Report;

/// <summary>What the machine was doing while a figure was taken: it is shared, and its load moves the times.</summary>
public static class Machine
{
    /// <summary>The 1-minute load average, or none where the system does not tell it.</summary>
    public static double? LoadAverage()
    {
        try
        {
            string text = File.ReadAllText("/proc/loadavg");
            int space = text.IndexOf(' ', StringComparison.Ordinal);
            return double.TryParse(space < 0 ? text : text[..space], NumberStyles.Float, CultureInfo.InvariantCulture, out double load) ? load : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>"load 2.31" for a table's cell, "load ?" where it cannot be read.</summary>
    public static string LoadCell() => LoadAverage() is { } load ? MarkdownTable.Number(load, "0.00") : "?";

    /// <summary>The figures' context: cores and load before and after a section.</summary>
    public static string Note(double? before) =>
        string.Create(CultureInfo.InvariantCulture, $"{Environment.ProcessorCount} cores; load average {Format(before)} before, {Format(LoadAverage())} after.");

    private static string Format(double? load) => load is { } l ? l.ToString("0.00", CultureInfo.InvariantCulture) : "?";
}
