namespace PuzzleMuseum.Engine;

/// <summary>Why a photo of the player cannot be played.</summary>
public enum PhotoProblem
{
    /// <summary>The file could not be read (missing, not a regular file, no permission).</summary>
    Unreadable,
    /// <summary>Larger on disk than any photo the app takes.</summary>
    FileTooLarge,
    /// <summary>Not an image at all, or a kind other than PNG and JPEG.</summary>
    NotPngOrJpeg,
    /// <summary>Too few pixels for the finest grid.</summary>
    TooSmall,
    /// <summary>More pixels than the app decodes.</summary>
    TooLarge,
    /// <summary>An image whose data is broken or ends early.</summary>
    Damaged,
}

/// <summary>
/// One photo of the player's album. <see cref="Key"/> comes from the file's content, so a photo
/// keeps its progress when renamed; <see cref="Problem"/> is set when it cannot be played, with
/// <see cref="Detail"/> saying why for the log.
/// </summary>
public sealed record PlayerPhoto(string Key, string FileName, PhotoProblem? Problem = null, string? Detail = null)
{
    /// <summary>Listed and not read yet: its key and whether it can be played are being found out off the frame loop.</summary>
    public bool IsPending { get; init; }

    public bool IsPlayable => Problem == null && !IsPending;

    /// <summary>The resource path of the photo's square picture, decoded at the size it is played at.</summary>
    public string ResourcePath => PlayerPhotos.ResourcePrefix + Key;

    /// <summary>The resource path of the photo's thumbnail, for its frame and its cover.</summary>
    public string ThumbnailPath => PlayerPhotos.ThumbnailPrefix + Key;

    public static PlayerPhoto Pending(string fileName) => new("", fileName) { IsPending = true };
}

/// <summary>The player's own photos, as the platform keeps them.</summary>
public interface IPlayerPhotoLibrary
{
    /// <summary>The folder the photos are kept in.</summary>
    string Folder { get; }

    /// <summary>Raised each time what is known of a listed photo grows (a photo read, a file added).</summary>
    int Version { get; }

    /// <summary>
    /// Every photo in the album, in a stable order, from the folder's names and sizes alone;
    /// unreadable ones included, marked; ones not read yet marked pending.
    /// </summary>
    IReadOnlyList<PlayerPhoto> List();

    /// <summary>Takes the file at <paramref name="path"/> into the album, or says why it cannot be played (and leaves it out).</summary>
    PlayerPhoto Add(string path);
}

/// <summary>The app's photo album and the files the player drops onto the window.</summary>
public static class PlayerPhotos
{
    public const string ResourcePrefix = "photo/", ThumbnailPrefix = "photo-thumb/";

    sealed class Empty : IPlayerPhotoLibrary
    {
        public string Folder => "";
        public int Version => 0;
        public IReadOnlyList<PlayerPhoto> List() => [];
        public PlayerPhoto Add(string path) => new("", Path.GetFileName(path), PhotoProblem.Unreadable, "this run keeps no photos");
    }

    public static IPlayerPhotoLibrary Library { get; set; } = new Empty();

    /// <summary>Raised on the main thread for every file dropped onto the window, after the album took it or refused it.</summary>
    public static event Action<PlayerPhoto>? Dropped;

    /// <summary>The window's file drop: each file is added, then announced.</summary>
    public static void Drop(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            var photo = Library.Add(path);
            Dropped?.Invoke(photo);
        }
    }

    /// <summary>Back to no album and no listeners (a new run of the app).</summary>
    public static void Reset()
    {
        Library = new Empty();
        Dropped = null;
    }
}
