using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// What a frame would send to the device (its clears and draws, with every value that decides their
/// pixels and where on the window each falls), kept as bytes and object references while the
/// renderers walk the scene without drawing. Compared draw by draw with the last frame drawn, it
/// tells the part of the window that would change: nothing (the frame need not be drawn, so an idle
/// screen costs only the walk), a small part (a pulsing badge, a sliding tile: only that part is
/// drawn again) or all of it. Nothing is guessed from what moved: any difference draws.
/// The draws are numbered in both walks, so that the drawing walk leaves out those that a later
/// opaque draw over the whole window hides.
/// </summary>
public sealed class FrameRecord
{
    /// <summary>One draw's share of the record and the window pixels it may touch.</summary>
    readonly record struct Entry(int Bytes, int References, Rectangle Bounds);

    sealed class Frame
    {
        public byte[] Bytes = new byte[64 * 1024];
        public int Length;
        public readonly List<object?> References = new();
        public readonly List<Entry> Entries = new();

        public void Clear()
        {
            Length = 0;
            References.Clear();
            Entries.Clear();
        }

        public ReadOnlySpan<byte> BytesOf(int entry) =>
            Bytes.AsSpan(Entries[entry].Bytes, (entry + 1 < Entries.Count ? Entries[entry + 1].Bytes : Length) - Entries[entry].Bytes);

        public int ReferenceEnd(int entry) => entry + 1 < Entries.Count ? Entries[entry + 1].References : References.Count;
    }

    Frame _frame = new();
    Frame _drawn = new();
    bool _drawnValid;
    int _draw;
    int _firstShown;

    /// <summary>True while the renderers only record: their device calls are written here instead.</summary>
    public bool Recording { get; private set; }

    public void BeginRecording()
    {
        _frame.Clear();
        _draw = 0;
        _firstShown = 0;
        Recording = true;
    }

    /// <summary>Starts the walk that draws what was recorded last.</summary>
    public void BeginDrawing() => _draw = 0;

    /// <summary>Numbers the next draw; false when the drawing walk leaves it out, hidden under a later one.</summary>
    public bool NextDrawShows() => _draw++ >= _firstShown || Recording;

    /// <summary>While recording: what follows belongs to a new draw, touching at most <paramref name="bounds"/> (window pixels).</summary>
    public void BeginDraw(Rectangle bounds) => _frame.Entries.Add(new Entry(_frame.Length, _frame.References.Count, bounds));

    /// <summary>
    /// The draw just numbered covers the whole window with opaque pixels: what was recorded before
    /// it cannot show, and is neither compared nor drawn.
    /// </summary>
    public void CoversAll()
    {
        _firstShown = _draw - 1;
        _frame.Clear();
    }

    public void Add<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(values);
        if (_frame.Length + bytes.Length > _frame.Bytes.Length)
            Array.Resize(ref _frame.Bytes, Math.Max(_frame.Bytes.Length * 2, _frame.Length + bytes.Length));
        bytes.CopyTo(_frame.Bytes.AsSpan(_frame.Length));
        _frame.Length += bytes.Length;
    }

    public void Add<T>(T value) where T : unmanaged => Add(new ReadOnlySpan<T>(in value));

    /// <summary>A device object the draw uses (texture, buffer, state): the same object, not an equal one.</summary>
    public void Add(object? reference) => _frame.References.Add(reference);

    /// <summary>
    /// Ends the recording: the part of <paramref name="window"/> where it differs from the last frame
    /// drawn, empty when it does not. When not empty the caller draws that part, and this frame
    /// becomes the one to compare the next ones with.
    /// </summary>
    public Rectangle EndRecording(Rectangle window)
    {
        Recording = false;
        var changed = _drawnValid ? Changes() : window;
        changed = Rectangle.Intersect(changed, window);
        if (NoArea(changed)) return Rectangle.Empty;
        (_frame, _drawn) = (_drawn, _frame);
        _drawnValid = true;
        return changed;
    }

    /// <summary>The next frame is drawn whole whatever it holds (the picture it would build on was lost).</summary>
    public void Forget() => _drawnValid = false;

    /// <summary>The union of the bounds of the draws that differ, both where they were and where they are.</summary>
    Rectangle Changes()
    {
        var changed = Rectangle.Empty;
        int count = Math.Max(_frame.Entries.Count, _drawn.Entries.Count);
        for (int i = 0; i < count; i++)
        {
            if (i >= _frame.Entries.Count) changed = Union(changed, _drawn.Entries[i].Bounds);
            else if (i >= _drawn.Entries.Count) changed = Union(changed, _frame.Entries[i].Bounds);
            else if (!Same(i)) changed = Union(Union(changed, _drawn.Entries[i].Bounds), _frame.Entries[i].Bounds);
        }
        return changed;
    }

    bool Same(int i)
    {
        Entry a = _frame.Entries[i], b = _drawn.Entries[i];
        if (a.Bounds != b.Bounds || !_frame.BytesOf(i).SequenceEqual(_drawn.BytesOf(i))) return false;
        int end = _frame.ReferenceEnd(i);
        if (end - a.References != _drawn.ReferenceEnd(i) - b.References) return false;
        for (int k = 0; k < end - a.References; k++)
            if (!ReferenceEquals(_frame.References[a.References + k], _drawn.References[b.References + k])) return false;
        return true;
    }

    static Rectangle Union(Rectangle a, Rectangle b) => NoArea(a) ? b : NoArea(b) ? a : Rectangle.Union(a, b);

    public static bool NoArea(Rectangle r) => r.Width <= 0 || r.Height <= 0;
}
