namespace Haymaker.Platform.Storage;

/// <summary>The profile file is there but cannot be trusted: not a database, failing its integrity check, or of an unknown layout.</summary>
internal sealed class DamagedStoreException(string reason, Exception? inner = null) : Exception(reason, inner)
{
    /// <summary>The file's values, when they could be read whole although the file cannot be used as it is.</summary>
    public MemoryKeyValueStore? Readable { get; init; }
}
