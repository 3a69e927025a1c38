namespace PuzzleMuseum.Game.Hub;

/// <summary>The hub's scenes and the objects other files look up in them.</summary>
public static class HubScene
{
    /// <summary>The hub menu with the five game tiles.</summary>
    public const string Name = "MainMenu";
    /// <summary>A second name the hub answers to in the host's back action.</summary>
    public const string VariantName = "MainMenu1";
    /// <summary>The short loading scene that reopens the hub.</summary>
    public const string LoadingName = "MainLoading";
    /// <summary>The shared audio controller, kept across the mini-games and destroyed by name.</summary>
    public const string AudioControllerName = "AudioController";
}
