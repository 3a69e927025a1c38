using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Catalogue;

/// <summary>
/// The fixed content of one museum: its price, resources, halls and, per picture (indexed from 0
/// across the halls in hall order), grid side, shuffle length and subtitle. Its name and titles are
/// texts of the tables, read in the language shown.
/// </summary>
public sealed class Museum
{
    public const int MinGridSize = 2;
    public const int MaxGridSize = 7;

    readonly string _resourceFolder;
    readonly int[] _gridSizes;
    readonly int[] _shuffleLengths;
    readonly string[] _subtitles;

    internal Museum(int index, string resourceFolder, int price, bool openAtFirstStart, HallContent[] halls, string[]? subtitles = null)
    {
        Index = index;
        _resourceFolder = resourceFolder;
        Price = price;
        OpenAtFirstStart = openAtFirstStart;

        var built = new List<Hall>(halls.Length);
        int first = 0;
        foreach (var h in halls)
        {
            if (h.GridSizes.Length != h.ShuffleLengths.Length || h.GridSizes.Length == 0)
                throw new InvalidOperationException($"museum {index} hall {built.Count}: grid sizes and shuffle lengths differ in count");
            built.Add(new Hall(built.Count, first, h.GridSizes.Length, h.Keys));
            first += h.GridSizes.Length;
        }
        Halls = built;
        _gridSizes = halls.SelectMany(h => h.GridSizes).ToArray();
        _shuffleLengths = halls.SelectMany(h => h.ShuffleLengths).ToArray();
        _subtitles = subtitles ?? Enumerable.Repeat("", Count).ToArray();

        if (_subtitles.Length != Count)
            throw new InvalidOperationException($"museum {index}: {Count} pictures but {_subtitles.Length} subtitles");
        if (_gridSizes.Any(n => n < MinGridSize || n > MaxGridSize))
            throw new InvalidOperationException($"museum {index}: a grid side outside {MinGridSize} to {MaxGridSize}");
    }

    public int Index { get; }
    public string Name => Localization.Get(NameKey);
    public string NameKey => $"museum.{Index.ToString(CultureInfo.InvariantCulture)}.name";
    /// <summary>Keys needed to open the museum.</summary>
    public int Price { get; }
    public bool OpenAtFirstStart { get; }
    public IReadOnlyList<Hall> Halls { get; }

    /// <summary>Number of pictures.</summary>
    public int Count => _gridSizes.Length;

    /// <summary>Resource path of the museum's background sprite.</summary>
    public string BackgroundPath => $"picture/{_resourceFolder}/{_resourceFolder}_bg";

    /// <summary>Resource path of picture k's texture; pictures are numbered from 1 in the path.</summary>
    public string TexturePath(int k) =>
        $"picture/{_resourceFolder}/{_resourceFolder}_" + (CheckPicture(k) + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Columns and rows of picture k (always square).</summary>
    public int GridSize(int k) => _gridSizes[CheckPicture(k)];

    /// <summary>Random slides of the empty cell that scramble picture k.</summary>
    public int ShuffleLength(int k) => _shuffleLengths[CheckPicture(k)];

    public string Title(int k) => Localization.Get(TitleKey(k));

    public string TitleKey(int k) => string.Create(CultureInfo.InvariantCulture, $"museum.{Index}.picture.{CheckPicture(k)}.title");

    /// <summary>Picture k's dates, the same in every language.</summary>
    public string Subtitle(int k) => _subtitles[CheckPicture(k)];

    /// <summary>The hall that holds picture k.</summary>
    public Hall HallOf(int k)
    {
        CheckPicture(k);
        return Halls.First(h => h.Contains(k));
    }

    int CheckPicture(int k)
    {
        if ((uint)k >= (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(k), k, $"museum {Index} has pictures 0 to {Count - 1}");
        return k;
    }
}
