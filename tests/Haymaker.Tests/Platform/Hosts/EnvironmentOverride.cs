namespace Haymaker.Tests.Platform.Hosts;

/// <summary>Sets (or clears, with null) environment variables of this process for a test, and puts them back after.</summary>
internal sealed class EnvironmentOverride : IDisposable
{
    private readonly List<(string Name, string? Value)> _saved = [];

    public EnvironmentOverride(params (string Name, string? Value)[] variables)
    {
        foreach ((string name, string? value) in variables)
        {
            _saved.Add((name, Environment.GetEnvironmentVariable(name)));
            Environment.SetEnvironmentVariable(name, value);
        }
    }

    public void Dispose()
    {
        foreach ((string name, string? value) in _saved)
        {
            Environment.SetEnvironmentVariable(name, value);
        }
    }
}
