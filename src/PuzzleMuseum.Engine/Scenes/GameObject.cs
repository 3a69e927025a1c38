using System.Reflection;

namespace PuzzleMuseum.Engine;

/// <summary>An object of a scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;

    /// <summary>
    /// Creates an active root object in the active scene. Pass typeof(RectTransform) among the
    /// component types to give it a rect transform (for UI).
    /// </summary>
    public GameObject(string name = "GameObject", params Type[] components)
        : base(name)
    {
        bool rect = components.Contains(typeof(RectTransform));
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = Runtime.Scenes.SceneForNewObject;
        Runtime.Objects.Register(this);
        ActiveInHierarchy = true;
        foreach (var t in components)
            if (t != typeof(RectTransform) && t != typeof(Transform))
                AddComponent(t);
    }

    public Transform Transform { get; internal set; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    Scene? _scene;

    /// <summary>The scene of this object's root; persistent objects belong to none.</summary>
    public Scene? Scene
    {
        get => Transform.Root.GameObject._scene;
        internal set => _scene = value;
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; internal set; }

    internal IReadOnlyList<Component> ComponentList => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        Runtime.Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("an object has exactly one transform", nameof(type));
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        c.Attach(this);
        _components.Add(c);
        Runtime.Objects.Register(c);
        Runtime.Lifecycle.ComponentAdded(c);
        return c;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type) => _components.FirstOrDefault(c => type.IsInstanceOfType(c) && !c.IsDestroyed);

    /// <summary>A component by its type's simple name.</summary>
    public Component? GetComponent(string typeName) =>
        _components.FirstOrDefault(c => !c.IsDestroyed && c.GetType().Name == typeName);

    public T[] GetComponents<T>() where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Transform.DepthFirst(includeInactive).Select(t => t.GameObject.GetComponent<T>()).FirstOrDefault(c => c != null);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Transform.DepthFirst(includeInactive).SelectMany(t => t.GameObject.GetComponents<T>()).ToArray();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (includeInactive || t.GameObject.ActiveInHierarchy)
                if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// An object by its path from a root ("Canvas/GameRoom/Main", or a root's name alone), inactive
    /// ones included: the look-up for one screen to reach another, which may be hidden behind it.
    /// </summary>
    public static GameObject? FindPath(string path)
    {
        var parts = path.Trim('/').Split('/', 2);
        if (parts[0].Length == 0) return null;
        foreach (var root in Runtime.Objects.Roots())
        {
            if (root.IsDestroyed || root.Name != parts[0]) continue;
            if (parts.Length == 1) return root;
            if (root.Transform.Find(parts[1]) is { } found) return found.GameObject;
        }
        return null;
    }

    /// <summary>
    /// An active object by name, or by a path from a root ("Canvas/GameRoom"). Inactive objects
    /// are not found this way, so a screen hidden behind another is missed: between screens use
    /// <see cref="FindPath"/>.
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (!nameOrPath.Contains('/'))
            return Runtime.Objects.GameObjects.FirstOrDefault(g => g.ActiveInHierarchy && g.Name == nameOrPath);
        var path = nameOrPath.TrimStart('/');
        int slash = path.IndexOf('/');
        string rootName = path[..slash], rest = path[(slash + 1)..];
        foreach (var root in Runtime.Objects.Roots())
        {
            if (root.Name != rootName) continue;
            var found = root.Transform.Find(rest);
            if (found != null && found.GameObject.ActiveInHierarchy) return found.GameObject;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag) =>
        Runtime.Objects.GameObjects.FirstOrDefault(g => g.ActiveInHierarchy && g.CompareTag(tag));

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        Runtime.Objects.GameObjects.Where(g => g.ActiveInHierarchy && g.CompareTag(tag)).ToArray();

    /// <summary>
    /// Calls the method of that name on every component of this object that has one (no
    /// argument, or one argument that takes <paramref name="argument"/>). Returns whether any did.
    /// </summary>
    public bool SendMessage(string methodName, object? argument = null)
    {
        bool any = false;
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed) continue;
            var method = MessageMethod(c.GetType(), methodName, argument);
            if (method == null) continue;
            any = true;
            method.Invoke(c, method.GetParameters().Length == 0 ? null : new[] { argument });
        }
        return any;
    }

    /// <summary>The overload that takes the argument wins over a parameterless one; a null argument prefers the parameterless.</summary>
    static MethodInfo? MessageMethod(Type type, string name, object? argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? none = null, one = null;
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) none ??= m;
                else if (ps.Length == 1 && (argument == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(argument)))
                    one ??= m;
            }
        }
        return argument == null ? none ?? one : one ?? none;
    }
}
