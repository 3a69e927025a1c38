namespace PuzzleMuseum.Desktop.Text;

/// <summary>One face of a font file: collections (.ttc/.otc) hold several, picked by index.</summary>
public sealed record FontFace(string Path, int Index, string Family);
