namespace PuzzleMuseum.Game.Host;

/// <summary>
/// The layer around the app that shows ads, videos, the rating dialog and toasts and answers a
/// few flags. The app names a method and passes at most one argument; answers come back later
/// through <see cref="HostChannel.Answer"/>.
/// </summary>
public interface IHostActivity
{
    void Call(string method, string? argument);

    /// <summary>Runs once a frame, after the app's components: for a host that shows or times anything.</summary>
    void Tick() { }

    /// <summary>The back key went down: true when the host used it (closing its own dialog), so the app must not.</summary>
    bool TakeBackKey() => false;

    /// <summary>Enter or Space went down: true when the host used it (its dialog's main control), so the app must not.</summary>
    bool TakeConfirmKey() => false;

    /// <summary>An ad, a video or a dialog of the host is over the app (a phone app is paused meanwhile).</summary>
    bool IsCovering => false;
}

/// <summary>A host that does nothing: answers never come.</summary>
public sealed class SilentHostActivity : IHostActivity
{
    public void Call(string method, string? argument) { }
}
