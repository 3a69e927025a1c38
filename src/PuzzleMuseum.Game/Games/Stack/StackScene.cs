namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The stacking game's scene and the objects other files look up in it.</summary>
public static class StackScene
{
    public const string Name = "Game5";
    /// <summary>The root of the game's screens.</summary>
    public const string GuiName = "GUI";
    /// <summary>The start menu under <see cref="GuiName"/>.</summary>
    public const string MainMenuGuiPath = "MainMenuGui";
}
