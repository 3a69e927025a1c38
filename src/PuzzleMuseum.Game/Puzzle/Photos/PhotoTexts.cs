using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Photos;

/// <summary>What the player reads about the photos of "我的相册": the album's name, a photo's problem, a drop's outcome.</summary>
public static class PhotoTexts
{
    public static string AlbumName => Localization.Get("album.name");
    /// <summary>The mark on a photo that cannot be played.</summary>
    public static string UnplayableMark => Localization.Get("album.unplayable");
    /// <summary>The mark on a photo listed and not read yet.</summary>
    public static string PendingMark => Localization.Get("album.pending");
    /// <summary>The longest name shown whole, in characters as the reader sees them: it fits a frame's title line at a legible size.</summary>
    public const int LongestName = 16;
    const string Ellipsis = "…";

    /// <summary>A photo's title: its file's name without the extension, shortened.</summary>
    public static string Title(string fileName) => Shortened(Path.GetFileNameWithoutExtension(fileName));

    /// <summary>The name cut to <see cref="LongestName"/> characters, the last an ellipsis, when it is longer.</summary>
    public static string Shortened(string name)
    {
        var info = new StringInfo(name);
        return info.LengthInTextElements <= LongestName ? name : info.SubstringByTextElements(0, LongestName - 1) + Ellipsis;
    }

    /// <summary>One line on why a photo cannot be played.</summary>
    public static string Reason(PhotoProblem problem) => Localization.Get(problem switch
    {
        PhotoProblem.Unreadable => "album.problem.unreadable",
        PhotoProblem.FileTooLarge => "album.problem.file.too.large",
        PhotoProblem.NotPngOrJpeg => "album.problem.not.png.or.jpeg",
        PhotoProblem.TooSmall => "album.problem.too.small",
        PhotoProblem.TooLarge => "album.problem.too.large",
        PhotoProblem.Damaged => "album.problem.damaged",
        _ => "album.problem.other",
    });

    /// <summary>The toast after a file was dropped onto the window.</summary>
    public static string Dropped(PlayerPhoto photo) =>
        photo.Problem is { } problem
            ? Localization.Format("album.dropped.refused", Shortened(photo.FileName), Reason(problem))
            : Localization.Format("album.dropped.added", Shortened(photo.FileName));
}
