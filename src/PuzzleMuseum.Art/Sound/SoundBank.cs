using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>Synthesised clips by name; this placeholder has none yet.</summary>
public static class SoundBank
{
    public static AudioClip? Get(string name) => null;
}
