/*
 * Asks the player for a rating and reports only whether one was submitted; the star count stays on
 * the card. Build creates the view, and star taps go through Choose, which stores the count and
 * has Refresh repaint the row. Submit, Cancel, Dismiss and PressMain all lead to End, which
 * finishes the card and calls the answer delegate.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>The rating dialog: five stars, submit (a rating made: true) or cancel (false). It answers exactly once.</summary>
public sealed class RatingCard(Action<bool> answer) : HostCard
{
    public const int MaxStars = 5;
    public const string SubmitName = "Submit";
    public const string CancelName = "Cancel";
    public const string StarsName = "Stars";

    /// <summary>Star n (1 to 5) is the object "Star" + n under <see cref="StarsName"/>.</summary>
    public static string StarName(int n) => "Star" + n;

    readonly UiStar?[] _stars = new UiStar?[MaxStars];

    /// <summary>The stars chosen; all five until the player picks fewer.</summary>
    public int Stars { get; private set; } = MaxStars;

    public void Choose(int stars)
    {
        if (IsFinished) return;
        // Clamping keeps the count in 1 to 5: 0 becomes 1 and 9 becomes 5.
        Stars = Math.Clamp(stars, 1, MaxStars);
        Refresh();
    }

    public void Submit() => End(true);

    public void Cancel() => End(false);

    public override void Dismiss() => Cancel();

    public override bool PressMain()
    {
        Submit();
        return true;
    }

    void End(bool rated)
    {
        if (IsFinished) return;
        // Finishing comes before the answer, so a callback that reaches End again is stopped by
        // the check above.
        Finish();
        answer(rated);
    }

    internal override void Build(RectTransform slot, UiTheme theme)
    {
        var card = UiPanel.Build(ViewName, slot, new Vector2(600, 520), Vector2.Zero, theme).RectTransform!;
        UiLabel.Build("Title", card, Localization.Get("host.rating.title"), new Vector2(540, 80), new Vector2(0, 180), theme.Title with { Size = 44 });
        UiLabel.Build("Hint", card, Localization.Get("host.rating.hint"), new Vector2(520, 60), new Vector2(0, 105), theme.Body);
        var row = UiLayout.Rect(StarsName, card, new Vector2(500, 100));
        for (int i = 0; i < MaxStars; i++)
        {
            // Each tap handler needs its own copy: captured directly, i would be 5 for all of them
            // once the loop ends.
            int n = i + 1;
            _stars[i] = UiStar.Build(StarName(n), row, new Vector2(88, 88), new Vector2((i - 2) * 96, 0), theme, () => Choose(n));
        }
        UiButton.Build(CancelName, card, Localization.Get("host.cancel"), new Vector2(220, 80), new Vector2(-125, -175), theme, Cancel, ButtonKind.Secondary);
        UiButton.Build(SubmitName, card, Localization.Get("host.rating.submit"), new Vector2(220, 80), new Vector2(125, -175), theme, Submit);
        Refresh();
    }

    void Refresh()
    {
        // Slots are null before Build, and destroyed stars are skipped. With Stars at 4, indexes 0
        // to 3 light up and 4 goes dark.
        for (int i = 0; i < MaxStars; i++)
            if (_stars[i] is { } star && star) star.Lit = i < Stars;
    }
}
