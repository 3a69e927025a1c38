using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// What a frame would send to the device (its clears and draws, with every value that decides their
/// pixels and where on the window each falls), kept as bytes and object references while the
/// renderers walk the scene without drawing. Compared draw by draw with the last frame drawn, it
/// tells the part of the window that would change: nothing (the frame need not be drawn, so an idle
/// screen costs only the walk), a few small parts (a pulsing badge, a sliding tile, clouds drifting
/// apart: only those parts are drawn again) or all of it. Nothing is guessed from what moved: any
/// difference draws.
/// The draws are numbered in both walks, so that the drawing walk leaves out those that a later
/// opaque draw over the whole window hides.
/// </summary>
public sealed class FrameRecord
{
    /// <summary>One draw's share of the record, the window pixels it may touch, and whether it writes depth.</summary>
    readonly record struct Entry(int Bytes, int References, Rectangle Bounds, bool WritesDepth);

    sealed class Frame
    {
        public byte[] Bytes = new byte[64 * 1024];
        public int Length;
        /// <summary>The number of the first draw recorded: the ones before are hidden.</summary>
        public int FirstShown;
        public readonly List<object?> References = new();
        public readonly List<Entry> Entries = new();

        public void Clear()
        {
            Length = 0;
            FirstShown = 0;
            References.Clear();
            Entries.Clear();
        }

        public ReadOnlySpan<byte> BytesOf(int entry) =>
            Bytes.AsSpan(Entries[entry].Bytes, (entry + 1 < Entries.Count ? Entries[entry + 1].Bytes : Length) - Entries[entry].Bytes);

        public int ReferenceEnd(int entry) => entry + 1 < Entries.Count ? Entries[entry + 1].References : References.Count;
    }

    /// <summary>At most this many parts are drawn again apart: each costs a walk of the whole frame.</summary>
    public const int MostParts = 4;
    /// <summary>Two parts are drawn as one when the rectangle around both is no larger than they are by this many pixels.</summary>
    const int MergeSlack = 128 * 128;

    Frame _frame = new();
    readonly List<Rectangle> _parts = new();
    Frame _drawn = new();
    bool _drawnValid;
    int _draw;
    int _drawFrom, _drawUntil;
    Rectangle _drawRegion;

    /// <summary>
    /// The parts of the window the last recording found changed, apart (at most <see cref="MostParts"/>,
    /// maybe overlapping), inside the rectangle <see cref="EndRecording"/> answered; none when it answered empty.
    /// </summary>
    public IReadOnlyList<Rectangle> ChangedParts => _parts;

    /// <summary>
    /// Of the last recording: how many of its draws, from the first shown, are the same as those of
    /// the frame drawn before it (all of them when nothing changed).
    /// </summary>
    public int SamePrefix { get; private set; }

    /// <summary>Of the frame drawn last: the number of its first draw shown (those before are hidden).</summary>
    public int FirstShown => _drawn.FirstShown;

    /// <summary>
    /// Of the frame drawn last: whether a draw shown writes depth (a mesh); where none does, the
    /// depth buffer holds only what clears left, and a depth test passes wherever a sprite lands.
    /// </summary>
    public bool WritesDepth
    {
        get
        {
            foreach (var entry in _drawn.Entries)
                if (entry.WritesDepth) return true;
            return false;
        }
    }

    /// <summary>Of the frame drawn last: the pixels its first <paramref name="draws"/> draws shown cover, in windows.</summary>
    public double Coverage(int draws, Rectangle window)
    {
        long pixels = 0;
        for (int i = 0; i < draws && i < _drawn.Entries.Count; i++) pixels += Area(Rectangle.Intersect(_drawn.Entries[i].Bounds, window));
        return (double)pixels / Math.Max(1, Area(window));
    }

    /// <summary>True while the renderers only record: their device calls are written here instead.</summary>
    public bool Recording { get; private set; }

    public void BeginRecording()
    {
        _frame.Clear();
        _draw = 0;
        Recording = true;
    }

    /// <summary>
    /// Starts the walk that draws what was recorded last inside <paramref name="region"/>: of its draws
    /// shown, those from <paramref name="from"/> (the ones before are in the picture already) until
    /// <paramref name="until"/> that touch the region.
    /// </summary>
    public void BeginDrawing(Rectangle region, int from = 0, int until = int.MaxValue)
    {
        _draw = 0;
        _drawRegion = region;
        _drawFrom = _drawn.FirstShown + from;
        _drawUntil = until == int.MaxValue ? int.MaxValue : _drawn.FirstShown + until;
    }

    /// <summary>
    /// Numbers the next draw; false when the drawing walk leaves it out: hidden under a later one,
    /// outside the draws it draws, or away from the region it draws (clipped, it would touch no pixel
    /// there, but the device would still take it in).
    /// </summary>
    public bool NextDrawShows()
    {
        int draw = _draw++;
        if (Recording) return true;
        if (draw < _drawFrom || draw >= _drawUntil) return false;
        int entry = draw - _drawn.FirstShown;
        return entry >= _drawn.Entries.Count || _drawn.Entries[entry].Bounds.Intersects(_drawRegion);
    }

    /// <summary>
    /// While recording: what follows belongs to a new draw, touching at most <paramref name="bounds"/>
    /// (window pixels), writing depth or not.
    /// </summary>
    public void BeginDraw(Rectangle bounds, bool writesDepth = false) => _frame.Entries.Add(new Entry(_frame.Length, _frame.References.Count, bounds, writesDepth));

    /// <summary>
    /// The draw just numbered covers the whole window with opaque pixels: what was recorded before
    /// it cannot show, and is neither compared nor drawn.
    /// </summary>
    public void CoversAll()
    {
        _frame.Clear();
        _frame.FirstShown = _draw - 1;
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
    /// Ends the recording: the rectangle around the parts of <paramref name="window"/> where it
    /// differs from the last frame drawn (<see cref="ChangedParts"/>), empty when it does not. When
    /// not empty the caller draws those parts, and this frame becomes the one to compare the next ones with.
    /// </summary>
    public Rectangle EndRecording(Rectangle window)
    {
        Recording = false;
        _parts.Clear();
        SamePrefix = _drawnValid ? SameFromStart() : 0;
        if (_drawnValid) Changes(window);
        else _parts.Add(window);
        var changed = Rectangle.Empty;
        foreach (var part in _parts) changed = Union(changed, part);
        if (NoArea(changed)) return Rectangle.Empty;
        (_frame, _drawn) = (_drawn, _frame);
        _drawnValid = true;
        return changed;
    }

    /// <summary>The next frame is drawn whole whatever it holds (the picture it would build on was lost).</summary>
    public void Forget() => _drawnValid = false;

    /// <summary>The bounds of the draws that differ, both where they were and where they are, as parts inside the window.</summary>
    void Changes(Rectangle window)
    {
        int count = Math.Max(_frame.Entries.Count, _drawn.Entries.Count);
        for (int i = 0; i < count; i++)
        {
            if (i >= _frame.Entries.Count) AddPart(_drawn.Entries[i].Bounds, window);
            else if (i >= _drawn.Entries.Count) AddPart(_frame.Entries[i].Bounds, window);
            else if (!Same(i)) { AddPart(Union(_drawn.Entries[i].Bounds, _frame.Entries[i].Bounds), window); if (Dbg) Console.Error.WriteLine($"DBG diff {i}/{count} {_drawn.Entries[i].Bounds} -> {_frame.Entries[i].Bounds}"); }
        }
        while (_parts.Count > MostParts) MergeCheapest();
        if (Dbg) Console.Error.WriteLine("DBG parts " + string.Join(" ", _parts));
    }

    /// <summary>Adds a changed rectangle, joined to the parts it can join at little cost.</summary>
    void AddPart(Rectangle bounds, Rectangle window)
    {
        var part = Rectangle.Intersect(bounds, window);
        if (NoArea(part)) return;
        for (int k = _parts.Count - 1; k >= 0; k--)
        {
            var joined = Union(part, _parts[k]);
            if (Area(joined) > Area(part) + Area(_parts[k]) + MergeSlack) continue;
            // The part grows and takes this one in; it may reach others now.
            part = joined;
            _parts.RemoveAt(k);
            k = _parts.Count;
        }
        _parts.Add(part);
    }

    /// <summary>Joins the two parts whose rectangle around both adds the fewest pixels.</summary>
    void MergeCheapest()
    {
        int a = 0, b = 1;
        long least = long.MaxValue;
        for (int i = 0; i < _parts.Count; i++)
            for (int j = i + 1; j < _parts.Count; j++)
            {
                long added = Area(Union(_parts[i], _parts[j])) - Area(_parts[i]) - Area(_parts[j]);
                if (added < least) (least, a, b) = (added, i, j);
            }
        _parts[a] = Union(_parts[a], _parts[b]);
        _parts.RemoveAt(b);
    }

    static readonly bool Dbg = Environment.GetEnvironmentVariable("PM_DBG") == "1";
    static long Area(Rectangle r) => (long)r.Width * r.Height;

    int SameFromStart()
    {
        if (_frame.FirstShown != _drawn.FirstShown) return 0;
        int count = Math.Min(_frame.Entries.Count, _drawn.Entries.Count), same = 0;
        while (same < count && Same(same)) same++;
        return same;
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
