namespace Haymaker.Platform.Storage;

/// <summary>The type a value was set with; the numbers are the ones kept in the profile file.</summary>
internal enum StoredKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
