using System.Runtime.InteropServices;

namespace PuzzleMuseum.Engine;

/// <summary>What a path names, links followed.</summary>
public enum LocalFileKind { Missing, Regular, Directory, Other }

/// <summary>
/// Reading files the player or another program may have put anywhere: only regular files are
/// opened (a FIFO would block the game, a device would never end), and no further than a limit.
/// </summary>
public static class LocalFile
{
    /// <summary>What <paramref name="path"/> names, links followed.</summary>
    public static LocalFileKind KindOf(string path)
    {
        if (Native.TryFileType(path, out var type)) return type;
        // Without the system call the managed view is the best there is.
        if (Directory.Exists(path)) return LocalFileKind.Directory;
        return File.Exists(path) ? LocalFileKind.Regular : LocalFileKind.Missing;
    }

    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/>; null with the reason
    /// otherwise (missing, not a regular file, too big, unreadable).
    /// </summary>
    public static byte[]? ReadBounded(string path, long maxBytes, out string? refusal)
    {
        var kind = KindOf(path);
        if (kind != LocalFileKind.Regular)
        {
            refusal = kind == LocalFileKind.Missing ? "there is no such file" : "it is not a regular file";
            return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            // No size looked up beforehand can be trusted (a growing file): read no further than the limit.
            using var memory = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int read;
            while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - memory.Length))) > 0)
            {
                memory.Write(chunk, 0, read);
                if (memory.Length > maxBytes)
                {
                    refusal = $"it is larger than {maxBytes} bytes";
                    return null;
                }
            }
            refusal = null;
            return memory.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = e.Message;
            return null;
        }
    }

    static class Native
    {
        const int AtCurrentDirectory = -100, StatxType = 1, FileTypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;
        const int NoSuchFile = 2, NotADirectory = 20;
        /// <summary>Where the mode sits in the kernel's statx record, the same on every architecture.</summary>
        const int ModeOffset = 28, RecordSize = 256;
        static bool _unavailable;

        [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
        static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);

        public static bool TryFileType(string path, out LocalFileKind kind)
        {
            kind = LocalFileKind.Missing;
            if (_unavailable || !OperatingSystem.IsLinux()) return false;
            var record = new byte[RecordSize];
            try
            {
                if (statx(AtCurrentDirectory, path, 0, StatxType, record) != 0)
                {
                    int error = Marshal.GetLastPInvokeError();
                    // Any other failure (no right to look, a loop of links) leaves the file as unknown, not absent.
                    kind = error is NoSuchFile or NotADirectory ? LocalFileKind.Missing : LocalFileKind.Other;
                    return true;
                }
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _unavailable = true;
                return false;
            }
            int mode = BitConverter.ToUInt16(record, ModeOffset) & FileTypeMask;
            kind = mode switch { RegularType => LocalFileKind.Regular, DirectoryType => LocalFileKind.Directory, _ => LocalFileKind.Other };
            return true;
        }
    }
}
