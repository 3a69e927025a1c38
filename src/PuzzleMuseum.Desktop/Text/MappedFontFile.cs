using System.IO.MemoryMappedFiles;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>
/// A font file mapped read-only into memory instead of read: a CJK collection is about 20 MB, of
/// which drawing a few hundred glyphs touches a few pages, and those pages are the file's own,
/// which the system can drop and read again.
/// </summary>
internal sealed unsafe class MappedFontFile : IDisposable
{
    readonly MemoryMappedFile _map;
    readonly MemoryMappedViewAccessor _view;
    bool _disposed;

    MappedFontFile(MemoryMappedFile map, MemoryMappedViewAccessor view, byte* data, int length)
    {
        _map = map;
        _view = view;
        Data = data;
        Length = length;
    }

    public byte* Data { get; }
    public int Length { get; }
    public ReadOnlySpan<byte> Bytes => new(Data, Length);

    public static MappedFontFile Open(string path)
    {
        long length = new FileInfo(path).Length;
        if (length is < 12 or > int.MaxValue) throw new InvalidDataException($"a font file of {length} bytes");
        var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            var view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            byte* data = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
            return new MappedFontFile(map, view, data + view.PointerOffset, (int)length);
        }
        catch
        {
            map.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _map.Dispose();
    }
}
