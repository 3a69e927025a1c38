namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The puzzle's game sounds by what they accompany, played through <see cref="EffectSound.GameSound"/>.
/// A First..Last pair is a set drawn from at random, so repeats do not tire.
/// </summary>
public static class GameSounds
{
    public const int Slide = 0;
    public const int PictureOpenFirst = 1, PictureOpenLast = 4;
    public const int MissingTileShrinks = 5;
    public const int PlacedFirst = 6, PlacedLast = 7;
    /// <summary>The first placed sound again, under each star of the end pop-up.</summary>
    public const int StarChime = PlacedFirst;
    public const int MissingTileGrows = 8, PictureWhole = 9;
    public const int SolvedFanfareFirst = 10, SolvedFanfareLast = 12;
    public const int Star = 13;
    public const int MuseumClearCheer = 14;
    // 15, a spare glint, is played by no screen; the clip stays so the numbers line up.
    public const int HallClearBanner = 16;
    /// <summary>A lock: a museum's springing open on the map, a locked hall's bump.</summary>
    public const int Lock = 17;
    public const int MuseumReveal = 18;
    public const int KeyTick = 19;
    public const int KeysGiven = 20;
    public const int HallClearJingle = 21;
    public const int PrizeClaimed = 22;
    public const int MuseumClearFanfare = 23;

    public const int Count = MuseumClearFanfare + 1;
}
