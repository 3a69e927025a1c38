/*
 * Builds the names under which progress is stored; changing a name or a museum's index makes
 * values saved under the old key unreachable.
 */
using System.Globalization;

namespace PuzzleMuseum.Game.Puzzle.Catalogue;

/// <summary>The stored-preference keys of the puzzle's progress; the museum suffix is its index in decimal.</summary>
internal static class ProgressKeys
{
    public const string MemoryTheme = "Game_Memory_Theme";
    public const string KeyTotal = "Game_Key_Total";
    public const string KeyTotalNoChange = "Game_Key_Total_No_Change";
    public const string MoveTotal = "Game_Move_Total";
    public const string PrizeGetFlag = "Prize_Get_Flag12";

    public static string ThemeLocked(int museum) => "Museum_Theme_Locked" + Suffix(museum);
    public static string CurrentHall(int museum) => "Museum_Current_Hall" + Suffix(museum);
    public static string Stars(int museum) => "Museum_Get_Star" + Suffix(museum);

    /// <summary>
    /// Appended with no separator, so museum 3 gives "Museum_Theme_Locked3"; the invariant culture
    /// keeps keys independent of the system's language.
    /// </summary>
    static string Suffix(int museum) => museum.ToString(CultureInfo.InvariantCulture);
}
