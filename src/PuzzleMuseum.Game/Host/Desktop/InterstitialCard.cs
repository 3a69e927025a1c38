using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>An interstitial ad: a full-window card that closes by itself, or sooner by its close control.</summary>
public sealed class InterstitialCard : HostCard
{
    /// <summary>Long enough to read as an ad break, short enough not to annoy.</summary>
    public const float Seconds = 2f;

    public const string CloseName = "Close";

    float _elapsed;
    Text? _countdown;

    public float SecondsLeft => Math.Max(0f, Seconds - _elapsed);

    public void Close() => Finish();

    public override void Dismiss() => Close();

    /// <summary>It covers the window: a pop would show the game around it.</summary>
    internal override bool PopsIn => false;

    internal override void Tick(float unscaledDelta)
    {
        _elapsed += unscaledDelta;
        if (_elapsed >= Seconds - TimeSlack) Finish();
        else Refresh();
    }

    internal override void Build(RectTransform slot, UiTheme theme)
    {
        var card = UiLayout.Fill(ViewName, slot);
        UiPicture.On(card, null, theme.DarkColor, catchesTaps: true);
        UiLabel.Build("Tag", card, Localization.Get("host.ad"), new Vector2(120, 56), Vector2.Zero, new TextStyle(28, Color.White.WithAlpha(0.7f)))
            .RectTransform!.Place(anchor: new Vector2(0, 1), offset: new Vector2(90, -70));
        // A house ad: the only thing the desktop has to advertise is the game itself.
        var poster = UiPicture.Shape("Poster", card, new Vector2(560, 420), new Vector2(0, 90), theme, theme.PrimaryColor).RectTransform!;
        UiLabel.Build("Title", poster, Localization.Get("app.name"), new Vector2(520, 110), new Vector2(0, 50), new TextStyle(64, Color.White, FontStyle.Bold));
        UiLabel.Build("Line", poster, Localization.Get("host.interstitial.line"), new Vector2(520, 60), new Vector2(0, -50), theme.Body with { Color = Color.White });
        _countdown = UiLabel.Build("Countdown", card, "", new Vector2(640, 60), new Vector2(0, -190), new TextStyle(30, Color.White.WithAlpha(0.75f)));
        UiButton.Build(CloseName, card, Localization.Get("host.close"), new Vector2(150, 64), Vector2.Zero, theme, Close, ButtonKind.Secondary)
            .RectTransform!.Place(anchor: new Vector2(1, 1), offset: new Vector2(-105, -70));
        Refresh();
    }

    void Refresh()
    {
        if (_countdown != null) _countdown.Value = Localization.Format("host.interstitial.left", (int)Math.Ceiling(SecondsLeft));
    }
}
