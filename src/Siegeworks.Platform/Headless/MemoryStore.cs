using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Headless;

/// <summary>A key-value store in memory that records every write and every commit that kept a change, for tests.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private bool changed;

    /// <summary>Every write in order, as "key=value"; a delete-all as "*deleted*".</summary>
    public List<string> Writes { get; } = [];

    /// <summary>How many commits found changes to keep.</summary>
    public int Commits { get; private set; }

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : string.Empty;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Writes.Add($"{key}={value}");
        changed = true;
    }

    public void SetString(string key, string value)
    {
        values[key] = value;
        Writes.Add($"{key}={value}");
        changed = true;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteAll()
    {
        values.Clear();
        Writes.Add("*deleted*");
        changed = true;
    }

    public void Commit()
    {
        if (!changed) return;
        changed = false;
        Commits++;
    }
}
