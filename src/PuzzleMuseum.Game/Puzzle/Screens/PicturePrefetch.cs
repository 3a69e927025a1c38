using System.Collections.Concurrent;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Screens;

/// <summary>
/// Draws pictures ahead on worker threads, so that a screen that shows them later finds them in
/// the picture cache instead of stalling on their first drawing. Only readiness is kept here; the
/// pictures themselves stay in the resources' own caches.
/// </summary>
public static class PicturePrefetch
{
    static readonly ConcurrentDictionary<string, Task> _drawing = new();

    /// <summary>Starts drawing each path not drawn or drawing yet.</summary>
    public static void Start(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            _drawing.GetOrAdd(path, p => BackgroundWork.Run(() =>
            {
                try
                {
                    Resources.LoadTexture(p);
                }
                catch (Exception e) when (e is IOException or InvalidOperationException)
                {
                    Log.Warning($"picture {p} could not be drawn ahead: {e.Message}");
                }
            }));
    }

    /// <summary>Whether the picture can be loaded now without a stall; starts drawing it when nothing has yet.</summary>
    public static bool IsReady(string path)
    {
        if (_drawing.TryGetValue(path, out var task)) return task.IsCompleted;
        Start([path]);
        return false;
    }

    /// <summary>Waits for the drawings under way and forgets them (a new run of the app).</summary>
    internal static void Reset()
    {
        BackgroundWork.WaitForAll(TimeSpan.FromSeconds(10));
        _drawing.Clear();
    }
}
