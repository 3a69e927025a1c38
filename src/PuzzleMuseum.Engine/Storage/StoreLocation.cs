using System.Runtime.InteropServices;
using System.Text;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The name under which SQLite is given the store's file. SQLite resolves every link of a path and
/// refuses one longer than 512 bytes, and reads a name that starts with "file:" as a URI; the system
/// takes paths of up to 4096 bytes and any name. A path SQLite takes as it is goes as it is, made
/// absolute; a longer one goes through an open handle on its folder ("/proc/self/fd/N/prefs.db") under
/// a copy of SQLite's own file system layer that takes that short name without resolving it.
/// </summary>
internal sealed class StoreLocation : IDisposable
{
    /// <summary>The longest resolved path SQLite's file system layer takes.</summary>
    public const int SqliteMaxPath = 512;

    /// <summary>The name of the file system layer that takes names as they are.</summary>
    public const string VerbatimVfsName = "puzzlemuseum-verbatim";

    readonly int _folder;

    /// <summary>What to put in the connection's data source.</summary>
    public string DataSource { get; }

    StoreLocation(string dataSource, int folder)
    {
        DataSource = dataSource;
        _folder = folder;
    }

    /// <summary>
    /// Where SQLite finds <paramref name="path"/> (an absolute path whose folder exists); throws an
    /// <see cref="IOException"/> when the folder of a long path cannot be opened.
    /// </summary>
    public static StoreLocation For(string path)
    {
        var real = LocalFile.RealPath(path);
        // Room for the longest journal suffix, which SQLite adds to the same buffer.
        if (Encoding.UTF8.GetByteCount(real) + "-journal".Length < SqliteMaxPath) return new StoreLocation(real, -1);
        int folder = Native.OpenFolder(Path.GetDirectoryName(real)!);
        if (folder < 0) throw new IOException($"the folder of {real} cannot be opened (error {Marshal.GetLastPInvokeError()})");
        VerbatimVfs.Register();
        return new StoreLocation($"file:/proc/self/fd/{folder}/{Uri.EscapeDataString(Path.GetFileName(real))}?vfs={VerbatimVfsName}", folder);
    }

    public void Dispose()
    {
        if (_folder >= 0) Native.Close(_folder);
    }

    static class Native
    {
        const int ReadOnly = 0, Directory = 0x10000, CloseOnExec = 0x80000, PathOnly = 0x200000;

        [DllImport("libc", SetLastError = true, EntryPoint = "open")]
        static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "close")]
        public static extern int Close(int fd);

        public static int OpenFolder(string path) => open(path, ReadOnly | Directory | CloseOnExec | PathOnly);
    }

    /// <summary>
    /// SQLite's own unix file system layer with one change: a full path name is the name as given.
    /// The short names under /proc/self/fd then reach the file without being resolved to its long path.
    /// </summary>
    static class VerbatimVfs
    {
        const int SqliteOk = 0, SqliteCantOpen = 14;
        /// <summary>Where the fields sit in SQLite's sqlite3_vfs record on a 64-bit system.</summary>
        const int NameOffset = 24, FullPathnameOffset = 64, RecordSizeV3 = 168;

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        delegate int FullPathname(IntPtr vfs, IntPtr name, int size, IntPtr output);

        [DllImport("e_sqlite3", EntryPoint = "sqlite3_vfs_find")]
        static extern IntPtr sqlite3_vfs_find([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);

        [DllImport("e_sqlite3", EntryPoint = "sqlite3_vfs_register")]
        static extern int sqlite3_vfs_register(IntPtr vfs, int makeDefault);

        static readonly object _lock = new();
        // Held for the life of the process: SQLite keeps the record and calls the function.
        static FullPathname? _fullPathname;
        static bool _registered;

        public static void Register()
        {
            lock (_lock)
            {
                if (_registered) return;
                SQLitePCL.Batteries_V2.Init();
                var unix = sqlite3_vfs_find("unix");
                if (unix == IntPtr.Zero) throw new IOException("SQLite has no unix file system layer");
                var record = Marshal.AllocHGlobal(RecordSizeV3);
                var bytes = new byte[RecordSizeV3];
                Marshal.Copy(unix, bytes, 0, RecordSizeV3);
                Marshal.Copy(bytes, 0, record, RecordSizeV3);
                Marshal.WriteIntPtr(record, NameOffset, Marshal.StringToCoTaskMemUTF8(VerbatimVfsName));
                _fullPathname = AsGiven;
                Marshal.WriteIntPtr(record, FullPathnameOffset, Marshal.GetFunctionPointerForDelegate(_fullPathname));
                int rc = sqlite3_vfs_register(record, 0);
                if (rc != SqliteOk) throw new IOException($"SQLite refused the file system layer (error {rc})");
                _registered = true;
            }
        }

        static int AsGiven(IntPtr vfs, IntPtr name, int size, IntPtr output)
        {
            int length = 0;
            while (Marshal.ReadByte(name, length) != 0) length++;
            if (length + 1 > size) return SqliteCantOpen;
            var bytes = new byte[length + 1];
            Marshal.Copy(name, bytes, 0, length);
            Marshal.Copy(bytes, 0, output, length + 1);
            return SqliteOk;
        }
    }
}
