using System.Diagnostics;
using System.Globalization;

namespace Haymaker.App;

/// <summary>What the process holds at the end of a run, for <c>--memory-stats</c>: read against another run's to see growth.</summary>
public static class MemoryStats
{
    /// <summary>
    /// <c>memory: managed X MB after full GC, working set Y MB, gen0/1/2 collections a/b/c</c>. The collections are
    /// the run's own, counted before the full collection this makes to weigh what is still alive.
    /// </summary>
    public static string Line()
    {
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        using Process self = Process.GetCurrentProcess();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"memory: managed {managed / 1048576.0:0.0} MB after full GC, working set {self.WorkingSet64 / 1048576.0:0.0} MB, gen0/1/2 collections {gen0}/{gen1}/{gen2}");
    }
}
