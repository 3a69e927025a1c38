/*
 * Turns a pointer position into a number within a range and shows that number by moving anchors. A
 * press or drag goes through FollowPointer, which measures the point along Track as a fraction and
 * hands it to NormalizedValue, so pointer input and property writes meet in Set. Set limits and
 * stores the number, calls UpdateVisuals, then tells the listeners. The press has to come before
 * its drags, because OnPointerDown sets the grab offset they subtract.
 */
using System.Numerics;

namespace PuzzleMuseum.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging
/// along the track; the fill stretches to the value and the handle sits at it (both by their
/// anchors inside their parents).
/// </summary>
public class Slider : Selectable, IDragHandler
{
    /// <summary>
    /// Assigning this or HandleRect moves nothing by itself; the anchors are written by the next
    /// UpdateVisuals, for example on enabling.
    /// </summary>
    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public UiEvent<float> OnValueChanged = new();

    SliderDirection _direction;
    float _minValue;
    float _maxValue = 1f;
    bool _wholeNumbers;
    float _value;

    /// <summary>Where in the handle the press took it, so grabbing the handle does not make it jump.</summary>
    [NonCopied] Vector2 _grabOffset;

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            // A rejected bound throws before the store, so the old one stays. Raising the minimum
            // from 0 to 0.5 with the value at 0 lifts the value to 0.5 and calls the listeners.
            _minValue = Finite(value, nameof(MinValue));
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = Finite(value, nameof(MaxValue));
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0 (at the minimum) to 1 (at the maximum).</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => Value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        // Cleared first, so a press beside the handle does not inherit the offset of an earlier
        // grab.
        _grabOffset = Vector2.Zero;
        if (HandleRect is { } handle && Track is { } track &&
            PointerMapping.ScreenToLocal(eventData.ScreenPosition, handle, out var inHandle) && handle.Rect.Contains(inHandle) &&
            PointerMapping.ScreenToLocal(eventData.ScreenPosition, track, out var inTrack))
        {
            // The handle's centre goes through world space into the track's, where the press is
            // measured too. Centre 40 and press 46 give an offset of 6, so a drag to 56 aims at
            // 50.
            var centre = track.InverseTransformPoint(handle.TransformPoint(new Vector3(handle.Rect.Center, 0)));
            _grabOffset = inTrack - new Vector2(centre.X, centre.Y);
        }
        else FollowPointer(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>The rectangle the value is measured along: the handle's parent, else the fill's parent, else the slider.</summary>
    RectTransform? Track => HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? RectTransform;

    bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void FollowPointer(PointerEventData eventData)
    {
        if (Track is not { } track || !PointerMapping.ScreenToLocal(eventData.ScreenPosition, track, out var local)) return;
        local -= _grabOffset;
        var r = track.Rect;
        float along = Horizontal ? (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width) : (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height);
        along = Mathf.Clamp01(along);
        // Reversed directions count from the far end: a quarter of the way from the left reads
        // 0.75 in RightToLeft.
        NormalizedValue = Reversed ? 1f - along : along;
    }

    void Set(float value, bool notify)
    {
        value = Finite(value, nameof(Value));
        // The bounds may be in either order; Math.Clamp throws when its minimum exceeds its
        // maximum.
        float lo = Math.Min(_minValue, _maxValue), hi = Math.Max(_minValue, _maxValue);
        value = Math.Clamp(value, lo, hi);
        // Halves go to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        if (_wholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        // Needed even when the value stays the same: 5 sits at 0.5 in 0 to 10, but at 0.25 once
        // the maximum is 20.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        float at = Reversed ? 1f - n : n;
        int axis = Horizontal ? 0 : 1;
        if (FillRect is { } fill)
        {
            // At 0.3 the fill spans 0 to 0.3, or 0.7 to 1 when reversed; the other axis keeps its
            // anchors.
            fill.AnchorMin = With(fill.AnchorMin, axis, Reversed ? at : 0f);
            fill.AnchorMax = With(fill.AnchorMax, axis, Reversed ? 1f : at);
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = With(handle.AnchorMin, axis, at);
            handle.AnchorMax = With(handle.AnchorMax, axis, at);
        }
    }

    static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    /// <summary>
    /// NaN would pass through the clamp and differ from itself, so each Set would count as a
    /// change.
    /// </summary>
    static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "a slider's numbers must be finite");
}
