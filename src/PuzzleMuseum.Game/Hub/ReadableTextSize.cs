using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Hub;

/// <summary>
/// Keeps a small text readable at any window size: when the canvas is scaled down (a short or a
/// small window), its font grows in canvas units so that it never draws below
/// <see cref="MinimumPixels"/> on screen; in a window that shows it large enough it keeps the size
/// its layout was made for.
/// </summary>
public sealed class ReadableTextSize : Behaviour
{
    /// <summary>About the smallest size at which a line of Chinese still reads at a glance.</summary>
    public const float MinimumPixels = 16;

    public Text? text;
    /// <summary>The size the layout was made for, in canvas units.</summary>
    public int designSize;

    /// <summary>Holds <paramref name="label"/> at its present size or larger.</summary>
    public static void Hold(Text label)
    {
        var keeper = label.GameObject.AddComponent<ReadableTextSize>();
        (keeper.text, keeper.designSize) = (label, label.FontSize);
    }

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        if (text == null || Transform.Root.GameObject.GetComponent<Canvas>() is not { ScaleFactor: > 0 } canvas) return;
        int size = Math.Max(designSize, (int)MathF.Ceiling(MinimumPixels / canvas.ScaleFactor));
        if (text.FontSize != size) text.FontSize = size;
    }
}
