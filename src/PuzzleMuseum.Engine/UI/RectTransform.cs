using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// A transform laid out in its parent's rectangle: anchors (normalised corners in the parent),
/// a pivot (normalised point of this rectangle), an anchored position (pivot offset from the
/// anchor reference point) and a size delta (size beyond the anchors' span).
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100, 100);

    internal RectTransform() { }

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    [NonCopied] Vector2 _sizeCache;
    [NonCopied] long _sizeCacheVersion = -1;

    /// <summary>The rectangle's size: the anchors' span of the parent plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            if (_sizeCacheVersion == Version) return _sizeCache;
            _sizeCache = ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            _sizeCacheVersion = Version;
            return _sizeCache;
        }
        set => SizeDelta = value - ParentSize * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle in local space: origin at the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference + _anchoredPosition;
            return new Vector3(p.X, p.Y, StoredLocalPosition.Z);
        }
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            StoredLocalPosition = new Vector3(0, 0, value.Z);
        }
    }

    /// <summary>A new object with a rect transform under <paramref name="parent"/>: that size, its centre at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform CreateChild(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rect = new GameObject(name, typeof(RectTransform)).RectTransform!;
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Sets the anchors and the size so that the rectangle fills its parent.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Changed();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        return new[]
        {
            Vector3.Transform(new Vector3(r.X, r.Y, 0), m),
            Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m),
            Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m),
            Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m),
        };
    }

    /// <summary>Whether a world point (z ignored) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = InverseTransformPoint(new Vector3(world, 0));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>Where the anchors place the pivot before the anchored position, in parent space.</summary>
    Vector2 AnchorReference
    {
        get
        {
            if (Parent is not RectTransform p) return Vector2.Zero;
            var pr = p.Rect;
            var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
            return new Vector2(pr.X + anchor.X * pr.Width, pr.Y + anchor.Y * pr.Height);
        }
    }


    internal void CopyRectFrom(RectTransform s)
    {
        _anchorMin = s._anchorMin;
        _anchorMax = s._anchorMax;
        _pivot = s._pivot;
        _anchoredPosition = s._anchoredPosition;
        _sizeDelta = s._sizeDelta;
        Changed();
    }
}

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
