/*
 * Holds flat lists of objects, components and behaviours, so the frame loop and scene loads need
 * not walk the tree. Entries flagged IsDestroyed stay until a Compact that follows MarkDirty;
 * meanwhile the filtered queries skip them, but Behaviours and RootList still show them. Transform
 * updates the root list as parents change.
 */
namespace PuzzleMuseum.Engine;

/// <summary>Every live object and component, in creation order, and the ordered root objects.</summary>
internal sealed class ObjectRegistry
{
    readonly List<GameObject> _gameObjects = new();
    readonly List<GameObject> _roots = new();
    readonly List<Component> _components = new();
    readonly List<Behaviour> _behaviours = new();
    bool _dirty;

    public IEnumerable<GameObject> GameObjects => _gameObjects.Where(g => !g.IsDestroyed);
    public List<Behaviour> Behaviours => _behaviours;

    public void Register(GameObject go)
    {
        _gameObjects.Add(go);
        // A new object starts as a root; SetParent takes it off this list once it gains a parent.
        _roots.Add(go);
    }

    public void Register(Component c)
    {
        _components.Add(c);
        if (c is Behaviour b) _behaviours.Add(b);
    }

    /// <summary>
    /// The array copy lets LoadNow destroy roots while it loops over them.
    /// </summary>
    public IEnumerable<GameObject> Roots() => _roots.Where(r => !r.IsDestroyed).ToArray();

    /// <summary>The root objects in order, without copying; destroyed ones stay until the next compaction.</summary>
    public IReadOnlyList<GameObject> RootList => _roots;

    public void RootBecameChild(GameObject go) => _roots.Remove(go);

    public void ChildBecameRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    public int RootIndex(GameObject go) => _roots.IndexOf(go);

    public void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        // Count is read after the removal: with three roots, int.MaxValue becomes 2, the end of
        // the list.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public IEnumerable<T> Components<T>(bool includeInactive) where T : class
    {
        // The walk is lazy over the live list, so registering a component before it ends makes its
        // next step throw.
        foreach (var c in _components)
        {
            if (c.IsDestroyed || c is not T t) continue;
            if (!includeInactive && !c.GameObject.ActiveInHierarchy) continue;
            yield return t;
        }
    }

    public IEnumerable<Component> AllComponents => _components.Where(c => !c.IsDestroyed);

    public void MarkDirty() => _dirty = true;

    /// <summary>Drops destroyed entries; run between frames so iteration indices stay valid.</summary>
    public void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        _gameObjects.RemoveAll(g => g.IsDestroyed);
        _roots.RemoveAll(g => g.IsDestroyed);
        _components.RemoveAll(c => c.IsDestroyed);
        _behaviours.RemoveAll(b => b.IsDestroyed);
    }

    public void Clear()
    {
        // Flags come first, so references held elsewhere also read as destroyed.
        foreach (var g in _gameObjects) g.IsDestroyed = true;
        foreach (var c in _components) c.IsDestroyed = true;
        _gameObjects.Clear();
        _roots.Clear();
        _components.Clear();
        _behaviours.Clear();
    }
}
