namespace PuzzleMuseum.Engine;

public enum PreferenceKind { Int, Float, Text }

/// <summary>
/// Stored preferences: ints, floats and texts under string keys, each write durable on return.
/// A read of a key stored as another kind gives the fallback.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    bool TryGet(string key, out PreferenceKind kind, out object value);
    /// <summary>Writes one value; false when the store could not persist it.</summary>
    bool Set(string key, PreferenceKind kind, object value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
}
