using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// A scene's one-line controls hint on the kit's toast banner, shown once over the scene for a few
/// seconds of real time. It stands where it hides none of the scene's texts and controls: the
/// toast's own place above the bottom controls when that is free, else the first free height of a few.
/// </summary>
public sealed class ControlsHint : Behaviour
{
    public const string RootName = "ControlsHint", BannerName = "Toast";
    public const float Seconds = 5f;

    /// <summary>How long the scene has to arrive before the hint shows: its entrance moves the buttons the hint keeps clear of.</summary>
    public const float ArrivalSeconds = 0.7f;

    /// <summary>
    /// Heights of the banner's centre above the bottom it may take, in units: the toast's own, then the
    /// strip under the bottom buttons, then upwards, all under the middle, where a title screen keeps its play.
    /// </summary>
    static readonly float[] Heights = [UiToast.Height, 56, 290, 410, 530];

    /// <summary>How far from a text or control the banner keeps, in window pixels: touching reads as covering.</summary>
    const float Clearance = 6f;

    public UiToast? banner;
    public string hint = "";
    float _arriving = ArrivalSeconds;
    float _left = Seconds;

    /// <summary>The hint's banner on a canvas of its own, over the scene's and under the help.</summary>
    public static ControlsHint Show(string hint, UiTheme theme)
    {
        var root = new GameObject(RootName, typeof(RectTransform), typeof(Canvas));
        root.GetComponent<Canvas>()!.SortingOrder = HelpOverlay.SortingOrder - 1;
        var shown = root.AddComponent<ControlsHint>();
        shown.banner = UiToast.Build(BannerName, root.Transform, theme);
        shown.hint = hint;
        return shown;
    }

    protected override void Update()
    {
        if (_arriving > 0)
        {
            _arriving -= Time.UnscaledDeltaTime;
            if (_arriving > 0 || banner == null) return;
            StandClear(banner);
            banner.Show(hint);
        }
        if (_left <= 0) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0) banner?.Show(null);
    }

    static void StandClear(UiToast banner)
    {
        var taken = SceneBoxes(banner.Transform.Root);
        foreach (var height in Heights)
        {
            banner.StandAt(height);
            var box = ScreenBox((RectTransform)banner.Transform);
            if (!taken.Any(t => Overlap(t, box))) return;
        }
        banner.StandAt(Heights[0]);
    }

    /// <summary>
    /// The window boxes of every text and control the other canvases draw, also those still fading in;
    /// a control over most of the window (a tap anywhere to start) is the scene's ground, not hidden by a banner.
    /// </summary>
    static List<RectF> SceneBoxes(Transform own)
    {
        var boxes = new List<RectF>();
        float ground = SystemInfo.ScreenWidth * SystemInfo.ScreenHeight / 3f;
        foreach (var graphic in UiOrder.Graphics())
        {
            if (graphic.Transform is not RectTransform rect || rect.Root == own) continue;
            bool text = graphic is Text { Value.Length: > 0 }, control = graphic.GameObject.GetComponent<Selectable>() != null;
            if (!text && !control) continue;
            var box = ScreenBox(rect);
            if (text || box.Width * box.Height < ground) boxes.Add(box);
        }
        return boxes;
    }

    static RectF ScreenBox(RectTransform rect)
    {
        float scale = rect.Root.GameObject.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        var corners = rect.GetWorldCorners();
        float x0 = Math.Min(corners[0].X, corners[2].X), y0 = Math.Min(corners[0].Y, corners[2].Y);
        return new RectF(x0 * scale, y0 * scale, Math.Abs(corners[2].X - corners[0].X) * scale, Math.Abs(corners[2].Y - corners[0].Y) * scale);
    }

    static bool Overlap(RectF a, RectF b) =>
        a.X < b.XMax + Clearance && b.X < a.XMax + Clearance && a.Y < b.YMax + Clearance && b.Y < a.YMax + Clearance;
}
