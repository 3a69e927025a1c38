/*
 * Keeps each value beside its kind in a dictionary, so PlayerPrefs can reject a read of another
 * kind. SqlitePreferenceStore also falls back on it when no file can be written.
 */
namespace PuzzleMuseum.Engine;

/// <summary>Preferences held in memory only: for unit tests.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, (PreferenceKind Kind, object Value)> _values = new(StringComparer.Ordinal);

    public bool TryGet(string key, out PreferenceKind kind, out object value)
    {
        if (_values.TryGetValue(key, out var v))
        {
            (kind, value) = v;
            return true;
        }
        // Out parameters need a value even on a miss; callers go by the false result.
        kind = default;
        value = 0;
        return false;
    }

    public bool Set(string key, PreferenceKind kind, object value)
    {
        _values[key] = (kind, value);
        return true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Dispose() { }
}
