using System.Runtime.CompilerServices;
using System.Collections;
using System.Reflection;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Copies an object tree with every component's field values. References that point into the
/// copied tree are redirected to the copies; references outside it are kept. Arrays and lists
/// are copied (element-wise remapped), delegates aimed at copied components are re-aimed, and
/// types implementing <see cref="ICopyRemapped"/> copy themselves.
/// </summary>
internal static class Instantiator
{
    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays) =>
        Clone(original, parent, worldPositionStays, out _);

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays, out Dictionary<object, object> map)
    {
        if (original.IsDestroyed) throw new ArgumentException("cannot copy a destroyed object", nameof(original));
        // Keys are compared by reference, because EngineObject's own equality treats destroyed
        // objects as equal.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copy;
        using (Runtime.Lifecycle.Batch())
        {
            copy = CopyTree(original, map);
            var remap = map;
            // Fields wait until the whole tree exists: a component on the root may point at a
            // grandchild, whose copy must already be in the map. Transforms are left out since
            // CopyTree has set their values.
            foreach (var (from, to) in map.ToArray())
                if (from is Component c && c is not Transform)
                    CopyFields(c, (Component)to, remap);
            if (worldPositionStays)
            {
                // The copy starts as a root: give it the original's world place, which a nested original's local values are not.
                copy.Transform.Position = original.Transform.Position;
                copy.Transform.Rotation = original.Transform.Rotation;
                copy.Transform.LocalScale = original.Transform.LossyScale;
            }
            copy.Transform.SetParent(parent, worldPositionStays);
            // The copy's active flag is the original's; applying it last starts the lifecycle once.
            copy.SetActive(original.ActiveSelf);
        }
        return copy;
    }

    static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var rect = source.Transform is RectTransform;
        var go = rect ? new GameObject(source.Name, typeof(RectTransform)) : new GameObject(source.Name);
        go.Tag = source.Tag;
        go.Layer = source.Layer;
        // Inactive from here on, so AddComponent, Enabled and the children's SetActive below
        // trigger no callbacks; Clone's final SetActive does.
        go.SetActive(false);
        go.Transform.CopyLocalFrom(source.Transform);
        if (rect) ((RectTransform)go.Transform).CopyRectFrom((RectTransform)source.Transform);
        map[source] = go;
        map[source.Transform] = go.Transform;
        foreach (var c in source.ComponentList)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var added = go.AddComponent(c.GetType());
            // Enabled is set here because the field copy stops before Behaviour's own fields.
            if (c is Behaviour sb) ((Behaviour)added).Enabled = sb.Enabled;
            map[c] = added;
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyTree(child.GameObject, map);
            childCopy.Transform.SetParent(go.Transform, false);
            childCopy.Transform.CopyLocalFrom(child);
            childCopy.SetActive(child.GameObject.ActiveSelf);
        }
        return go;
    }

    static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var f in CopiedFields(from.GetType()))
            f.SetValue(to, Remap(f.GetValue(from), map));
    }

    static readonly Dictionary<Type, FieldInfo[]> _fieldCache = new();

    static FieldInfo[] CopiedFields(Type type)
    {
        if (_fieldCache.TryGetValue(type, out var fields)) return fields;
        var list = new List<FieldInfo>();
        // Walks up the bases because DeclaredOnly yields one class at a time, private fields
        // included. Stopping at Behaviour or Component lets the copy keep its own owner and
        // lifecycle state.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly value fields keep what the copy's constructor gave them; readonly
                // references, such as a list, are still replaced by their remapped copy.
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                if (f.IsDefined(typeof(NonCopiedAttribute))) continue;
                list.Add(f);
            }
        }
        return _fieldCache[type] = list.ToArray();
    }

    /// <summary>
    /// Values that match no case are returned as they are, so a plain class instance is shared by
    /// original and copy, and references inside it are not redirected.
    /// </summary>
    internal static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case ICopyRemapped r:
                return r.CopyRemapped(v => Remap(v, map));
            case Delegate d:
                return RemapDelegate(d, map);
            case Array a:
                return CopyArray(a, map);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copy.Add(Remap(item, map));
                    return copy;
                }
            default:
                return value;
        }
    }

    /// <summary>Copies an array of any rank, element by element.</summary>
    static Array CopyArray(Array a, Dictionary<object, object> map)
    {
        var lengths = new int[a.Rank];
        for (int d = 0; d < a.Rank; d++) lengths[d] = a.GetLength(d);
        var copy = Array.CreateInstance(a.GetType().GetElementType()!, lengths);
        // An empty array has no valid first index, so the loop below could not read it.
        if (a.Length == 0) return copy;
        var index = new int[a.Rank];
        while (true)
        {
            copy.SetValue(Remap(a.GetValue(index), map), index);
            // Counts up like an odometer, last index fastest. For lengths 2 and 3 the index goes
            // 0,0 then 0,1 then 0,2 and wraps to 1,0; after 1,2 both positions wrap, d reaches -1
            // and the copy is done.
            int d = a.Rank - 1;
            while (d >= 0 && ++index[d] == lengths[d]) index[d--] = 0;
            if (d < 0) return copy;
        }
    }

    static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var rebuilt = new Delegate[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            var target = p.Target switch
            {
                EngineObject t => map.TryGetValue(t, out var nt) ? nt : t,
                { } closure => RemapClosure(closure, map),
                null => null,
            };
            rebuilt[i] = ReferenceEquals(target, p.Target) ? p : Delegate.CreateDelegate(p.GetType(), target, p.Method);
        }
        return Delegate.Combine(rebuilt)!;
    }

    /// <summary>
    /// A lambda's captured variables, copied when they hold objects of the copied tree, so that a
    /// copy's listener ("() => playing.OnClickBack()") acts on the copy and not on its template.
    /// </summary>
    static object RemapClosure(object closure, Dictionary<object, object> map)
    {
        var type = closure.GetType();
        if (!type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) return closure;
        object? copy = null;
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var field in fields)
        {
            var value = field.GetValue(closure);
            var remapped = value switch
            {
                EngineObject eo => map.TryGetValue(eo, out var mapped) ? mapped : eo,
                { } nested when nested.GetType().IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) => RemapClosure(nested, map),
                _ => value,
            };
            if (ReferenceEquals(remapped, value)) continue;
            if (copy == null)
            {
                copy = RuntimeHelpers.GetUninitializedObject(type);
                foreach (var f in fields) f.SetValue(copy, f.GetValue(closure));
            }
            field.SetValue(copy, remapped);
        }
        return copy ?? closure;
    }
}

/// <summary>A field value that knows how to copy itself when its object is instantiated.</summary>
public interface ICopyRemapped
{
    /// <param name="remap">maps a reference into the copied tree to its copy; others pass through</param>
    object CopyRemapped(Func<object?, object?> remap);
}
