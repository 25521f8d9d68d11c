using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Services;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Support;

/// <summary>
/// A services manager on content of the test's own (the services' settings and the remote configuration's file),
/// with every service's file and the log written to a data folder of its own.
/// </summary>
public sealed class ServicesFixture : IDisposable
{
    public const string DefaultSettings = """
        { "projectId": "haymaker-test", "appId": "1:haymaker:test", "activationAppId": "haymaker-test",
          "remoteConfigSource": "Services/RemoteConfig.json", "remoteConfigTimeoutSeconds": 5 }
        """;

    private readonly TempFolder _content = new();
    private bool _ended;

    public ServicesFixture(string? settings = DefaultSettings, string remoteConfig = "{}")
    {
        Directory.CreateDirectory(Path.Combine(_content.Path, "Services"));
        if (settings is not null)
        {
            File.WriteAllText(Path.Combine(_content.Path, "Services", "ServicesSettings.json"), settings);
        }
        WriteRemoteConfig(remoteConfig);
        ServiceJournals.OpenAll(Data.Path);
        Log.OpenFile(Data.Path);
        Analytics.ClearRecent();
        Scope = new EngineScope(_content.Path);
    }

    public EngineScope Scope { get; }

    public TempFolder Data { get; } = new();

    public ServicesManager Services => Scope.Engine.FindObjectOfType<ServicesManager>(includeInactive: true)
        ?? throw new InvalidOperationException("no services manager was made");

    /// <summary>Makes the manager as the game's scene holds it; its start-up runs in the next frame.</summary>
    public T Start<T>()
        where T : ServicesManager, new()
        => new SceneObject("ServicesManager").AddComponent<T>();

    public ServicesManager Start() => Start<ServicesManager>();

    public void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(_content.Path, "Services", "RemoteConfig.json"), json);

    public void RunUntil(Func<bool> condition) => OutsideWork.RunUntil(Scope.Host, condition);

    public void Settle() => OutsideWork.Settle(Scope.Host);

    /// <summary>The lines of a service's file, once everything sent so far is written.</summary>
    public string[] Lines(string fileName)
    {
        ServiceJournals.FlushAll();
        string file = Path.Combine(Data.Path, fileName);
        return File.Exists(file) ? File.ReadAllLines(file) : [];
    }

    public IEnumerable<string> Warnings => Scope.Logged.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>Ends the run as the game's end does: the engine and its managers go.</summary>
    public void EndRun()
    {
        if (!_ended)
        {
            _ended = true;
            Scope.Dispose();
        }
    }

    public void Dispose()
    {
        EndRun();
        ServiceJournals.CloseAll();
        Log.CloseFile();
        Data.Dispose();
        _content.Dispose();
    }
}
