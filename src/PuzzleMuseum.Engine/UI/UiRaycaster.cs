using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>The topmost raycast target under a screen point, and the canvas it lies on.</summary>
public readonly record struct UiHit(Graphic Graphic, Canvas Canvas);

/// <summary>
/// Finds the graphic a tap at a screen point lands on: the last one in <see cref="UiOrder"/>
/// whose rectangle contains the point, that is a raycast target, is not under a CanvasGroup
/// that lets taps through, and is not clipped away by a Mask above it.
/// </summary>
public static class UiRaycaster
{
    static readonly List<Canvas> _canvases = new();

    public static UiHit? Raycast(Vector2 screen)
    {
        UiOrder.Canvases(_canvases);
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            var world = PointerMapping.CanvasToWorld(PointerMapping.ScreenToCanvas(screen, canvas), canvas);
            if (Hit(canvas.Transform, Matrix4x4.Identity, world, blocks: true) is { } g) return new UiHit(g, canvas);
        }
        return null;
    }

    /// <summary>The frontmost canvas that draws, if any.</summary>
    public static Canvas? TopCanvas()
    {
        UiOrder.Canvases(_canvases);
        return _canvases.Count > 0 ? _canvases[^1] : null;
    }

    /// <summary>The subtree of <paramref name="t"/> read front to back: children last to first, then the object itself.</summary>
    static Graphic? Hit(Transform t, in Matrix4x4 parentToWorld, Vector3 world, bool blocks)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveSelf) return null;
        var toWorld = t.LocalMatrix * parentToWorld;
        bool inside = false;
        if (t is RectTransform rect && Matrix4x4.Invert(toWorld, out var toLocal))
        {
            var local = Vector3.Transform(world, toLocal);
            inside = rect.Rect.Contains(new Vector2(local.X, local.Y));
        }

        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Mask { Enabled: true } when !inside && t is RectTransform:
                    return null;
            }
        }

        for (int i = t.ChildCount - 1; i >= 0; i--)
            if (Hit(t.GetChild(i), toWorld, world, blocks) is { } g) return g;

        if (!blocks || !inside) return null;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } graphic) return graphic;
        return null;
    }
}
