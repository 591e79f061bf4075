namespace Siegeworks.Platform.Services;

/// <summary>Persistent values by key: 32-bit integers and strings.</summary>
/// <remarks>An absent key reads 0 as an integer and the empty string as a string. A key holds one value:
/// writing an integer to a key that held a string replaces it, and reading it with the other type gives the
/// default. A write is visible to every later read at once; it is kept across launches once
/// <see cref="Commit"/> has run, which the frame loop does at the end of every frame and the host at quit, so the
/// values one player action changes in a frame are kept together or not at all.</remarks>
public interface IKeyValueStore
{
    int GetInt(string key);

    string GetString(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteAll();

    /// <summary>Keeps every change since the last commit, all of them at once; does nothing when nothing changed.</summary>
    void Commit();
}
