using System.Collections.Concurrent;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Textures to copy to the graphics device before the frame that first draws them: a loading
/// screen asks for the next screen's pictures, and the renderer takes a few each frame, so that the
/// next screen's first frame does not copy them all at once. A copy the next screen does not draw
/// in its first frame is let go then, like any other.
/// </summary>
public static class UploadAhead
{
    static readonly ConcurrentQueue<Texture2D> _queue = new();

    /// <summary>Asks for <paramref name="texture"/> to be on the device soon; any thread may ask.</summary>
    public static void Request(Texture2D texture) => _queue.Enqueue(texture);

    /// <summary>The next texture asked for, for the renderer.</summary>
    public static bool TryTake(out Texture2D texture) => _queue.TryDequeue(out texture!);

    internal static void Reset() => _queue.Clear();
}
