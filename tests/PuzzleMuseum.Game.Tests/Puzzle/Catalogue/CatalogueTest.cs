using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Tests.Puzzle.Catalogue;

/// <summary>A fresh engine, an empty store that records its writes, and a Chinese system.</summary>
public abstract class CatalogueTest : IDisposable
{
    protected readonly RecordingPreferenceStore Store = new();

    protected CatalogueTest()
    {
        EngineSetup.Install();
        Runtime.Reset();
        SystemInfo.Reset();
        SystemInfo.SystemLanguage = "zh";
        Game.Locale.TextTables.Install();
        PlayerPrefs.Use(Store);
        GameScenes.RegisterAll();
    }

    /// <summary>Loads the puzzle scene and returns its live catalogue.</summary>
    protected GameInformation StartPuzzle()
    {
        Runtime.LoadFirstScene("playing");
        ThrowComponentErrors();
        // The shell's first start stores full volumes and the host's flags: not the catalogue's writes.
        Store.Forget("IsBGMSave", "IsSoundSave", "uiTpyeAppear", "videoAppear", "commentAppear");
        return GameInformation.instance ?? throw new InvalidOperationException("the puzzle scene made no catalogue");
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(1f / 60f);
        }
        ThrowComponentErrors();
    }

    static void ThrowComponentErrors()
    {
        var errors = Runtime.TakeErrors();
        if (errors.Length > 0) throw new AggregateException("components threw", errors);
    }

    public void Dispose()
    {
        Runtime.Reset();
        SystemInfo.Reset();
        GC.SuppressFinalize(this);
    }
}

/// <summary>An in-memory store that lists the keys written to it, in order.</summary>
public sealed class RecordingPreferenceStore : IPreferenceStore
{
    readonly MemoryPreferenceStore _inner = new();
    readonly List<string> _written = [];

    public IReadOnlyList<string> Written => _written;

    public void ForgetWrites() => _written.Clear();

    /// <summary>Forgets the writes of those keys.</summary>
    public void Forget(params string[] keys) => _written.RemoveAll(keys.Contains);

    public bool TryGet(string key, out PreferenceKind kind, out object value) => _inner.TryGet(key, out kind, out value);

    public bool Set(string key, PreferenceKind kind, object value)
    {
        _written.Add(key);
        return _inner.Set(key, kind, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Dispose() { }
}
