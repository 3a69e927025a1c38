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
/// Renders a score into a seamless stereo loop of 16-bit samples: each distinct sound once (in
/// parallel), laid in with tails wrapped round to the start, then a room reverb that hears the
/// loop's end before its start. The reverb's send is mono and the room runs a sample at a time,
/// so a track costs its two channels of floats while it is made and half that once made.
/// </summary>
internal static class LoopRenderer
{
    const float RoomSize = 0.75f, RoomWet = 0.35f, RoomTail = 3f;
    const int RightSpread = 23;

    public static short[] Render(IReadOnlyList<Hit> score, int frames, double lufs)
    {
        var sounds = new ConcurrentDictionary<SoundKey, float[]>();
        var distinct = score.GroupBy(h => h.Key).Select(g => g.First()).ToList();
        Parallel.ForEach(distinct, hit => sounds[hit.Key] = hit.Make());

        var dry = new LoopMix(frames);
        var send = new float[frames];
        foreach (var hit in score)
        {
            var part = sounds[hit.Key];
            int at = (int)Math.Round(hit.At * Synth.Rate);
            dry.Add(part, at, hit.Gain, hit.Pan);
            if (hit.Send > 0) LoopMix.AddWrapped(send, part, at, hit.Gain * hit.Send);
        }
        sounds.Clear();

        Parallel.Invoke(
            () => Effects.LoopReverb(send, dry.Left, RoomSize, RoomWet, RoomTail),
            () => Effects.LoopReverb(send, dry.Right, RoomSize, RoomWet, RoomTail, RightSpread));
        Loudness.Level(new[] { dry.Left, dry.Right }, lufs, SoundLevels.PeakCeilingDb);
        return Pcm16.Interleave(dry.Left, dry.Right);
    }
}
