using System.Runtime.InteropServices;

namespace PuzzleMuseum.Engine;

/// <summary>What a path names; <see cref="Link"/> only when links are not followed.</summary>
public enum LocalFileKind { Missing, Regular, Directory, Other, Link }

/// <summary>Which file a path names: the same pair means the same file, whatever its name now.</summary>
public readonly record struct LocalFileIdentity(ulong Device, ulong Inode);

/// <summary>
/// Reading files the player or another program may have put anywhere: only regular files are
/// opened (a FIFO would block the game, a device would never end), and no further than a limit;
/// <see cref="ReadText"/> and <see cref="ReadBytes"/> are the one way the game reads such a file,
/// whatever it holds giving a value and at most one warning, never an exception.
/// </summary>
public static class LocalFile
{
    /// <summary>What <paramref name="path"/> names, links followed.</summary>
    public static LocalFileKind KindOf(string path) => KindOf(path, followLinks: true);

    /// <summary>What <paramref name="path"/> names; with <paramref name="followLinks"/> off, a link is a <see cref="LocalFileKind.Link"/>.</summary>
    public static LocalFileKind KindOf(string path, bool followLinks)
    {
        if (Native.TryStat(path, followLinks, out var type, out _)) return type;
        // Without the system call the managed view is the best there is.
        if (!followLinks && new FileInfo(path).LinkTarget != null) return LocalFileKind.Link;
        if (Directory.Exists(path)) return LocalFileKind.Directory;
        return File.Exists(path) ? LocalFileKind.Regular : LocalFileKind.Missing;
    }

    /// <summary>Which file <paramref name="path"/> names now, links followed; null when none (or the system cannot say).</summary>
    public static LocalFileIdentity? IdentityOf(string path) =>
        Native.TryStat(path, followLinks: true, out var kind, out var identity) && kind != LocalFileKind.Missing ? identity : null;

    /// <summary>
    /// The absolute path of <paramref name="path"/> with every link resolved; for a path that does
    /// not exist yet, its nearest existing folder is resolved and the rest appended.
    /// </summary>
    public static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var missing = new Stack<string>();
        for (var at = full; ; )
        {
            if (Native.RealPath(at) is { } real)
                return missing.Aggregate(real, Path.Combine);
            var parent = Path.GetDirectoryName(at);
            if (parent == null) return full;
            missing.Push(Path.GetFileName(at));
            at = parent;
        }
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
            // The size looked up is only where to start (a file may grow): no more than the limit is read.
            var bytes = GC.AllocateUninitializedArray<byte>((int)Math.Min(stream.Length, maxBytes));
            int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            int next = stream.ReadByte();
            refusal = null;
            if (next < 0) return read == bytes.Length ? bytes : bytes[..read];
            // It grew while read: the rest in chunks, still no further than the limit.
            using var memory = new MemoryStream();
            memory.Write(bytes, 0, read);
            memory.WriteByte((byte)next);
            var chunk = new byte[64 * 1024];
            int more;
            do
            {
                if (memory.Length > maxBytes)
                {
                    refusal = $"it is larger than {maxBytes} bytes";
                    return null;
                }
                more = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - memory.Length));
                memory.Write(chunk, 0, more);
            }
            while (more > 0);
            return memory.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = e.Message;
            return null;
        }
    }

    /// <summary>
    /// What <paramref name="parse"/> makes of the text of a file of at most <paramref name="maxBytes"/>
    /// (UTF-8 unless a byte-order mark says otherwise, bytes that are not text replaced). Any other
    /// outcome gives <paramref name="fallback"/>: a missing file silently, anything else (not a regular
    /// file, too big, unreadable, a throw from the parser) with one warning. The parser tells what it
    /// skipped through its second argument; all of it goes into that one warning.
    /// </summary>
    public static T ReadText<T>(string path, long maxBytes, Func<string, Action<string>, T> parse, T fallback, string what) =>
        ReadBytes(path, maxBytes, (bytes, skip) => parse(Decode(bytes), skip), fallback, what);

    /// <summary>As <see cref="ReadText"/>, for a parser of the bytes themselves.</summary>
    public static T ReadBytes<T>(string path, long maxBytes, Func<byte[], Action<string>, T> parse, T fallback, string what)
    {
        if (KindOf(path) == LocalFileKind.Missing) return fallback;
        var bytes = ReadBounded(path, maxBytes, out var refusal);
        if (bytes == null)
        {
            Log.Warning($"{what}: {path} not read ({refusal}); defaults used");
            return fallback;
        }
        var skipped = new List<string>();
        T value;
        try
        {
            value = parse(bytes, skipped.Add);
        }
        catch (Exception e)
        {
            // A parser of outside content meets shapes no one foresaw: its defaults are the answer.
            Log.Warning($"{what}: {path} not understood ({e.GetType().Name}: {e.Message}); defaults used");
            return fallback;
        }
        if (skipped.Count > 0) Log.Warning($"{what}: {path}: {Summary(skipped)}");
        return value;
    }

    /// <summary>The first few of what was skipped, and how many more.</summary>
    static string Summary(List<string> skipped)
    {
        const int Shown = 5;
        var text = string.Join("; ", skipped.Take(Shown));
        return skipped.Count > Shown ? $"{text}; and {skipped.Count - Shown} more ignored" : text;
    }

    static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), new System.Text.UTF8Encoding(false, throwOnInvalidBytes: false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static class Native
    {
        const int AtCurrentDirectory = -100, NoFollowLinks = 0x100, StatxType = 1, StatxInode = 0x100;
        const int FileTypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000, LinkType = 0xA000;
        const int NoSuchFile = 2, NotADirectory = 20;
        /// <summary>Where the fields sit in the kernel's statx record, the same on every architecture.</summary>
        const int ModeOffset = 28, InodeOffset = 32, DeviceMajorOffset = 136, DeviceMinorOffset = 140, RecordSize = 256;
        static bool _unavailable;
        // One record a thread: the store looks at its file before every write.
        [ThreadStatic] static byte[]? _record;

        [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
        static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);

        [DllImport("libc", SetLastError = true, EntryPoint = "realpath")]
        static extern IntPtr realpath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

        [DllImport("libc", EntryPoint = "free")]
        static extern void free(IntPtr memory);

        public static bool TryStat(string path, bool followLinks, out LocalFileKind kind, out LocalFileIdentity identity)
        {
            kind = LocalFileKind.Missing;
            identity = default;
            if (_unavailable || !OperatingSystem.IsLinux()) return false;
            var record = _record ??= new byte[RecordSize];
            try
            {
                if (statx(AtCurrentDirectory, path, followLinks ? 0 : NoFollowLinks, StatxType | StatxInode, record) != 0)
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
            kind = mode switch
            {
                RegularType => LocalFileKind.Regular,
                DirectoryType => LocalFileKind.Directory,
                LinkType => LocalFileKind.Link,
                _ => LocalFileKind.Other,
            };
            ulong device = ((ulong)BitConverter.ToUInt32(record, DeviceMajorOffset) << 32) | BitConverter.ToUInt32(record, DeviceMinorOffset);
            identity = new LocalFileIdentity(device, BitConverter.ToUInt64(record, InodeOffset));
            return true;
        }

        /// <summary>The resolved path of an existing <paramref name="path"/>; null when it does not exist or cannot be resolved.</summary>
        public static string? RealPath(string path)
        {
            if (_unavailable || !OperatingSystem.IsLinux()) return Path.Exists(path) ? path : null;
            try
            {
                var resolved = realpath(path, IntPtr.Zero);
                if (resolved == IntPtr.Zero) return null;
                try { return Marshal.PtrToStringUTF8(resolved); }
                finally { free(resolved); }
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _unavailable = true;
                return Path.Exists(path) ? path : null;
            }
        }
    }
}
