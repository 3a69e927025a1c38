/*
 * Stores each object's pose relative to its parent and derives world values by walking up the
 * parent links. Changes raise one shared Version, and a cached world matrix is valid only while
 * its stored version equals it. World setters convert back through the parent and write the local
 * values. SetParent keeps the parent link, both child lists and the registry's root list in step.
 */
using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent, and the tree of objects.</summary>
public class Transform : Component
{
    readonly List<Transform> _children = new();
    Transform? _parent;
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    internal Transform() { }

    /// <summary>
    /// Raised by every change to any transform. World matrices are cached against it, so a pass
    /// that only reads (a raycast, a draw) computes each matrix once instead of once per descendant.
    /// </summary>
    internal static long Version;

    [NonCopied] Matrix4x4 _worldCache;
    /// <summary>
    /// Version counts up from 0, so -1 forces the first read to compute the matrix.
    /// </summary>
    [NonCopied] long _worldCacheVersion = -1;

    protected static void Changed() => Version++;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Changed(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(_localRotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    /// <summary>
    /// With row vectors the leftmost factor acts first: x = 1 with scale 2, no rotation and
    /// translation 5 gives 7. It reads LocalPosition rather than the field, so an override takes
    /// part.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Row-vector convention: a point p maps to Vector3.Transform(p, LocalToWorldMatrix).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            // The version is shared, so a moved ancestor makes this cache stale without having to
            // visit its descendants.
            if (_worldCacheVersion == Version) return _worldCache;
            var m = _parent == null ? LocalMatrix : LocalMatrix * _parent.LocalToWorldMatrix;
            _worldCache = m;
            _worldCacheVersion = Version;
            return m;
        }
    }

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale axis, gives identity, so points pass
    /// through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        // LocalPosition lies in the parent's space, so it goes through the parent's matrix and not
        // this object's own.
        get => _parent == null ? LocalPosition : Vector3.Transform(LocalPosition, _parent.LocalToWorldMatrix);
        set => LocalPosition = _parent == null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        // A quaternion product applies its right factor first, the reverse of the matrix order
        // above: the local turn, then the parent's. The setter cancels the parent's turn with its
        // inverse.
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>The world scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// The delta is turned but not scaled, so a step of 1 covers one world unit at any scale.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns by Euler degrees about the object's own axes (or the world's).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Engine.Rotation.Euler(eulerDegrees);
        // Multiplying on the left turns about the world's axes, on the right about the object's
        // own.
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    public void LookAt(Vector3 worldTarget)
    {
        var forward = worldTarget - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation is
        // kept.
        if (forward.LengthSquared() < 1e-12f) return;
        forward = Vector3.Normalize(forward);
        // Looking almost straight up or down would make UnitY parallel to forward and their cross
        // product nearly zero, so UnitZ stands in.
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.9999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        // The rows are where the X, Y and Z axes end up. Forward (1,0,0) gives right (0,0,-1) and
        // up (0,1,0).
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        Rotation = Quaternion.CreateFromRotationMatrix(m);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == this) throw new InvalidOperationException("an object cannot be its own parent");
        // Checked before anything changes: a cycle would leave Root looping and the matrix
        // recursion without an end.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        if (_parent == parent) return;
        // World values depend on the old parents, so they must be read before the link changes.
        Vector3 worldPos = Position, worldScale = LossyScale;
        Quaternion worldRot = Rotation;
        bool wasRoot = _parent == null;
        var scene = GameObject.Scene;
        _parent?._children.Remove(this);
        _parent = parent;
        Changed();
        parent?._children.Add(this);
        if (wasRoot && parent != null) Runtime.Objects.RootBecameChild(GameObject);
        else if (!wasRoot && parent == null)
        {
            // A child taken off keeps the scene of the tree it left (a persistent one stays persistent).
            GameObject.Scene = scene;
            Runtime.Objects.ChildBecameRoot(GameObject);
        }
        if (worldPositionStays)
        {
            // These setters already work against the new parent. Scale is divided by the parent's:
            // world scale 2 under a parent of scale 4 becomes 0.5. Without worldPositionStays the
            // local values stand and the object moves in the world.
            Rotation = worldRot;
            Position = worldPos;
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Runs last, when the parent link, root list and pose are settled.
        Runtime.Lifecycle.RefreshActive(GameObject);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world scale is kept as the local one.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// The left side is null only for a root, whose order the registry holds.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? Runtime.Objects.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            Runtime.Objects.SetRootIndex(GameObject, index);
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>A descendant by child path ("Inbox/Button_next"), inactive ones included; null when absent.</summary>
    public Transform? Find(string path)
    {
        // Empty parts are dropped, so "a//b" equals "a/b", and a path with no names returns this
        // transform. Each step keeps the first live match without backtracking: of two children
        // named A, only the first is searched for B.
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (!c.IsDestroyed && c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>This transform and its descendants, depth first; inactive subtrees are skipped unless asked for.</summary>
    public IEnumerable<Transform> DepthFirst(bool includeInactive = true)
    {
        if (IsDestroyed || (!includeInactive && !GameObject.ActiveInHierarchy)) yield break;
        yield return this;
        // An index loop lets a child be appended during the walk, and visited, where a list
        // enumerator would throw.
        for (int i = 0; i < _children.Count; i++)
            foreach (var d in _children[i].DepthFirst(includeInactive))
                yield return d;
    }

    /// <summary>The path of names from the root, joined by '/'.</summary>
    public string Path => _parent == null ? Name : _parent.Path + "/" + Name;

    /// <summary>
    /// Only cuts the link: unlike SetParent, it keeps no world pose and does not list the child as
    /// a root.
    /// </summary>
    internal void RemoveChild(Transform child)
    {
        _children.Remove(child);
        child._parent = null;
        Changed();
    }

    /// <summary>
    /// Copies fields directly, so an override of LocalPosition is not run and one Changed covers
    /// all three.
    /// </summary>
    internal void CopyLocalFrom(Transform source)
    {
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _localPosition = source._localPosition;
        Changed();
    }

    /// <summary>
    /// Reaches the field itself, past any override of the virtual LocalPosition.
    /// </summary>
    internal Vector3 StoredLocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }
}
