namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>A cell of the board, or an offset between cells: column X from the left, row Y from the top.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a) => new(-a.X, -a.Y);

    public override string ToString() => $"({X}, {Y})";
}
