using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace PuzzleMuseum.Engine;

/// <summary>
/// A file of a folder under the name the file system holds: bytes that need not be UTF-8. The
/// display name shows a byte that is not UTF-8 as U+FFFD; only <see cref="Name"/> opens the file.
/// </summary>
public sealed record RawFileEntry(byte[] Name, string DisplayName, LocalFileKind Kind, long Length, long LastWriteTicks);

/// <summary>
/// Lists and opens the files of a folder by their raw names. The managed file API turns a name
/// that is not UTF-8 into one with U+FFFD in it, which then opens nothing; on Linux this goes
/// through the C library, elsewhere through the managed API.
/// </summary>
public static class RawDirectory
{
    /// <summary>Every entry of <paramref name="directory"/> but "." and "..", with its kind, size and last write; empty when it cannot be read.</summary>
    public static IReadOnlyList<RawFileEntry> List(string directory)
    {
        if (Native.Available)
            try
            {
                return Native.List(directory);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                Native.Available = false;
            }
        try
        {
            return new DirectoryInfo(directory).EnumerateFileSystemInfos()
                .Select(i => new RawFileEntry(Encoding.UTF8.GetBytes(i.Name), i.Name, LocalFile.KindOf(i.FullName), i is FileInfo f ? f.Length : 0, i.LastWriteTimeUtc.Ticks))
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Opens the file of that raw name for reading (never blocking on a FIFO).</summary>
    public static FileStream OpenRead(string directory, byte[] name)
    {
        if (!Native.Available) return new FileStream(Path.Combine(directory, Encoding.UTF8.GetString(name)), FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        return new FileStream(Native.Open(directory, name), FileAccess.Read, 1);
    }

    /// <summary>Removes the file of that raw name; false (with the reason) when it could not.</summary>
    public static bool TryDelete(string directory, byte[] name, out string? failure)
    {
        failure = null;
        try
        {
            if (Native.Available) Native.Unlink(directory, name);
            else File.Delete(Path.Combine(directory, Encoding.UTF8.GetString(name)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return false;
        }
    }

    static class Native
    {
        const int OpenReadOnly = 0, OpenNonBlocking = 0x800, OpenCloseOnExec = 0x80000;
        const int AtCurrentDirectory = -100, StatxBasic = 0x7FF, FileTypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;
        // Where the fields sit in the kernel's statx record and in glibc's 64-bit directory entry, the same on every architecture.
        const int ModeOffset = 28, SizeOffset = 40, ModifiedSecondsOffset = 112, ModifiedNanosOffset = 120, RecordSize = 256;
        const int EntryNameOffset = 19;

        public static bool Available = OperatingSystem.IsLinux();

        [DllImport("libc", SetLastError = true)] static extern IntPtr opendir(byte[] path);
        [DllImport("libc", SetLastError = true, EntryPoint = "readdir64")] static extern IntPtr readdir(IntPtr directory);
        [DllImport("libc")] static extern int closedir(IntPtr directory);
        [DllImport("libc", SetLastError = true)] static extern int statx(int directory, byte[] path, int flags, uint mask, byte[] record);
        [DllImport("libc", SetLastError = true)] static extern int open(byte[] path, int flags);
        [DllImport("libc", SetLastError = true)] static extern int unlink(byte[] path);

        /// <summary>A C path: the folder's name, a slash, the raw name, a terminating zero.</summary>
        static byte[] PathOf(string directory, byte[]? name) => PathOf(Encoding.UTF8.GetBytes(directory), name);

        static byte[] PathOf(byte[] folder, byte[]? name) => name == null ? [.. folder, 0] : [.. folder, (byte)'/', .. name, 0];

        public static List<RawFileEntry> List(string directory)
        {
            var entries = new List<RawFileEntry>();
            var folder = Encoding.UTF8.GetBytes(directory);
            var handle = opendir(PathOf(folder, null));
            if (handle == IntPtr.Zero) return entries;
            var record = new byte[RecordSize];
            try
            {
                for (var entry = readdir(handle); entry != IntPtr.Zero; entry = readdir(handle))
                {
                    int length = 0;
                    while (Marshal.ReadByte(entry, EntryNameOffset + length) != 0) length++;
                    var name = new byte[length];
                    Marshal.Copy(entry + EntryNameOffset, name, 0, length);
                    if (name is [(byte)'.'] or [(byte)'.', (byte)'.']) continue;
                    entries.Add(Stat(folder, name, record));
                }
            }
            finally
            {
                closedir(handle);
            }
            return entries;
        }

        static RawFileEntry Stat(byte[] folder, byte[] name, byte[] record)
        {
            var display = Encoding.UTF8.GetString(name);
            if (statx(AtCurrentDirectory, PathOf(folder, name), 0, StatxBasic, record) != 0)
                return new RawFileEntry(name, display, LocalFileKind.Other, 0, 0);
            int mode = BitConverter.ToUInt16(record, ModeOffset) & FileTypeMask;
            var kind = mode switch { RegularType => LocalFileKind.Regular, DirectoryType => LocalFileKind.Directory, _ => LocalFileKind.Other };
            long seconds = BitConverter.ToInt64(record, ModifiedSecondsOffset), nanos = BitConverter.ToUInt32(record, ModifiedNanosOffset);
            return new RawFileEntry(name, display, kind, BitConverter.ToInt64(record, SizeOffset), DateTime.UnixEpoch.Ticks + seconds * TimeSpan.TicksPerSecond + nanos / 100);
        }

        public static SafeFileHandle Open(string directory, byte[] name)
        {
            int fd = open(PathOf(directory, name), OpenReadOnly | OpenNonBlocking | OpenCloseOnExec);
            if (fd < 0) throw new IOException($"cannot open {Encoding.UTF8.GetString(name)} (error {Marshal.GetLastPInvokeError()})");
            return new SafeFileHandle(fd, ownsHandle: true);
        }

        public static void Unlink(string directory, byte[] name)
        {
            if (unlink(PathOf(directory, name)) != 0) throw new IOException($"cannot remove {Encoding.UTF8.GetString(name)} (error {Marshal.GetLastPInvokeError()})");
        }
    }
}
