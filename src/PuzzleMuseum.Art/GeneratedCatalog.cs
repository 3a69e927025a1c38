using System.Collections.Concurrent;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>
/// Named assets made on first request and kept for reuse. Safe to ask from any thread: each asset
/// is made once even when several threads ask for it together.
/// </summary>
internal sealed class GeneratedCatalog<T> where T : EngineObject
{
    readonly Dictionary<string, Func<T>> _makers = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Lazy<T>> _made = new(StringComparer.Ordinal);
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
            var lazy = _made.GetOrAdd(name, _ => new Lazy<T>(make, LazyThreadSafetyMode.ExecutionAndPublication));
            var asset = lazy.Value;
            if (EngineObject.IsAlive(asset)) return asset;
            // A caller destroyed the shared copy: make a fresh one rather than hand out a dead asset.
            _made.TryRemove(new KeyValuePair<string, Lazy<T>>(name, lazy));
        }
    }
}
