namespace PuzzleMuseum.Engine;

/// <summary>
/// The order in which UI draws, back to front, and so which element is on top of which:
/// canvases (root objects with an enabled Canvas, active) by ascending SortingOrder, equal
/// orders in root order; inside a canvas its tree depth first, parent before children,
/// children in sibling order, components in their order. Inactive objects and disabled
/// graphics are left out. Pointer hits follow the same order, read from the end.
/// </summary>
public static class UiOrder
{
    static readonly List<Canvas> _canvasScratch = new();

    /// <summary>Fills <paramref name="into"/> with the canvases that draw, back to front.</summary>
    public static void Canvases(List<Canvas> into)
    {
        into.Clear();
        var roots = Runtime.Objects.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            var go = roots[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var canvas = go.GetComponent<Canvas>();
            if (canvas is null || !canvas.Enabled) continue;
            // Insertion keeps equal sorting orders in root order.
            int j = into.Count;
            into.Add(canvas);
            while (j > 0 && into[j - 1].SortingOrder > canvas.SortingOrder)
            {
                into[j] = into[j - 1];
                j--;
            }
            into[j] = canvas;
        }
    }

    /// <summary>Fills <paramref name="into"/> with every graphic that draws, back to front, without allocating.</summary>
    public static void Graphics(List<Graphic> into)
    {
        into.Clear();
        Canvases(_canvasScratch);
        foreach (var canvas in _canvasScratch) Collect(canvas.Transform, into);
    }

    /// <summary>Every graphic that draws, back to front (a new list; the renderer should use the filling overload).</summary>
    public static List<Graphic> Graphics()
    {
        var list = new List<Graphic>();
        Graphics(list);
        return list;
    }

    static void Collect(Transform t, List<Graphic> into)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveSelf) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g) into.Add(g);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }
}
