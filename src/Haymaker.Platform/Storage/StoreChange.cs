namespace Haymaker.Platform.Storage;

/// <summary>One key of a save: its value as the frame left it, or its removal.</summary>
internal readonly record struct StoreChange(string Key, StoredValue Value, bool Removed);
