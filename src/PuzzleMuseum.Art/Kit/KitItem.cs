using System.Numerics;
using SkiaSharp;

namespace PuzzleMuseum.Art;

/// <summary>
/// One kit picture: its name, its display size in canvas units, its painter (drawing in display
/// units) and, for 9-slice pictures, its borders in display units (left, bottom, right, top).
/// </summary>
internal sealed record KitItem(string Name, float Width, float Height, Action<SKCanvas> Paint, Vector4 Border = default);
