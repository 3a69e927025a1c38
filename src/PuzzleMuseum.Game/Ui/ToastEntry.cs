using System.Numerics;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// One toast: its text, how long it shows (real time), and where its banner stands when not in the
/// usual place (from the screen's centre), for a screen whose controls stand there.
/// </summary>
public readonly record struct ToastEntry(string Text, float Seconds, Vector2? At = null);
