using System.Collections;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>
/// A game's share on the desktop: the screen as drawn saved as a picture, then the player told where
/// it went, or that it was not saved; never the first before the save has happened.
/// </summary>
public static class ScreenshotShare
{
    /// <summary>The words before the saved picture's path.</summary>
    public static string SavedText => Localization.Format("games.screenshot.saved", "");
    public static string NotSavedText => Localization.Get("games.screenshot.not_saved");

    /// <summary>A routine: saves the next drawn frame at <paramref name="path"/> and tells the outcome with <paramref name="tell"/>.</summary>
    public static IEnumerator Save(string path, Action<string> tell, string savedSuffix = "")
    {
        yield return WaitForEndOfFrame.Instance;
        var shot = Screenshots.Capture(path);
        yield return new WaitUntil(() => shot.IsDone);
        tell(shot.IsSaved ? Localization.Format("games.screenshot.saved", path + savedSuffix) : NotSavedText);
    }
}
