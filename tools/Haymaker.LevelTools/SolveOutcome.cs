using System.Globalization;

namespace Haymaker.App.Tools;

/// <summary>What the solver's worker reported for one level: its answer, or why there is none, and what it cost.</summary>
public sealed record SolveOutcome(int Level, string? Script, double Seconds, int Trials, string? Failure)
{
    public int Punches => Script?.Split(';').Length ?? 0;

    public static string Punched(int punches) => punches == 1 ? "1 punch" : $"{punches} punches";

    public override string ToString() => Script is not null
        ? string.Create(CultureInfo.InvariantCulture, $"level {Level}: {Punched(Punches)} in {Seconds:0.0} s ({Trials} trials): {Script}")
        : string.Create(CultureInfo.InvariantCulture, $"level {Level}: no solution ({Failure ?? $"{Trials} trials"}, {Seconds:0.0} s)");
}
