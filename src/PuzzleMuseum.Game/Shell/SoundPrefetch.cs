using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// Makes short sounds ahead on a worker thread while a screen waits anyway, so the scene that holds
/// them opens without synthesising them in its first frame (the puzzle's 29 sounds cost it ~150 ms).
/// </summary>
public static class SoundPrefetch
{
    public static void Start(IEnumerable<string> paths)
    {
        var list = paths.ToArray();
        BackgroundWork.Run(() =>
        {
            foreach (var path in list) Resources.LoadAudioClip(path);
        });
    }
}
