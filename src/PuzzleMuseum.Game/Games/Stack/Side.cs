namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The edge of the screen an element slides in from or out to.</summary>
public enum Side { top, bottom, left, right }
