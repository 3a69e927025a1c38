using System.Runtime.InteropServices;

namespace PuzzleMuseum.Engine;

/// <summary>What became of the attempt to be the one copy of the game on a data folder.</summary>
public enum DataFolderClaim
{
    /// <summary>This copy holds the folder until it ends.</summary>
    Held,
    /// <summary>Another copy that runs now holds it: this one must leave it untouched.</summary>
    HeldByAnother,
    /// <summary>No lock could be taken (no such folder, no system lock): nothing guards the folder.</summary>
    Unguarded,
}

/// <summary>
/// One copy of the game per data folder: the operating system's exclusive lock (flock) on the folder
/// itself, held by an open handle for the process's whole life. The system lets it go when the
/// process ends however it ends (a crash, a kill), so a copy that died never blocks the next start;
/// and the lock adds no file to the folder, which a folder the game may not write keeps as it was.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    const int ReadOnly = 0, CloseOnExec = 0x80000;
    const int Exclusive = 2, NoWait = 4;
    const int WouldBlock = 11;

    [DllImport("libc", SetLastError = true, EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true, EntryPoint = "flock")]
    static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int descriptor);

    int _descriptor;

    DataFolderLock(DataFolderClaim claim, int descriptor, string? reason)
    {
        Claim = claim;
        _descriptor = descriptor;
        Reason = reason;
    }

    public DataFolderClaim Claim { get; }

    /// <summary>Why the folder is <see cref="DataFolderClaim.Unguarded"/>; null otherwise.</summary>
    public string? Reason { get; }

    /// <summary>Takes the lock of <paramref name="folder"/> if no other copy holds it.</summary>
    public static DataFolderLock Take(string folder)
    {
        if (!OperatingSystem.IsLinux()) return new(DataFolderClaim.Unguarded, -1, "this system has no folder lock");
        // Only a folder is opened: a FIFO in its place would block the opening.
        if (LocalFile.KindOf(folder) != LocalFileKind.Directory) return new(DataFolderClaim.Unguarded, -1, $"{folder} is not a folder");
        try
        {
            int descriptor = Open(folder, ReadOnly | CloseOnExec);
            if (descriptor < 0) return new(DataFolderClaim.Unguarded, -1, $"{folder} cannot be opened (error {Marshal.GetLastPInvokeError()})");
            if (Flock(descriptor, Exclusive | NoWait) == 0) return new(DataFolderClaim.Held, descriptor, null);
            int error = Marshal.GetLastPInvokeError();
            Close(descriptor);
            return error == WouldBlock
                ? new(DataFolderClaim.HeldByAnother, -1, null)
                : new(DataFolderClaim.Unguarded, -1, $"{folder} cannot be locked (error {error})");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new(DataFolderClaim.Unguarded, -1, $"no system lock ({e.Message})");
        }
    }

    /// <summary>Lets the folder go (the end of the process does it too).</summary>
    public void Dispose()
    {
        if (_descriptor >= 0) Close(_descriptor);
        _descriptor = -1;
    }
}
