using System.Runtime.InteropServices;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// What a frame would send to the device (its clears and draws, with every value that decides their
/// pixels), kept as bytes and object references while the renderers walk the scene without drawing.
/// A frame whose record equals the last drawn one would fill the same pixels: it need not be drawn,
/// so an idle screen costs only the walk. Nothing is guessed from what moved: any difference draws.
/// The draws are numbered in both walks, so that the drawing walk leaves out those that a later
/// opaque draw over the whole window hides.
/// </summary>
internal sealed class FrameRecord
{
    byte[] _bytes = new byte[64 * 1024];
    byte[] _drawnBytes = new byte[64 * 1024];
    int _length;
    int _drawnLength = -1;
    List<object?> _references = new();
    List<object?> _drawnReferences = new();
    int _draw;
    int _firstShown;

    /// <summary>True while the renderers only record: their device calls are written here instead.</summary>
    public bool Recording { get; private set; }

    public void BeginRecording()
    {
        _length = 0;
        _references.Clear();
        _draw = 0;
        _firstShown = 0;
        Recording = true;
    }

    /// <summary>Starts the walk that draws what was recorded last.</summary>
    public void BeginDrawing() => _draw = 0;

    /// <summary>Numbers the next draw; false when the drawing walk leaves it out, hidden under a later one.</summary>
    public bool NextDrawShows() => _draw++ >= _firstShown || Recording;

    /// <summary>
    /// The draw just numbered covers the whole window with opaque pixels: what was recorded before
    /// it cannot show, and is neither compared nor drawn.
    /// </summary>
    public void CoversAll()
    {
        _firstShown = _draw - 1;
        _length = 0;
        _references.Clear();
    }

    public void Add<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(values);
        if (_length + bytes.Length > _bytes.Length) Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + bytes.Length));
        bytes.CopyTo(_bytes.AsSpan(_length));
        _length += bytes.Length;
    }

    public void Add<T>(T value) where T : unmanaged => Add(new ReadOnlySpan<T>(in value));

    /// <summary>A device object the draw uses (texture, buffer, state): the same object, not an equal one.</summary>
    public void Add(object? reference) => _references.Add(reference);

    /// <summary>
    /// Ends the recording. True when it differs from the last frame drawn: the caller draws it, and
    /// it becomes the frame to compare the next ones with.
    /// </summary>
    public bool EndRecording()
    {
        Recording = false;
        bool same = _length == _drawnLength && _bytes.AsSpan(0, _length).SequenceEqual(_drawnBytes.AsSpan(0, _drawnLength))
                    && SameReferences(_references, _drawnReferences);
        if (same) return false;
        (_bytes, _drawnBytes) = (_drawnBytes, _bytes);
        (_references, _drawnReferences) = (_drawnReferences, _references);
        _drawnLength = _length;
        return true;
    }

    /// <summary>The next frame is drawn whatever it holds (the window's picture may have been lost).</summary>
    public void Forget()
    {
        _drawnLength = -1;
        _drawnReferences.Clear();
    }

    static bool SameReferences(List<object?> a, List<object?> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }
}
