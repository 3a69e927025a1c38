using System.Numerics;

namespace PuzzleMuseum.Engine;

public enum ScrollMovementType
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past its ends against a growing resistance and springs back when let go.</summary>
    Elastic,
    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// A view that the player drags to move its <see cref="Content"/> inside the
/// <see cref="Viewport"/> (which clips it with a Mask). Let go, the content glides on and slows
/// down (inertia), and springs back inside when it was pulled past an end (elasticity). The
/// content is a child of the viewport; it moves by its anchored position. Motion uses real time,
/// so a paused game still scrolls.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Below this speed (units per second) gliding stops.</summary>
    const float RestSpeed = 1f;

    /// <summary>Closer than this to its bound (units), springing content snaps onto it.</summary>
    const float SnapDistance = 0.01f;

    /// <summary>How fast the tracked drag velocity follows the finger (per second).</summary>
    const float VelocityTracking = 10f;

    public RectTransform? Content;

    /// <summary>The visible window; when unset, this object's rectangle.</summary>
    public RectTransform? Viewport;

    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollMovementType MovementType = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back inside.</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>The share of its speed gliding content keeps after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Called with the normalized position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged = new();

    [NonCopied] Vector2 _velocity;
    [NonCopied] bool _dragging;
    [NonCopied] Vector2 _pointerStart;
    [NonCopied] Vector2 _contentStart;
    [NonCopied] Vector2 _lastPosition;

    /// <summary>Units per second the content moves at; setting it flings the content.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>0 at the start (left, bottom) to 1 at the end (right, top) of the scrollable range, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is not { } content || !PointerMapping.ScreenToLocal(eventData.ScreenPosition, View, out var local)) return;
        _pointerStart = local;
        _contentStart = content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is not { } content || !PointerMapping.ScreenToLocal(eventData.ScreenPosition, View, out var local)) return;
        var current = content.AnchoredPosition;
        var wanted = _contentStart + (local - _pointerStart);
        if (!Horizontal) wanted.X = current.X;
        if (!Vertical) wanted.Y = current.Y;
        if (MovementType != ScrollMovementType.Unrestricted)
        {
            var offset = Offset(wanted - current);
            wanted += offset;
            if (MovementType == ScrollMovementType.Elastic)
            {
                var view = View.Rect;
                if (offset.X != 0) wanted.X -= RubberDelta(offset.X, view.Width);
                if (offset.Y != 0) wanted.Y -= RubberDelta(offset.Y, view.Height);
            }
        }
        content.AnchoredPosition = wanted;
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected internal override void OnEnable()
    {
        if (Content is { } content) _lastPosition = content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is not { } content) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var position = content.AnchoredPosition;
        if (!_dragging)
        {
            var offset = MovementType == ScrollMovementType.Unrestricted ? Vector2.Zero : Offset(Vector2.Zero);
            if (offset != Vector2.Zero || _velocity != Vector2.Zero)
            {
                for (int axis = 0; axis < 2; axis++) Glide(ref position, offset, axis, dt);
                if (MovementType == ScrollMovementType.Clamped) position += Offset(position - content.AnchoredPosition);
                content.AnchoredPosition = position;
            }
        }
        else if (Inertia)
        {
            var tracked = (position - _lastPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, tracked, Math.Min(1f, dt * VelocityTracking));
        }
        if (content.AnchoredPosition != _lastPosition)
        {
            _lastPosition = content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>One axis of the free motion: spring back when outside, else glide and slow down.</summary>
    void Glide(ref Vector2 position, Vector2 offset, int axis, float dt)
    {
        if (axis == 0 ? !Horizontal : !Vertical)
        {
            Put(ref _velocity, axis, 0);
            return;
        }
        float p = Get(position, axis), v = Get(_velocity, axis), off = Get(offset, axis);
        if (MovementType == ScrollMovementType.Elastic && off != 0)
        {
            float target = p + off;
            p = SmoothDamp(p, target, ref v, Math.Max(Elasticity, 1e-4f), dt);
            if (MathF.Abs(target - p) < SnapDistance)
            {
                p = target;
                v = 0;
            }
        }
        else if (Inertia)
        {
            v *= MathF.Pow(Mathf.Clamp01(DecelerationRate), dt);
            if (MathF.Abs(v) < RestSpeed) v = 0;
            p += v * dt;
        }
        else v = 0;
        Put(ref position, axis, p);
        Put(ref _velocity, axis, v);
    }

    RectTransform View => Viewport ?? RectTransform ?? throw new InvalidOperationException($"scroll view '{Name}' needs a rect transform or a viewport");

    /// <summary>The content's rectangle in the viewport's space, grown to the viewport's size where it is smaller.</summary>
    (Vector2 Min, Vector2 Max) ContentBounds(RectTransform content, RectF view)
    {
        var toView = content.LocalToWorldMatrix * View.WorldToLocalMatrix;
        var r = content.Rect;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Corner(new Vector2(r.X, r.Y));
        Corner(new Vector2(r.X, r.YMax));
        Corner(new Vector2(r.XMax, r.Y));
        Corner(new Vector2(r.XMax, r.YMax));
        var size = max - min;
        var pivot = content.Pivot;
        if (size.X < view.Width)
        {
            float excess = view.Width - size.X;
            min.X -= excess * pivot.X;
            max.X += excess * (1 - pivot.X);
        }
        if (size.Y < view.Height)
        {
            float excess = view.Height - size.Y;
            min.Y -= excess * pivot.Y;
            max.Y += excess * (1 - pivot.Y);
        }
        return (min, max);

        void Corner(Vector2 local)
        {
            var p = Vector2.Transform(local, toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to lie within its bounds.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (Content is not { } content) return Vector2.Zero;
        var view = View.Rect;
        var (min, max) = ContentBounds(content, view);
        min += delta;
        max += delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (min.Y > view.Y) offset.Y = view.Y - min.Y;
            else if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
        }
        return offset;
    }

    float GetNormalized(int axis)
    {
        if (Content is not { } content) return 0;
        var view = View.Rect;
        var (min, max) = ContentBounds(content, view);
        float viewMin = axis == 0 ? view.X : view.Y;
        float hidden = Get(max - min, axis) - (axis == 0 ? view.Width : view.Height);
        return hidden <= 0 ? 0 : (viewMin - Get(min, axis)) / hidden;
    }

    void SetNormalized(float value, int axis)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a normalized position must be finite");
        if (Content is not { } content) return;
        var view = View.Rect;
        var (min, max) = ContentBounds(content, view);
        float viewMin = axis == 0 ? view.X : view.Y;
        float hidden = Get(max - min, axis) - (axis == 0 ? view.Width : view.Height);
        float wantedMin = viewMin - value * Math.Max(0, hidden);
        var position = content.AnchoredPosition;
        Put(ref position, axis, Get(position, axis) + wantedMin - Get(min, axis));
        content.AnchoredPosition = position;
    }

    /// <summary>The distance content pulled <paramref name="overStretch"/> past an end is actually shown beyond it: less and less the further it goes.</summary>
    static float RubberDelta(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    /// <summary>A critically damped spring towards <paramref name="target"/>, taking about <paramref name="smoothTime"/> seconds.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // Never overshoot the target.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static void Put(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
