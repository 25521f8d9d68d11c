using Haymaker.CrossPromo;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.CrossPromo;

/// <summary>
/// The cross-promotion manager on a real profile in a data folder of the test's own, run after run as the game runs
/// it. The data folder sits inside a root folder, so anything written beside it shows in <see cref="FilesOutsideData"/>.
/// Downloads are waited for (the bound only stops a hung test) and their results taken in by a frame, as the game does.
/// </summary>
public sealed class CrossAdsDownloadFixture : IDisposable
{
    /// <summary>Only to stop a test whose download never ends; no result depends on it.</summary>
    public static readonly TimeSpan HungTest = TimeSpan.FromMinutes(2);

    private readonly TempFolder _root = new();
    private readonly string? _savedFolder = DataFolder.Current;
    private EngineScope? _scope;

    public CrossAdsDownloadFixture(bool start = true)
    {
        DataPath = DataFolder.Resolve(Path.Combine(_root.Path, "data"));
        DataFolder.Current = DataPath;
        if (start)
        {
            StartRun();
        }
    }

    public string DataPath { get; }

    public string RootPath => _root.Path;

    public EngineScope Scope => _scope ?? throw new InvalidOperationException("No run is going.");

    public CrossAdsManager Manager => Scope.Engine.FindObjectOfType<CrossAdsManager>(includeInactive: true)
        ?? throw new InvalidOperationException("The run has no cross-promotion manager.");

    public IKeyValueStore Store => Scope.Engine.Store;

    public IEnumerable<string> Messages => Scope.Logged.Select(l => l.Message);

    public IEnumerable<string> Warnings => Scope.Logged.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>A run of the game: the profile reopened, the manager made as the game's managers are, its first frame run.</summary>
    public void StartRun(Action<CrossAdsManager>? setUp = null)
    {
        _scope = new EngineScope(store: ProfileStore.Open(DataPath));
        Scope.Engine.Resources.Instantiate("Managers/CrossAdsManager");
        setUp?.Invoke(Manager);
        Scope.Host.Step();
    }

    /// <summary>Ends the run once its downloads are over; the store is committed and closed as at the game's end.</summary>
    public void EndRun()
    {
        if (_scope is null)
        {
            return;
        }
        Assert.True(Manager.WaitForDownloads(HungTest), "a download never ended");
        _scope.Dispose();
        _scope = null;
    }

    public void NextRun(Action<CrossAdsManager>? setUp = null)
    {
        EndRun();
        StartRun(setUp);
    }

    /// <summary>The remote list arrives: it is taken in, its downloads run to their end and their results are stored.</summary>
    public void Receive(string list)
    {
        Manager.InitCrossAds(list);
        Settle();
    }

    /// <summary>Frames until no download is in flight and nothing waits in the manager's queue.</summary>
    public void Settle()
    {
        for (int frame = 0; frame < 10; frame++)
        {
            Scope.Host.Step();
            Assert.True(Manager.WaitForDownloads(HungTest), "a download never ended");
            if (Manager.ExecuteOnMainThread.Count == 0)
            {
                return;
            }
        }
        Assert.Fail("the manager's queue never emptied");
    }

    public string StoredInfo(int index) => Store.GetString(CrossAdsManager.InfoKeyPrefix + index);

    public void WriteCache(int id, string content) => File.WriteAllText(Path.Combine(DataPath, $"cache{id}.mp4"), content);

    public string? ReadCache(int id)
    {
        string file = Path.Combine(DataPath, $"cache{id}.mp4");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>The data folder's own files other than the profile and the log, sorted.</summary>
    public string[] DataFiles() => Directory.GetFiles(DataPath, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(DataPath, f))
        .Where(f => !f.StartsWith(ProfileStore.FileName, StringComparison.Ordinal) && f != "haymaker.log")
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>Every file under the root that is not in the data folder.</summary>
    public string[] FilesOutsideData() => Directory.GetFiles(RootPath, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(RootPath, f))
        .Where(f => !f.StartsWith("data" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .ToArray();

    public void Dispose()
    {
        try
        {
            EndRun();
        }
        finally
        {
            DataFolder.Current = _savedFolder;
            _root.Dispose();
        }
    }
}
