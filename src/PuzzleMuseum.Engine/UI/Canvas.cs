using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The root of a UI tree, laid over the screen. Its rectangle is the reference resolution
/// stretched along one axis to the window's shape: the width is kept when the window is
/// narrower than the reference aspect, otherwise the height.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The design's size in units: a phone's portrait, the column every scene is laid out in (see <see cref="ScreenShape"/>).</summary>
    public static readonly Vector2 DesignResolution = new(720, 1280);

    public Vector2 ReferenceResolution = DesignResolution;

    /// <summary>Canvases draw in ascending order; later ones cover earlier ones.</summary>
    public int SortingOrder;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in units for the current screen.</summary>
    public Vector2 Size => RectTransform?.SizeDelta ?? ReferenceResolution;

    protected internal override void Awake() => FitScreen();

    /// <summary>Resizes the root rectangle to the screen; origin bottom-left, units of the reference.</summary>
    public void FitScreen()
    {
        if (RectTransform is not { } rt || Transform.Parent != null) return;
        var (size, scale) = Fit(ReferenceResolution, SystemInfo.ScreenWidth, SystemInfo.ScreenHeight);
        ScaleFactor = scale;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = size / 2;
    }

    /// <summary>The canvas size and the pixels per unit for a screen of that many pixels.</summary>
    public static (Vector2 Size, float Scale) Fit(Vector2 reference, int screenWidth, int screenHeight)
    {
        float w = Math.Max(1, screenWidth), h = Math.Max(1, screenHeight);
        float referenceAspect = reference.X / reference.Y;
        float scale = w / h < referenceAspect ? w / reference.X : h / reference.Y;
        return (new Vector2(w / scale, h / scale), scale);
    }
}

/// <summary>Fades and gates a UI subtree: alpha multiplies down the tree; off flags stop taps.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
    /// <summary>When set, groups above this one do not affect it.</summary>
    public bool IgnoreParentGroups;
}

/// <summary>Keeps every canvas sized to the screen.</summary>
public sealed class CanvasLayoutSystem : FrameSystem
{
    public override void EarlyUpdate()
    {
        var roots = Runtime.Objects.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsDestroyed || !root.ActiveInHierarchy) continue;
            if (root.GetComponent<Canvas>() is { } canvas) canvas.FitScreen();
        }
    }
}
