using System.Collections.Concurrent;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>
/// Assets a cache let go of when the scenes that loaded them were left, held weakly: one still in
/// use elsewhere (by a lasting object, or by the next scene) is found again instead of being made a
/// second time; the others are collected.
/// </summary>
internal sealed class LetGoAssets<T> where T : EngineObject
{
    readonly ConcurrentDictionary<string, WeakReference<T>> _assets = new(StringComparer.Ordinal);

    public void Add(string key, T asset) => _assets[key] = new WeakReference<T>(asset);

    /// <summary>The asset let go of under that key, if it is still alive; taken out either way.</summary>
    public T? TakeBack(string key) =>
        _assets.TryRemove(key, out var weak) && weak.TryGetTarget(out var asset) && EngineObject.IsAlive(asset) ? asset : null;
}
