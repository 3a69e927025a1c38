using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>
/// A rewarded video: a progress bar that runs for <see cref="Seconds"/>. Watched to the end it
/// answers true; closed before, false. It answers exactly once.
/// </summary>
public sealed class VideoCard(Action<bool> answer) : HostCard
{
    /// <summary>Long enough to feel like earning the reward, short enough to be worth it.</summary>
    public const float Seconds = 5f;

    public const string CloseName = "Close";

    float _elapsed;
    UiBar? _bar;
    Text? _countdown;

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Progress => Math.Clamp(_elapsed / Seconds, 0f, 1f);

    public float SecondsLeft => Math.Max(0f, Seconds - _elapsed);

    /// <summary>Closes before the end: no reward.</summary>
    public override void Dismiss() => Close();

    public void Close()
    {
        if (IsFinished) return;
        Finish();
        answer(false);
    }

    internal override void Tick(float unscaledDelta)
    {
        if (IsFinished) return;
        _elapsed += unscaledDelta;
        if (_elapsed >= Seconds - TimeSlack)
        {
            Finish();
            answer(true);
            return;
        }
        Refresh();
    }

    internal override void Build(RectTransform slot, UiTheme theme)
    {
        var card = UiPanel.Build(ViewName, slot, new Vector2(600, 760), Vector2.Zero, theme).RectTransform!;
        var screen = UiPicture.Shape("Screen", card, new Vector2(520, 292), new Vector2(0, 180), theme, theme.DarkColor).RectTransform!;
        UiLabel.Build("Play", screen, "▶", new Vector2(120, 120), Vector2.Zero, new TextStyle(96, Color.White.WithAlpha(0.8f)));
        UiLabel.Build("Tag", screen, Localization.Get("host.ad"), new Vector2(90, 40), Vector2.Zero, new TextStyle(24, Color.White.WithAlpha(0.7f)))
            .RectTransform!.Place(anchor: new Vector2(0, 1), offset: new Vector2(55, -30));
        UiLabel.Build("Title", card, Localization.Get("host.video.title"), new Vector2(540, 70), new Vector2(0, -15), theme.Title);
        UiLabel.Build("Hint", card, Localization.Get("host.video.hint"), new Vector2(520, 50), new Vector2(0, -75), theme.Body with { Size = 26 });
        _bar = UiBar.Build("Progress", card, new Vector2(480, 24), new Vector2(0, -135), theme);
        _countdown = UiLabel.Build("Countdown", card, "", new Vector2(480, 44), new Vector2(0, -180), theme.Body);
        UiButton.Build(CloseName, card, Localization.Get("host.close"), new Vector2(220, 80), new Vector2(0, -300), theme, Close, ButtonKind.Secondary);
        Refresh();
    }

    void Refresh()
    {
        if (_bar != null) _bar.Value = Progress;
        if (_countdown != null) _countdown.Value = Localization.Format("host.video.left", (int)Math.Ceiling(SecondsLeft - TimeSlack));
    }
}
