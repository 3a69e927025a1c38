using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game;

/// <summary>
/// A start of the app again (after a reset of the progress, or in another language), asked in a
/// frame and carried out at its end, when no component of the old run is in the middle of its update.
/// </summary>
public sealed class AppRestart : FrameSystem
{
    Action? _asked;

    /// <summary>Asks for the restart at the end of this frame; a later ask in the same frame wins.</summary>
    public static void Ask(Action restart)
    {
        if (Runtime.System<AppRestart>() is { } system) system._asked = restart;
    }

    public override void EndOfFrame()
    {
        if (_asked is not { } restart) return;
        _asked = null;
        restart();
    }

    public override void Reset() => _asked = null;
}
