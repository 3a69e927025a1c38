namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The stick game's scene and the objects other files look up in it.</summary>
public static class StickScene
{
    public const string Name = "Game3";
    /// <summary>The root of the game's screens.</summary>
    public const string UiRootName = "UI Root";
    /// <summary>The home panel under <see cref="UiRootName"/>; it takes the revive reward.</summary>
    public const string HomePanelPath = "Camera/Anchor/Panel - Home";
}
