using System.Text;
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// What was found out about each photo file (its key, its problem) with its thumbnail as a small
/// JPEG, one file per version of a photo file, so that the album lists a photo seen before
/// without reading it again. Bounded: past its capacity the least recently used entries go (a
/// read counts as a use) and are made again when their photo is next listed.
/// </summary>
public sealed class PhotoThumbnailCache
{
    /// <summary>About 1,500 thumbnails of 300 x 300 at the JPEG quality below.</summary>
    public const long DefaultCapacityBytes = 32L << 20;
    const int Format = 1, JpegQuality = 85;
    const string Extension = ".thumb";

    readonly LeastRecentlyUsedFiles _files;

    public PhotoThumbnailCache(string cacheDirectory, long capacityBytes = DefaultCapacityBytes)
    {
        Root = Path.GetFullPath(Path.Combine(cacheDirectory, "photos", "v" + Format.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _files = new LeastRecentlyUsedFiles(Root, Extension, capacityBytes, SearchOption.TopDirectoryOnly);
    }

    public string Root { get; }

    string FileOf(string identity) => Path.Combine(Root, identity + Extension);

    /// <summary>The photo found in an earlier examination of this file version, or null.</summary>
    public PlayerPhoto? TryReadPhoto(string identity, string fileName) => Read(identity, withThumbnail: false, out _) is { } photo ? photo with { FileName = fileName } : null;

    /// <summary>The thumbnail of this file version, decoded, or null.</summary>
    public (int Side, byte[] Rgba)? TryReadThumbnail(string identity)
    {
        Read(identity, withThumbnail: true, out var jpeg);
        if (jpeg == null) return null;
        using var codec = SKCodec.Create(new MemoryStream(jpeg, writable: false));
        if (codec == null || codec.Info.Width != codec.Info.Height) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        var pinned = System.Runtime.InteropServices.GCHandle.Alloc(rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            return codec.GetPixels(info, pinned.AddrOfPinnedObject()) == SKCodecResult.Success ? (info.Width, rgba) : null;
        }
        finally
        {
            pinned.Free();
        }
    }

    PlayerPhoto? Read(string identity, bool withThumbnail, out byte[]? jpeg)
    {
        jpeg = null;
        var file = FileOf(identity);
        try
        {
            using var reader = new BinaryReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 12), Encoding.UTF8);
            if (reader.ReadInt32() != Format) return null;
            int problem = reader.ReadInt32();
            var key = reader.ReadString();
            var detail = reader.ReadString();
            int length = reader.ReadInt32();
            if (withThumbnail && length > 0) jpeg = reader.ReadBytes(length);
            _files.Used(file);
            return new PlayerPhoto(key, "", problem < 0 ? null : (PhotoProblem)problem, detail.Length == 0 ? null : detail);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>Keeps what was found out about this file version; a failure to write only costs a later examination.</summary>
    public void Write(string identity, PlayerPhoto photo, (int Side, byte[] Rgba)? thumbnail)
    {
        byte[] jpeg = [];
        if (thumbnail is var (side, rgba))
        {
            using var image = SKImage.FromPixelCopy(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul), rgba);
            using var data = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
            jpeg = data.ToArray();
        }
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Format);
            writer.Write(photo.Problem is { } problem ? (int)problem : -1);
            writer.Write(photo.Key);
            writer.Write(photo.Detail ?? "");
            writer.Write(jpeg.Length);
            writer.Write(jpeg);
        }
        var file = FileOf(identity);
        // Lost on a crash, the photo is only read again: no flush to the disk.
        if (SafeFile.TryWrite(file, memory.ToArray(), durable: false) is { } failure) Log.Warning($"photo thumbnails: {failure}");
        else _files.Added(file, memory.Length);
    }
}
