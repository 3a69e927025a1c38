using System.Collections.Concurrent;
using PuzzleMuseum.Art.Synthesis;

namespace PuzzleMuseum.Art.Music;

/// <summary>What a sound is, so that repeats of it are rendered once: its kind, pitch and length.</summary>
internal readonly record struct SoundKey(string Kind, double Midi, int Frames)
{
    public SoundKey(string kind, double midi, double seconds) : this(kind, midi, Synth.Frames(seconds)) { }
}

/// <summary>One sound of a loop: how to make it, where it starts (seconds), its level, pan (-1..1) and reverb send.</summary>
internal sealed record Hit(SoundKey Key, Func<float[]> Make, double At, float Gain, float Pan, float Send);

/// <summary>
/// Renders a score into a seamless stereo loop: each distinct sound once (in parallel), laid in
/// with tails wrapped round to the start, then a room reverb whose tail is wrapped the same way.
/// </summary>
internal static class LoopRenderer
{
    const float RoomSize = 0.75f, RoomWet = 0.35f, RoomTail = 3f;
    const int RightSpread = 23;

    public static float[] Render(IReadOnlyList<Hit> score, int frames, double lufs)
    {
        var sounds = new ConcurrentDictionary<SoundKey, float[]>();
        var distinct = score.GroupBy(h => h.Key).Select(g => g.First()).ToList();
        Parallel.ForEach(distinct, hit => sounds[hit.Key] = hit.Make());

        var dry = new LoopMix(frames);
        var send = new LoopMix(frames);
        foreach (var hit in score)
        {
            var part = sounds[hit.Key];
            int at = (int)Math.Round(hit.At * Synth.Rate);
            dry.Add(part, at, hit.Gain, hit.Pan);
            if (hit.Send > 0) send.Add(part, at, hit.Gain * hit.Send, hit.Pan);
        }

        float[] left = Array.Empty<float>(), right = Array.Empty<float>();
        Parallel.Invoke(
            () => left = Effects.Reverb(send.Left, RoomSize, RoomWet, RoomTail),
            () => right = Effects.Reverb(send.Right, RoomSize, RoomWet, RoomTail, RightSpread));
        dry.AddReturn(left, right, 1f);
        var output = dry.Interleave();
        return Loudness.Level(output, 2, lufs, SoundLevels.PeakCeilingDb);
    }
}
