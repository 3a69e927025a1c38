using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game;

/// <summary>
/// The player's reset of the progress, asked in a frame and carried out at its end, when no
/// component of the old run is in the middle of its update: see <see cref="AppBoot.RestartOnFreshStore"/>.
/// </summary>
public sealed class ProgressReset : FrameSystem
{
    bool _asked;

    /// <summary>Asks for the reset at the end of this frame.</summary>
    public static void Ask()
    {
        if (Runtime.System<ProgressReset>() is { } reset) reset._asked = true;
    }

    public override void EndOfFrame()
    {
        if (!_asked) return;
        _asked = false;
        AppBoot.RestartOnFreshStore();
    }

    public override void Reset() => _asked = false;
}
