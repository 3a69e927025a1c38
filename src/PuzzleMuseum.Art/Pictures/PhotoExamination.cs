using System.Security.Cryptography;
using System.Text;
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// What one photo file is: its content key (a hash of every byte, so a renamed photo keeps its
/// stars), whether it can be played, and its square decoded to a given side, upright and on an
/// opaque backdrop. The file is read as a stream: never all of it in memory.
/// </summary>
internal static class PhotoExamination
{
    /// <summary>Hex digits of the content hash in a key: 64 bits, no two photos of one player alike.</summary>
    const int KeyDigits = 16;
    const int ReadChunk = 1 << 16;
    /// <summary>What shows through a photo's clear pixels: a warm paper white, never the gap's colour.</summary>
    static readonly (byte R, byte G, byte B) Backdrop = (246, 242, 232);

    /// <summary>The photo of the file open in <paramref name="stream"/>, and its square at <paramref name="side"/> when it can be played.</summary>
    public static PlayerPhoto Examine(Stream stream, string name, int side, out (int Side, byte[] Rgba)? square)
    {
        square = null;
        string key;
        try
        {
            if (HashBounded(stream) is not { } hash)
                return new PlayerPhoto(NameKey(name), name, PhotoProblem.FileTooLarge, $"it is larger than {UserPictures.MaxFileBytes} bytes");
            key = hash;
            stream.Position = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new PlayerPhoto(NameKey(name), name, PhotoProblem.Unreadable, e.Message);
        }
        using var codec = SKCodec.Create(new SKManagedStream(stream, disposeManagedStream: false));
        var detail = UserPictures.CheckCodec(codec, stream, side, side, out var image, out var kind);
        if (detail != null) return new PlayerPhoto(key, name, kind, detail);
        var (width, height, rgba) = image!.Value;
        var (squareSide, pixels) = PhotoAlbum.CentredSquare(width, height, rgba);
        OnBackdrop(pixels);
        square = (squareSide, pixels);
        return new PlayerPhoto(key, name);
    }

    /// <summary>A file that cannot be read has no content to hash: it is known by its name.</summary>
    public static string NameKey(string name) => "name-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..KeyDigits];

    /// <summary>The content key, or null past the largest file taken.</summary>
    static string? HashBounded(Stream stream)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var chunk = new byte[ReadChunk];
        long total = 0;
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            total += read;
            if (total > UserPictures.MaxFileBytes) return null;
            hash.AppendData(chunk, 0, read);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..KeyDigits];
    }

    /// <summary>Straight RGBA laid over the opaque backdrop, in place.</summary>
    public static void OnBackdrop(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + Backdrop.R * (255 - a) + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + Backdrop.G * (255 - a) + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + Backdrop.B * (255 - a) + 127) / 255);
            rgba[i + 3] = 255;
        }
    }
}
