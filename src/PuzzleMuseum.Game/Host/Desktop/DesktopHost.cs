using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>
/// The host activity of the desktop edition, drawn inside the app: interstitial, rewarded-video,
/// rating and small dialog cards one at a time, toasts, a window shake for the vibrator, and
/// flags from <see cref="DesktopHostSettings"/>; an interstitial only when they switch it on. Answers go back through <see cref="HostChannel"/>.
/// </summary>
public sealed class DesktopHost : IHostActivity
{
    /// <summary>A buzz, seen: short and small enough not to get in the way of play.</summary>
    public const float ShakeSeconds = 0.3f, ShakePixels = 8f;

    readonly HostOverlay _overlay = new();
    readonly Queue<HostCard> _waiting = new();

    public DesktopHost(DesktopHostSettings settings) => Settings = settings;

    public DesktopHostSettings Settings { get; }

    /// <summary>The card on screen; null when none is.</summary>
    public HostCard? CurrentCard { get; private set; }

    /// <summary>Cards asked for while another was up, in order.</summary>
    public IReadOnlyCollection<HostCard> WaitingCards => _waiting;

    public ToastQueue Toasts { get; } = new();

    public bool IsCovering => CurrentCard is { IsFinished: false };

    public void Call(string method, string? argument)
    {
        if (Settings.FlagFor(method) is { } flag)
        {
            HostChannel.Answer(HostCallbacks.ForFlagRequest(method)!, flag.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        switch (method)
        {
            case HostMethods.ShowInterAd:
                if (Settings.ShowsInterstitials) ShowInterstitialCard();
                else Log.Info("host: interstitial not shown (interstitials are off)");
                break;
            case HostMethods.ShowInterVideoAd: Open(new VideoCard(watched => Answer(HostCallbacks.Video, watched))); break;
            case HostMethods.ShowCmDialog: Open(new RatingCard(rated => Answer(HostCallbacks.Comment, rated))); break;
            case HostMethods.ShowToast: Toasts.Add(argument); Present(); break;
            case HostMethods.ShowPhoneVibrator: ScreenShake.Start(ShakeSeconds, ShakePixels); break;
            case HostMethods.MoreGame: Open(ChoiceCard.MoreGames()); break;
            // One question on the desktop: when the app has asked, its answer stands.
            case HostMethods.GameExit when argument == HostMethods.ExitAlreadyAsked: Application.Quit(); break;
            case HostMethods.GameExit: Open(ChoiceCard.ExitConfirm()); break;
            case HostMethods.InMapsScreen or HostMethods.InGameScreen or HostMethods.CheckSendFlagAgain:
                Log.Info($"host notice {method}");
                break;
            default:
                Log.Warning($"host method {method}({argument}) is not known; ignored");
                break;
        }
    }

    /// <summary>The interstitial card, whatever the settings say (the host cards' showcase shows it so).</summary>
    public void ShowInterstitialCard() => Open(new InterstitialCard());

    /// <summary>The back key dismisses the card on screen as its close or cancel control would.</summary>
    public bool TakeBackKey()
    {
        if (CurrentCard is not { IsFinished: false } card) return false;
        card.Dismiss();
        Present();
        return true;
    }

    /// <summary>Enter or Space presses the main control of the card on screen, when it has one.</summary>
    public bool TakeConfirmKey()
    {
        if (CurrentCard is not { IsFinished: false } card || !card.PressMain()) return false;
        Present();
        return true;
    }

    /// <summary>Advances the cards and toasts by the frame's real time and keeps the overlay up.</summary>
    public void Tick()
    {
        float delta = Time.UnscaledDeltaTime;
        CurrentCard?.Tick(delta);
        Toasts.Tick(delta);
        Present();
    }

    /// <summary>
    /// Shows the card now, or after the cards before it. A request of a kind already up or waiting
    /// is dropped: that card's one answer serves the latest request, as the bridges expect. A card
    /// ended this frame has given its answer already and is only waiting to be taken down.
    /// </summary>
    void Open(HostCard card)
    {
        var cards = CurrentCard is { } current ? _waiting.Prepend(current) : _waiting;
        if (cards.Any(c => !c.IsFinished && c.Kind == card.Kind))
        {
            Log.Info($"host: {card.Kind} is already up or waiting; the request joins it");
            return;
        }
        _waiting.Enqueue(card);
        Present();
    }

    void Present()
    {
        if (CurrentCard is { IsFinished: true }) CurrentCard = null;
        while (CurrentCard == null && _waiting.Count > 0)
        {
            var next = _waiting.Dequeue();
            if (!next.IsFinished) CurrentCard = next;
        }
        // Built on first use, and again whenever something destroyed it.
        if (CurrentCard == null && Toasts.Current == null && !_overlay.IsBuilt) return;
        _overlay.EnsureBuilt();
        _overlay.Present(CurrentCard, Toasts.Current);
    }

    static void Answer(string callback, bool yes) => HostChannel.Answer(callback, yes ? HostCallbacks.True : HostCallbacks.False);
}
