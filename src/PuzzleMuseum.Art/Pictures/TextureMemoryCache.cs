/*
 * Holds textures in a linked list, latest use first, and a dictionary from key to list node, so
 * that finding and moving an entry needs no search. Get and Put change both under one lock on the
 * list, which keeps their keys the same.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>The most recently used textures by key, at most a fixed number of them.</summary>
public sealed class TextureMemoryCache
{
    readonly int _capacity;
    readonly LinkedList<(string Key, Texture2D Texture)> _order = new();
    readonly Dictionary<string, LinkedListNode<(string Key, Texture2D Texture)>> _byKey = new();

    /// <summary>
    /// A negative capacity becomes 0, and then Put stores nothing.
    /// </summary>
    public TextureMemoryCache(int capacity) => _capacity = Math.Max(0, capacity);

    public Texture2D? Get(string key)
    {
        lock (_order)
        {
            if (!_byKey.TryGetValue(key, out var node)) return null;
            // A texture the game destroyed is no longer an answer.
            if (!EngineObject.IsAlive(node.Value.Texture))
            {
                _order.Remove(node);
                _byKey.Remove(key);
                return null;
            }
            _order.Remove(node);
            _order.AddFirst(node);
            return node.Value.Texture;
        }
    }

    public void Put(string key, Texture2D texture)
    {
        if (_capacity == 0) return;
        lock (_order)
        {
            // The old node must leave the list too; left there, its later eviction would remove
            // the new entry's key.
            if (_byKey.TryGetValue(key, out var old))
            {
                _order.Remove(old);
                _byKey.Remove(key);
            }
            _byKey[key] = _order.AddFirst((key, texture));
            while (_order.Count > _capacity)
            {
                // An evicted texture is only forgotten here, not destroyed.
                var last = _order.Last!;
                _order.RemoveLast();
                _byKey.Remove(last.Value.Key);
            }
        }
    }
}
