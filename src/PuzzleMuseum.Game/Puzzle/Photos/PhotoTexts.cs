using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Photos;

/// <summary>What the player reads about the photos of "我的相册": the album's name, a photo's problem, a drop's outcome.</summary>
public static class PhotoTexts
{
    public const string AlbumName = "我的相册";
    /// <summary>The mark on a photo that cannot be played.</summary>
    public const string UnplayableMark = "无法使用";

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
        photo.Problem is { } problem ? $"{photo.FileName} 未加入{AlbumName}：{Reason(problem)}" : $"{photo.FileName} 已加入{AlbumName}";
}
