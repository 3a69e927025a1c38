namespace PuzzleMuseum.Game.Ui;

/// <summary>One control of a screen: what the player presses (mouse or keys) and what it does.</summary>
public sealed record ControlsLine(string Input, string Does);

/// <summary>
/// The controls of one scene, as the help overlay lists them; <see cref="FirstVisitHint"/> is the one
/// line shown on the scene's first visit (null where the scene keeps its hint on screen).
/// </summary>
public sealed record ControlsSheet(string Title, string? FirstVisitHint, IReadOnlyList<ControlsLine> Lines);
