using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Photos;

/// <summary>What the player reads about the photos of "我的相册": the album's name, a photo's problem, a drop's outcome.</summary>
public static class PhotoTexts
{
    public const string AlbumName = "我的相册";
    /// <summary>The mark on a photo that cannot be played.</summary>
    public const string UnplayableMark = "无法使用";
    /// <summary>The mark on a photo listed and not read yet.</summary>
    public const string PendingMark = "正在读取…";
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
    public static string Reason(PhotoProblem problem) => problem switch
    {
        PhotoProblem.Unreadable => "无法打开这个文件",
        PhotoProblem.FileTooLarge => "文件太大（最多 64 MB）",
        PhotoProblem.NotPngOrJpeg => "不是 PNG 或 JPEG 图片",
        PhotoProblem.TooSmall => "图片太小（每边至少 64 像素）",
        PhotoProblem.TooLarge => "图片太大（每边最多 16384 像素，最多 5000 万像素）",
        PhotoProblem.Damaged => "图片已损坏，无法读取",
        _ => "无法使用这张图片",
    };

    /// <summary>The toast after a file was dropped onto the window.</summary>
    public static string Dropped(PlayerPhoto photo) =>
        photo.Problem is { } problem ? $"{Shortened(photo.FileName)} 未加入{AlbumName}：{Reason(problem)}" : $"{Shortened(photo.FileName)} 已加入{AlbumName}";
}
