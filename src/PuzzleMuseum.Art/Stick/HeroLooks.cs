using SkiaSharp;

namespace PuzzleMuseum.Art.Stick;

/// <summary>What sets one hero apart: its build and its colours.</summary>
internal enum HeroKind { Ninja, Cat, Panda, Robot, Ronin }

internal sealed record HeroLook(HeroKind Kind, SKColor Body, SKColor Legs, SKColor Accent, SKColor Eye);

/// <summary>The heroes in shop order: the free ninja first, then dearer and showier ones.</summary>
internal static class HeroLooks
{
    public static readonly IReadOnlyList<HeroLook> All =
    [
        new(HeroKind.Ninja, SKColor.Parse("#221B27"), SKColor.Parse("#15101A"), SKColor.Parse("#E8403A"), SKColors.White),
        new(HeroKind.Cat, SKColor.Parse("#3B3345"), SKColor.Parse("#272130"), SKColor.Parse("#F2A03D"), SKColor.Parse("#D8F25C")),
        new(HeroKind.Panda, SKColor.Parse("#F6F2EA"), SKColor.Parse("#1E1A20"), SKColor.Parse("#1E1A20"), SKColors.White),
        new(HeroKind.Robot, SKColor.Parse("#8796AE"), SKColor.Parse("#4D586B"), SKColor.Parse("#46E0E8"), SKColor.Parse("#DFFFFF")),
        new(HeroKind.Ronin, SKColor.Parse("#283252"), SKColor.Parse("#1A2038"), SKColor.Parse("#E0A942"), SKColors.White),
    ];
}
