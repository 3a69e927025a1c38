using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>
/// One card of the desktop host (an ad, a video, a dialog): its state, the controls that end it,
/// and a view that can be built again at any time from that state. Time is real time, so a card
/// runs while the game is paused.
/// </summary>
public abstract class HostCard
{
    /// <summary>The object the card's view is built on; controls are found below it by name.</summary>
    public const string ViewName = "Card";

    /// <summary>Frame steps that add up to a duration in float arithmetic still reach it.</summary>
    protected const float TimeSlack = 1e-4f;

    public bool IsFinished { get; private set; }

    /// <summary>Cards of one kind are never up or waiting twice.</summary>
    public virtual string Kind => GetType().Name;

    /// <summary>Builds the view under the overlay's card slot.</summary>
    internal abstract void Build(RectTransform slot, UiTheme theme);

    /// <summary>Whether the card settles in with a small scale bounce when it appears.</summary>
    internal virtual bool PopsIn => true;

    /// <summary>Advances the card by real seconds.</summary>
    internal virtual void Tick(float unscaledDelta) { }

    /// <summary>What the back key does: the card's close or cancel control.</summary>
    public abstract void Dismiss();

    /// <summary>What Enter or Space does: the card's main control; false when it has none.</summary>
    public virtual bool PressMain() => false;

    /// <summary>Ends the card; the host takes it down and shows the next.</summary>
    protected void Finish() => IsFinished = true;
}
