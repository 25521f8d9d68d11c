namespace Haymaker.Platform.Storage;

/// <summary>
/// The durable key-value store of the player's settings. Reads and writes are immediate in memory;
/// <see cref="Commit"/>, which the engine calls at the end of every frame, sends every value set so far to be made durable.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Sends every change since the last commit to be written in one transaction. Does nothing when nothing changed.</summary>
    void Commit();
}
