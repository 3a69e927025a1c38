namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The puzzle's interface sounds by what they accompany, played through
/// <see cref="EffectSound.SystemSound"/>; a pop-up and a screen each open and close with their own.
/// </summary>
public static class SystemSounds
{
    public const int Tap = 0, PopupOpen = 1, PopupClose = 2, ScreenOpen = 3, ScreenClose = 4;

    public const int Count = ScreenClose + 1;
}
