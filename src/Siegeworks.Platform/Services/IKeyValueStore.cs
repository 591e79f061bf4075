namespace Siegeworks.Platform.Services;

/// <summary>Persistent values by key: 32-bit integers and strings.</summary>
/// <remarks>An absent key reads 0 as an integer and the empty string as a string. A key holds one value:
/// writing an integer to a key that held a string replaces it, and reading it with the other type gives the
/// default. A write is visible to every later read at once; keeping it across launches is the store's job.</remarks>
public interface IKeyValueStore
{
    int GetInt(string key);

    string GetString(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteAll();
}
