using System.Collections.Concurrent;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>
/// Named assets made on first request and kept for reuse until they are released. Safe to ask from
/// any thread: each asset is made once even when several threads ask for it together.
/// </summary>
internal sealed class GeneratedCatalog<T> : ISceneAssetCache where T : EngineObject
{
    readonly Dictionary<string, Func<T>> _makers = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Lazy<T>> _made = new(StringComparer.Ordinal);
    readonly LetGoAssets<T> _letGo = new();
    readonly List<string> _names = new();

    public GeneratedCatalog(IEnumerable<(string Name, Func<T> Make)> entries)
    {
        foreach (var (name, make) in entries)
        {
            if (!_makers.TryAdd(name, make)) throw new InvalidOperationException($"asset name '{name}' is defined twice");
            _names.Add(name);
        }
    }

    /// <summary>Every name, in definition order.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>The asset of that name, made now if needed; null for an unknown name.</summary>
    public T? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_makers.TryGetValue(name, out var make)) return null;
        while (true)
        {
            var lazy = _made.GetOrAdd(name, n => new Lazy<T>(() => _letGo.TakeBack(n) ?? make(), LazyThreadSafetyMode.ExecutionAndPublication));
            var asset = lazy.Value;
            if (EngineObject.IsAlive(asset)) return asset;
            // A caller destroyed the shared copy: make a fresh one rather than hand out a dead asset.
            _made.TryRemove(new KeyValuePair<string, Lazy<T>>(name, lazy));
        }
    }

    /// <summary>Whether the catalog keeps the asset of that name made.</summary>
    public bool Holds(string name) => _made.TryGetValue(name, out var lazy) && lazy.IsValueCreated;

    /// <summary>Stops keeping the asset of that name: the next request makes it again, unless it is still in use.</summary>
    public void Release(string name)
    {
        if (_made.TryRemove(name, out var lazy) && lazy.IsValueCreated) _letGo.Add(name, lazy.Value);
    }
}
