using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Converts between screen pixels (origin bottom-left, as <see cref="Input.PointerPosition"/>)
/// and canvas units. A canvas is a root object laid over the whole screen with its origin at the
/// screen's bottom-left corner; <see cref="Canvas.ScaleFactor"/> pixels make one unit.
/// </summary>
public static class PointerMapping
{
    /// <summary>Screen pixels to units of <paramref name="canvas"/> (of the root canvas above it, for a nested one).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen, Canvas canvas) => screen / RootOf(canvas).ScaleFactor;

    public static Vector2 CanvasToScreen(Vector2 units, Canvas canvas) => units * RootOf(canvas).ScaleFactor;

    /// <summary>Where the pointer is, in units of <paramref name="canvas"/>.</summary>
    public static Vector2 PointerOnCanvas(Canvas canvas) => ScreenToCanvas(Input.PointerPosition, canvas);

    /// <summary>A point in canvas units to the world space of the canvas's objects.</summary>
    public static Vector3 CanvasToWorld(Vector2 units, Canvas canvas)
    {
        var root = RootOf(canvas);
        if (root.RectTransform is not { } rt) return new Vector3(units, 0);
        var r = rt.Rect;
        return rt.TransformPoint(new Vector3(units.X + r.X, units.Y + r.Y, 0));
    }

    /// <summary>
    /// A screen point in the local space of <paramref name="rect"/> (origin at its pivot), through
    /// the canvas it lies on. False when it lies on no canvas.
    /// </summary>
    public static bool ScreenToLocal(Vector2 screen, RectTransform rect, out Vector2 local)
    {
        local = default;
        if (rect.Root.GameObject.GetComponent<Canvas>() is not { } canvas) return false;
        var world = CanvasToWorld(ScreenToCanvas(screen, canvas), canvas);
        var p = rect.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>The canvas at the root of the tree: the one fitted to the screen.</summary>
    static Canvas RootOf(Canvas canvas) => canvas.Transform.Root.GameObject.GetComponent<Canvas>() ?? canvas;
}
