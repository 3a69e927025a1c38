using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.UI;

/// <summary>A canvas over the headless 720 x 1280 screen (one unit per pixel) and a simulated pointer.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>"kind name" of every event a <see cref="Recorder"/> received, in order.</summary>
    protected readonly List<string> Events = new();

    protected readonly Canvas Canvas;

    /// <summary>The recorded events without pointer enter and exit.</summary>
    protected List<string> Presses => Events.Where(e => !e.StartsWith("enter ") && !e.StartsWith("exit ")).ToList();

    protected UiTest() => Canvas = NewCanvas("Canvas");

    protected static Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name, typeof(RectTransform)).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle with its bottom-left corner at (x, y) of the parent's rectangle.</summary>
    protected static RectTransform Rect(string name, Component parent, float x, float y, float width, float height)
    {
        var rt = new GameObject(name, typeof(RectTransform)).RectTransform!;
        rt.SetParent(parent.Transform, false);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    protected static Image NewImage(string name, Component parent, float x, float y, float width, float height) =>
        Rect(name, parent, x, y, width, height).GameObject.AddComponent<Image>();

    /// <summary>Records the presses and hover of that object; with <paramref name="drags"/> it also takes drags.</summary>
    protected Recorder Record(Component on, bool drags = false)
    {
        var r = drags ? on.GameObject.AddComponent<DragRecorder>() : on.GameObject.AddComponent<Recorder>();
        r.Sink = Events;
        return r;
    }

    protected static void Down(float x, float y)
    {
        Input.QueuePointerDown(new Vector2(x, y));
        Step();
    }

    protected static void MoveTo(float x, float y)
    {
        Input.QueuePointerMove(new Vector2(x, y));
        Step();
    }

    protected static void Up(float x, float y)
    {
        Input.QueuePointerUp(new Vector2(x, y));
        Step();
    }

    protected static void Tap(float x, float y)
    {
        Down(x, y);
        Up(x, y);
    }

    /// <summary>Presses at the first point, moves through the others one frame each, releases at the last.</summary>
    protected static void Drag(params Vector2[] path)
    {
        Down(path[0].X, path[0].Y);
        for (int i = 1; i < path.Length; i++) MoveTo(path[i].X, path[i].Y);
        Up(path[^1].X, path[^1].Y);
    }

    protected class Recorder : Behaviour,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string>? Sink;
        public PointerEventData? Last;

        protected void Add(string kind, PointerEventData e)
        {
            Sink?.Add($"{kind} {Name}");
            Last = e;
        }

        public void OnPointerDown(PointerEventData e) => Add("down", e);
        public void OnPointerUp(PointerEventData e) => Add("up", e);
        public void OnPointerClick(PointerEventData e) => Add("click", e);
        public void OnPointerEnter(PointerEventData e) => Add("enter", e);
        public void OnPointerExit(PointerEventData e) => Add("exit", e);
    }

    protected sealed class DragRecorder : Recorder, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData e) => Add("begin", e);
        public void OnDrag(PointerEventData e) => Add("drag", e);
        public void OnEndDrag(PointerEventData e) => Add("end", e);
    }
}
