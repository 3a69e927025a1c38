using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>How a control shows that it is pressed, hovered or disabled; the two can be combined.</summary>
[Flags]
public enum Transition
{
    None = 0,
    /// <summary>Multiplies the target graphic's colour by the state's colour.</summary>
    ColorTint = 1,
    /// <summary>Shrinks the control a little while pressed.</summary>
    Scale = 2,
}

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// The base of the controls the player presses: an interactable flag (also off when a
/// CanvasGroup above says so) and a visual answer to hover, press and disabling.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable = true;
    public Transition Transition = Transition.ColorTint;

    /// <summary>The graphic tinted; when unset, the first graphic of this object.</summary>
    public Graphic? TargetGraphic;

    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The scale while pressed, relative to the resting scale: a small dip that reads as a push.</summary>
    public float PressedScale = 0.92f;

    [NonCopied] bool _pointerDown;
    [NonCopied] bool _pointerInside;
    [NonCopied] SelectionState _shown;
    [NonCopied] bool _tinted;
    [NonCopied] Color _restingColor;
    [NonCopied] Color _tintedColor;
    [NonCopied] bool _scaled;
    [NonCopied] Vector3 _restingScale;
    [NonCopied] Vector3 _scaledScale;

    /// <summary>Whether the player can use it: interactable, active and enabled, and no CanvasGroup above turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true } group) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown && _pointerInside ? SelectionState.Pressed
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether it is held down right now (by a press that began on it).</summary>
    public bool IsPressed => _pointerDown && _pointerInside && IsInteractable();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pointerDown = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        Refresh();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Refresh();
    }

    protected internal override void OnEnable() => Show(State);

    /// <summary>Follows changes of the interactable flags.</summary>
    protected internal override void Update() => Refresh();

    protected internal override void OnDisable()
    {
        _pointerDown = _pointerInside = false;
        Show(SelectionState.Normal);
    }

    void Refresh()
    {
        var state = State;
        if (state != _shown) Show(state);
    }

    void Show(SelectionState state)
    {
        _shown = state;
        if ((Transition & Transition.ColorTint) != 0 && (TargetGraphic ?? GetComponent<Graphic>()) is { } graphic)
        {
            // A colour set by someone else since the last tint becomes the new resting colour.
            if (!_tinted || graphic.Color != _tintedColor) _restingColor = graphic.Color;
            graphic.Color = _tintedColor = _restingColor * TintOf(state);
            _tinted = true;
        }
        if ((Transition & Transition.Scale) != 0)
        {
            if (!_scaled || Transform.LocalScale != _scaledScale) _restingScale = Transform.LocalScale;
            Transform.LocalScale = _scaledScale = state == SelectionState.Pressed ? _restingScale * PressedScale : _restingScale;
            _scaled = true;
        }
    }

    Color TintOf(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
