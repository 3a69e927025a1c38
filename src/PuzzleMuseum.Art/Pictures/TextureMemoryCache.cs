/*
 * Keeps textures in a list ordered newest first, with a dictionary from key to list node; both
 * change together under the lock on the list. Put evicts from the tail once the byte total passes
 * the capacity. Release instead hands the texture to a second holder, from which a later Get may
 * take it back.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>The most recently used textures by key, up to a number of bytes of pixels.</summary>
internal sealed class TextureMemoryCache : ISceneAssetCache
{
    readonly long _capacityBytes;
    readonly LinkedList<(string Key, Texture2D Texture)> _order = new();
    readonly Dictionary<string, LinkedListNode<(string Key, Texture2D Texture)>> _byKey = new();
    readonly LetGoAssets<Texture2D> _letGo = new();
    long _bytes;

    /// <summary>
    /// A negative capacity becomes 0, at which Put stores nothing.
    /// </summary>
    public TextureMemoryCache(long capacityBytes) => _capacityBytes = Math.Max(0, capacityBytes);

    /// <summary>The bytes of pixels kept.</summary>
    public long Bytes
    {
        get
        {
            lock (_order) return _bytes;
        }
    }

    public Texture2D? Get(string key)
    {
        lock (_order)
        {
            if (!_byKey.TryGetValue(key, out var node))
            {
                if (_letGo.TakeBack(key) is not { } again) return null;
                // Put takes the same lock again, which works because C# locks are re-entrant.
                Put(key, again);
                return again;
            }
            // A texture the game destroyed is no longer an answer.
            if (!EngineObject.IsAlive(node.Value.Texture))
            {
                Remove(node);
                return null;
            }
            // Moving the node itself keeps the dictionary's reference to it valid.
            _order.Remove(node);
            _order.AddFirst(node);
            return node.Value.Texture;
        }
    }

    public void Put(string key, Texture2D texture)
    {
        if (_capacityBytes == 0) return;
        lock (_order)
        {
            // Without this, the replaced texture would stay in the list and its bytes in the
            // total.
            if (_byKey.TryGetValue(key, out var old)) Remove(old);
            _byKey[key] = _order.AddFirst((key, texture));
            _bytes += SizeOf(texture);
            // The newest stays even alone over the bound: it is the one on screen.
            while (_bytes > _capacityBytes && _order.Count > 1) Remove(_order.Last!);
        }
    }

    public bool Holds(string key)
    {
        lock (_order) return _byKey.ContainsKey(key);
    }

    public void Release(string key)
    {
        lock (_order)
        {
            if (!_byKey.TryGetValue(key, out var node)) return;
            _letGo.Add(key, node.Value.Texture);
            Remove(node);
        }
    }

    void Remove(LinkedListNode<(string Key, Texture2D Texture)> node)
    {
        _order.Remove(node);
        _byKey.Remove(node.Value.Key);
        // The size is computed anew, so a texture's dimensions must not change while it is kept,
        // or the total drifts.
        _bytes -= SizeOf(node.Value.Texture);
    }

    /// <summary>
    /// The cast comes first because 32768 x 32768 x 4 overflows an int.
    /// </summary>
    static long SizeOf(Texture2D texture) => (long)texture.Width * texture.Height * 4;
}
