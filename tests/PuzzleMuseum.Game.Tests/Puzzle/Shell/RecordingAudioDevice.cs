using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Tests.Puzzle.Shell;

/// <summary>A silent device that notes every clip it starts, with the game time.</summary>
public sealed class RecordingAudioDevice : SilentAudioDevice
{
    public List<(string Clip, float Time)> Started { get; } = [];

    public IEnumerable<string> Names => Started.Select(s => s.Clip);

    protected override void OnStarted(int id, Voice voice) => Started.Add((voice.Clip.Name, Time.Elapsed));

    /// <summary>Gives the live effect player a short clip for every number, named as its resource path ends ("game_6").</summary>
    public static void FillEffectSound()
    {
        var player = EffectSound.instance ?? throw new InvalidOperationException("no effect player is live");
        player.ClipSystem = Clips(SystemSounds.Count, EffectSound.SystemSoundPath);
        player.ClipGameSound = Clips(GameSounds.Count, EffectSound.GameSoundPath);
    }

    static List<AudioClip?> Clips(int count, Func<int, string> path) =>
        Enumerable.Range(0, count).Select(n => (AudioClip?)new AudioClip(path(n).Split('/')[^1], new float[441], 1, 44100)).ToList();
}
