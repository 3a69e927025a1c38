using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Tests;

/// <summary>A fresh in-memory store for each test, with the log captured and the culture restored.</summary>
public abstract class StoreTest : IDisposable
{
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    readonly Action<LogLevel, string> _sink = Log.Sink;

    protected List<(LogLevel Level, string Message)> Logged { get; } = [];

    protected StoreTest()
    {
        PlayerPrefs.Use(new MemoryPreferenceStore());
        Log.Sink = (level, message) => Logged.Add((level, message));
    }

    protected static void UseCulture(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public virtual void Dispose()
    {
        PlayerPrefs.Use(new MemoryPreferenceStore());
        Log.Sink = _sink;
        CultureInfo.CurrentCulture = _culture;
    }
}

/// <summary>A store that refuses every write, as a full disk would.</summary>
public sealed class RefusingPreferenceStore : IPreferenceStore
{
    public bool TryGet(string key, out PreferenceKind kind, out object value)
    {
        kind = default;
        value = 0;
        return false;
    }

    public bool Set(string key, PreferenceKind kind, object value) => false;
    public bool HasKey(string key) => false;
    public void DeleteKey(string key) { }
    public void DeleteAll() { }
    public void Dispose() { }
}
