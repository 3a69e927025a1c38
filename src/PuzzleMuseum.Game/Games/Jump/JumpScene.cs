namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>The jump game's scenes and the objects other files look up in them.</summary>
public static class JumpScene
{
    /// <summary>The title scene, opened from the hub.</summary>
    public const string TitleName = "StartJump";
    /// <summary>The play scene.</summary>
    public const string Name = "Leaplet";
    /// <summary>The jumping piece; it takes the revive reward.</summary>
    public const string PlayerName = "Player";
}
