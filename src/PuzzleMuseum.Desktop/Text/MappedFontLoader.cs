using FontStashSharp.Interfaces;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>
/// Gives the font systems faces of mapped files, each file mapped once for all of them. The
/// library asks for a face by the bytes passed to AddFont, so each face gets a small key of its
/// own, looked up by reference.
/// </summary>
internal sealed class MappedFontLoader : IFontLoader, IDisposable
{
    readonly Dictionary<string, MappedFontFile> _files = new();
    readonly Dictionary<byte[], FontFace> _keys = new(ReferenceEqualityComparer.Instance);

    /// <summary>The bytes to hand to AddFont for that face.</summary>
    public byte[] Key(FontFace face)
    {
        var key = new byte[1];
        _keys[key] = face;
        return key;
    }

    public IFontSource Load(byte[] data)
    {
        var face = _keys[data];
        if (!_files.TryGetValue(face.Path, out var file)) _files[face.Path] = file = MappedFontFile.Open(face.Path);
        return new MappedFontSource(file, FontCollection.FaceOffset(file.Bytes, face.Index));
    }

    public void Dispose()
    {
        foreach (var file in _files.Values) file.Dispose();
        _files.Clear();
    }
}
