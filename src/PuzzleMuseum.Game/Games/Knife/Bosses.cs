namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>A boss stage's target and the name its banner shows.</summary>
public sealed class Bosses
{
    public string Bossname = "";
    public Circle? BossPrefab;
}
