using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>Interface kit sprites by name; this placeholder has none yet.</summary>
public static class InterfaceKit
{
    public static Sprite? Get(string name) => null;
}
