using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>A scene's one-line controls hint on the kit's toast banner, shown once over the scene for a few seconds of real time.</summary>
public sealed class ControlsHint : Behaviour
{
    public const string RootName = "ControlsHint", BannerName = "Toast";
    public const float Seconds = 5f;

    public UiToast? banner;
    float _left = Seconds;

    /// <summary>The hint's banner on a canvas of its own, over the scene's and under the help.</summary>
    public static ControlsHint Show(string hint, UiTheme theme)
    {
        var root = new GameObject(RootName, typeof(RectTransform), typeof(Canvas));
        root.GetComponent<Canvas>()!.SortingOrder = HelpOverlay.SortingOrder - 1;
        var shown = root.AddComponent<ControlsHint>();
        shown.banner = UiToast.Build(BannerName, root.Transform, theme);
        shown.banner.Show(hint);
        return shown;
    }

    protected override void Update()
    {
        if (_left <= 0) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0) banner?.Show(null);
    }
}
