/*
 * Holds the texts and the action of a dialog with one or two buttons, which DesktopHost opens for
 * its more-games and exit requests. The buttons and the host's keys all lead to Confirm or Cancel;
 * either marks the card finished, and the host's next Present takes it down.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>A small dialog: a title, an optional line, a confirm control and an optional cancel control.</summary>
public sealed class ChoiceCard : HostCard
{
    public const string ConfirmName = "Confirm";
    public const string CancelName = "Cancel";

    readonly string _title;
    readonly string? _body;
    readonly string _confirmLabel;
    readonly string? _cancelLabel;
    readonly Action? _onConfirm;

    public ChoiceCard(string title, string? body, string confirmLabel, string? cancelLabel = null, Action? onConfirm = null)
    {
        _title = title;
        _body = body;
        _confirmLabel = confirmLabel;
        _cancelLabel = cancelLabel;
        _onConfirm = onConfirm;
    }

    /// <summary>The desktop has no store page to open.</summary>
    public static ChoiceCard MoreGames() => new(Localization.Get("host.more.title"), Localization.Get("host.more.body"), Localization.Get("host.more.ok"));

    public static ChoiceCard ExitConfirm() => new(Localization.Get("host.exit.title"), null, Localization.Get("host.exit.yes"), Localization.Get("host.cancel"), Application.Quit);

    public string Title => _title;

    /// <summary>
    /// The title serves as the kind, so dialogs with different titles can queue while a repeat of
    /// the same one is dropped by the host.
    /// </summary>
    public override string Kind => _title;

    public void Confirm()
    {
        // A second press must not run the action again. Finishing before the call also means the
        // action already sees this card as ended.
        if (IsFinished) return;
        Finish();
        _onConfirm?.Invoke();
    }

    /// <summary>
    /// Ends the card without running the action.
    /// </summary>
    public void Cancel() => Finish();

    public override void Dismiss() => Cancel();

    public override bool PressMain()
    {
        Confirm();
        return true;
    }

    internal override void Build(RectTransform slot, UiTheme theme)
    {
        var card = UiPanel.Build(ViewName, slot, new Vector2(560, _body == null ? 270 : 340), Vector2.Zero, theme).RectTransform!;
        // Positions count from the card's centre. At height 270 top is 135, so the title sits at
        // 65 and the buttons at -60; with a body, height 340 gives 100, 30 and -95.
        float top = card.SizeDelta.Y / 2;
        UiLabel.Build("Title", card, _title, new Vector2(500, 80), new Vector2(0, top - 70), theme.Title);
        if (_body != null)
            UiLabel.Build("Body", card, _body, new Vector2(500, 70), new Vector2(0, top - 140), theme.Body);
        float buttonsY = -top + 75;
        if (_cancelLabel == null)
        {
            UiButton.Build(ConfirmName, card, _confirmLabel, new Vector2(240, 80), new Vector2(0, buttonsY), theme, Confirm);
            return;
        }
        UiButton.Build(CancelName, card, _cancelLabel, new Vector2(210, 80), new Vector2(-120, buttonsY), theme, Cancel, ButtonKind.Secondary);
        UiButton.Build(ConfirmName, card, _confirmLabel, new Vector2(210, 80), new Vector2(120, buttonsY), theme, Confirm);
    }
}
