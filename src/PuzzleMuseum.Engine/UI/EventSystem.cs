using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Turns the pointer of <see cref="Input"/> into UI events, once a frame before any component
/// runs: it finds the topmost raycast target under the pointer (<see cref="UiRaycaster"/>) and
/// delivers enter/exit, down, up, click (released over the object it was pressed on, with no
/// drag begun) and begin drag / drag / end drag (once the press moved
/// <see cref="DragThreshold"/> units) to the handlers on that object or its parents.
/// </summary>
public static class EventSystem
{
    /// <summary>
    /// Canvas units a press must move before it becomes a drag: more than a finger or a mouse
    /// wobbles during a tap, well under any deliberate swipe.
    /// </summary>
    public const float DragThreshold = 10f;

    static readonly PointerEventData _data = new();
    static bool _pressing;
    static bool _hasPosition;
    static GameObject? _clickTarget;

    /// <summary>Whether the pointer is over a UI raycast target this frame (world games ignore such taps).</summary>
    public static bool IsPointerOverUi => PointerOver is not null && !PointerOver.IsDestroyed;

    /// <summary>The topmost UI raycast target under the pointer this frame.</summary>
    public static GameObject? PointerOver { get; private set; }

    /// <summary>The pointer state as last delivered.</summary>
    public static PointerEventData Pointer => _data;

    /// <summary>Whether a UI raycast target lies under a screen point (pixels, origin bottom-left).</summary>
    public static bool IsUiAt(Vector2 screen) => UiRaycaster.Raycast(screen) is not null;

    internal static void Process()
    {
        var screen = Input.PointerPosition;
        var hit = UiRaycaster.Raycast(screen);
        var over = hit?.Graphic.GameObject;
        PointerOver = over;

        bool pressed = Input.PointerDown && !_pressing;
        if (pressed || !_pressing) _data.Canvas = hit?.Canvas ?? UiRaycaster.TopCanvas();
        var position = _data.Canvas is { } canvas ? PointerMapping.ScreenToCanvas(screen, canvas) : screen;
        _data.Delta = _hasPosition && !pressed ? position - _data.Position : Vector2.Zero;
        _data.Position = position;
        _data.ScreenPosition = screen;
        _data.PointerCurrentRaycast = over;
        _hasPosition = true;

        UpdateHover(over);
        if (pressed) Press(over);
        if (_pressing) Move();
        if (_pressing && !Input.PointerHeld) Release(over);
    }

    internal static void Reset()
    {
        _data.Clear();
        _pressing = _hasPosition = false;
        _clickTarget = null;
        PointerOver = null;
    }

    static void Press(GameObject? over)
    {
        _pressing = true;
        _data.PressPosition = _data.Position;
        _data.PointerPressRaycast = over;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        var down = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(over, _data, static (h, e) => h.OnPointerDown(e));
        _clickTarget = EventDispatch.FindHandler<IPointerClickHandler>(over);
        _data.PointerPress = down ?? _clickTarget;
        _data.PointerDrag = EventDispatch.FindHandler<IDragHandler>(over);
        EventDispatch.Execute<IInitializePotentialDragHandler>(_data.PointerDrag, _data, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    static void Move()
    {
        var drag = _data.PointerDrag;
        if (drag is null) return;
        if (!_data.Dragging)
        {
            if (Vector2.Distance(_data.Position, _data.PressPosition) < DragThreshold) return;
            _data.Dragging = true;
            _data.EligibleForClick = false;
            EventDispatch.Execute<IBeginDragHandler>(drag, _data, static (h, e) => h.OnBeginDrag(e));
            // The drag takes the press over: whatever was pressed is released without a click.
            if (_data.PointerPress is { } press && !ReferenceEquals(press, drag))
            {
                EventDispatch.Execute<IPointerUpHandler>(press, _data, static (h, e) => h.OnPointerUp(e));
                _data.PointerPress = null;
            }
        }
        else if (_data.Delta == Vector2.Zero) return;
        EventDispatch.Execute<IDragHandler>(drag, _data, static (h, e) => h.OnDrag(e));
    }

    static void Release(GameObject? over)
    {
        EventDispatch.Execute<IPointerUpHandler>(_data.PointerPress, _data, static (h, e) => h.OnPointerUp(e));
        if (_data.EligibleForClick && _clickTarget is not null &&
            ReferenceEquals(EventDispatch.FindHandler<IPointerClickHandler>(over), _clickTarget))
            EventDispatch.Execute<IPointerClickHandler>(_clickTarget, _data, static (h, e) => h.OnPointerClick(e));
        if (_data.Dragging)
            EventDispatch.Execute<IEndDragHandler>(_data.PointerDrag, _data, static (h, e) => h.OnEndDrag(e));
        _pressing = false;
        _clickTarget = null;
        _data.PointerPress = _data.PointerDrag = null;
        _data.Dragging = _data.EligibleForClick = false;
    }

    /// <summary>Exit for the objects left, enter for the objects entered; their shared parents notice nothing.</summary>
    static void UpdateHover(GameObject? over)
    {
        var previous = _data.PointerEnter;
        if (ReferenceEquals(previous, over)) return;
        var shared = SharedAncestor(previous, over);
        for (var t = previous?.Transform; t != null && !ReferenceEquals(t, shared); t = t.Parent)
            EventDispatch.Execute<IPointerExitHandler>(t.GameObject, _data, static (h, e) => h.OnPointerExit(e));
        _data.PointerEnter = over;
        for (var t = over?.Transform; t != null && !ReferenceEquals(t, shared); t = t.Parent)
            EventDispatch.Execute<IPointerEnterHandler>(t.GameObject, _data, static (h, e) => h.OnPointerEnter(e));
    }

    static Transform? SharedAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.Transform; t != null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t;
        return null;
    }
}

/// <summary>Runs the <see cref="EventSystem"/> at the start of each frame, after the input system.</summary>
public sealed class UiEventSystem : FrameSystem
{
    public override void EarlyUpdate() => EventSystem.Process();

    public override void Reset() => EventSystem.Reset();
}
