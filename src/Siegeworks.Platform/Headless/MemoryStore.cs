using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Headless;

/// <summary>A key-value store in memory that records every write, for tests.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>Every write in order, as "key=value"; a delete-all as "*deleted*".</summary>
    public List<string> Writes { get; } = [];

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : string.Empty;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Writes.Add($"{key}={value}");
    }

    public void SetString(string key, string value)
    {
        values[key] = value;
        Writes.Add($"{key}={value}");
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteAll()
    {
        values.Clear();
        Writes.Add("*deleted*");
    }
}
