using System.Diagnostics.CodeAnalysis;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The static accessors the game calls. Values of the wrong kind read as the fallback; a missing
/// key reads as the fallback. The backing store is set once at start (memory until then).
/// </summary>
public static class PlayerPrefs
{
    static IPreferenceStore _store = new MemoryPreferenceStore();

    public static IPreferenceStore Store => _store;

    /// <summary>Replaces the backing store; the old one is disposed.</summary>
    public static void Use(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (ReferenceEquals(store, _store)) return;
        _store.Dispose();
        _store = store;
    }

    public static int GetInt(string key, int fallback = 0) =>
        _store.TryGet(key, out var k, out var v) && k == PreferenceKind.Int && v is int i ? i : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        _store.TryGet(key, out var k, out var v) && k == PreferenceKind.Float && v is float f ? f : fallback;

    public static string GetString(string key, string fallback = "") =>
        TryGetString(key, out var s) ? s : fallback;

    /// <summary>The text under <paramref name="key"/>; false when absent or stored as another kind.</summary>
    public static bool TryGetString(string key, [NotNullWhen(true)] out string? value)
    {
        value = _store.TryGet(key, out var k, out var v) && k == PreferenceKind.Text ? v as string : null;
        return value != null;
    }

    /// <summary>Each setter is false when the store could not persist the value.</summary>
    public static bool SetInt(string key, int value) => _store.Set(key, PreferenceKind.Int, value);
    public static bool SetFloat(string key, float value) => _store.Set(key, PreferenceKind.Float, value);
    public static bool SetString(string key, string value) => _store.Set(key, PreferenceKind.Text, value);

    public static bool HasKey(string key) => _store.HasKey(key);
    public static void DeleteKey(string key) => _store.DeleteKey(key);
    public static void DeleteAll() => _store.DeleteAll();
}
