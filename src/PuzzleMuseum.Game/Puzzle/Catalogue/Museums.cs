/*
 * Holds the fixed table of museums, halls and pictures that the rest of the puzzle is built from,
 * and looks a museum up by number. The table is built once, when its static members are first
 * needed, and each Museum constructor checks its own entry, so a malformed entry throws then and
 * not when its picture is opened. GameInformation walks the table at start-up to fill its
 * per-museum lists and to read stored progress. A museum's place in the table, its Index and its
 * place in those lists must be the same number, as callers use one for the other.
 */
namespace PuzzleMuseum.Game.Puzzle.Catalogue;

/// <summary>
/// The eight museums, in order. Built once from constants; read by the catalogue, the board and the art.
/// Their names and the pictures' titles are in the text tables (catalogue.txt), under the keys the museum gives.
/// </summary>
public static class Museums
{
    /// <summary>
    /// Written by hand, not taken from the table, so it must change together with the number of
    /// entries in All. Get checks its argument against this constant: an entry added without
    /// raising it would be listed in All but refused by Get.
    /// </summary>
    public const int Count = 8;

    /// <summary>
    /// The first argument of each entry is its Index and must equal its position, because progress
    /// is stored under Index while the catalogue's lists are filled in table order. Moving an
    /// entry, or renumbering it, would attach a player's stored locks, halls and stars to another
    /// museum. Pictures are numbered through the halls in order: in museum 0 the halls hold 2, 2, 2
    /// and 1 pictures, so the third hall starts at picture 4, whose texture path ends in 5.
    /// Inserting a picture early in a museum therefore shifts the texture, title key and stored
    /// stars of every later one. TotalPictures must stay below this property, since static
    /// initialisers run in textual order and it sums this list.
    /// </summary>
    public static IReadOnlyList<Museum> All { get; } =
    [
        new Museum(0, "tutorial_museum", price: 0, openAtFirstStart: true,
            halls:
            [
                new(Keys: 1, GridSizes: [2, 2], ShuffleLengths: [2, 3]),
                new(Keys: 0, GridSizes: [3, 3], ShuffleLengths: [4, 5]),
                new(Keys: 2, GridSizes: [3, 3], ShuffleLengths: [6, 7]),
                new(Keys: 3, GridSizes: [3], ShuffleLengths: [8]),
            ],
            subtitles: [" ", "", "", "", "", "", ""]
        ),
        new Museum(1, "dogs_museum", price: 20, openAtFirstStart: true,
            halls:
            [
                new(Keys: 1, GridSizes: [3, 3, 3, 4], ShuffleLengths: [6, 7, 7, 8]),
                new(Keys: 0, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [8, 8, 8, 9, 9]),
                new(Keys: 2, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [9, 9, 10, 10, 10]),
                new(Keys: 2, GridSizes: [3, 3, 3, 3, 3, 4], ShuffleLengths: [10, 11, 11, 11, 11, 12]),
                new(Keys: 0, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [12, 12, 12, 13, 13]),
                new(Keys: 3, GridSizes: [3, 3, 3, 4], ShuffleLengths: [13, 13, 14, 14]),
                new(Keys: 0, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [14, 14, 15, 15, 15]),
                new(Keys: 12, GridSizes: [3, 4, 4], ShuffleLengths: [15, 16, 16]),
            ]
        ),
        new Museum(2, "flower_museum", price: 20, openAtFirstStart: true,
            halls:
            [
                new(Keys: 1, GridSizes: [3, 3, 3, 4], ShuffleLengths: [11, 11, 11, 11]),
                new(Keys: 0, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [12, 12, 12, 13, 13]),
                new(Keys: 2, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [13, 14, 14, 14, 14]),
                new(Keys: 2, GridSizes: [3, 3, 3, 3, 3, 4], ShuffleLengths: [15, 15, 15, 16, 16, 16]),
                new(Keys: 0, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [16, 17, 17, 17, 17]),
                new(Keys: 3, GridSizes: [3, 3, 3, 4], ShuffleLengths: [18, 18, 18, 18]),
                new(Keys: 0, GridSizes: [3, 3, 3, 3, 4, 5], ShuffleLengths: [19, 19, 19, 19, 20, 20]),
                new(Keys: 15, GridSizes: [3, 4, 5, 5], ShuffleLengths: [20, 20, 21, 21]),
            ]
        ),
        new Museum(3, "cats_museum", price: 20, openAtFirstStart: false,
            halls:
            [
                new(Keys: 0, GridSizes: [3, 3, 3, 4], ShuffleLengths: [12, 12, 12, 13]),
                new(Keys: 2, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [13, 13, 14, 14, 14]),
                new(Keys: 0, GridSizes: [3, 3, 3, 4], ShuffleLengths: [15, 15, 15, 15]),
                new(Keys: 3, GridSizes: [3, 3, 3, 3, 4, 5], ShuffleLengths: [16, 16, 16, 16, 17, 17]),
                new(Keys: 0, GridSizes: [3, 3, 3, 4, 5], ShuffleLengths: [17, 17, 18, 18, 18]),
                new(Keys: 3, GridSizes: [3, 3, 4, 5], ShuffleLengths: [18, 19, 19, 19]),
                new(Keys: 0, GridSizes: [3, 3, 3, 4, 5], ShuffleLengths: [19, 20, 20, 20, 20]),
                new(Keys: 4, GridSizes: [3, 4, 5], ShuffleLengths: [21, 21, 21]),
                new(Keys: 0, GridSizes: [3, 3, 4, 5], ShuffleLengths: [21, 22, 22, 22]),
                new(Keys: 15, GridSizes: [4, 5, 5], ShuffleLengths: [22, 25, 27]),
            ]
        ),
        new Museum(4, "art_museum", price: 20, openAtFirstStart: false,
            halls:
            [
                new(Keys: 1, GridSizes: [3, 3, 3, 4], ShuffleLengths: [12, 12, 12, 13]),
                new(Keys: 0, GridSizes: [3, 3, 4], ShuffleLengths: [13, 13, 14]),
                new(Keys: 2, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [14, 14, 15, 15, 15]),
                new(Keys: 0, GridSizes: [3, 3, 3, 3, 4, 4], ShuffleLengths: [16, 16, 16, 17, 17, 17]),
                new(Keys: 3, GridSizes: [3, 3, 4, 4, 5], ShuffleLengths: [18, 18, 18, 19, 19]),
                new(Keys: 0, GridSizes: [3, 3, 4, 5], ShuffleLengths: [19, 20, 20, 20]),
                new(Keys: 15, GridSizes: [3, 4, 4, 5, 5], ShuffleLengths: [21, 21, 21, 22, 25]),
            ],
            subtitles:
            [
                " 1886 /", " 1869 /", " 1916~1919 /", " 1875 /", " 1866 /", " 1874 /", " 1866 /", " 1867 /",
                " 1883 /", " 1883 /", " 1901 /", " 1903 /", " 1893 /", " 1885 /", " 1907~1908 /", " 1666 /",
                "1489~1490 /", " 1503~1506 /", " 1895~1900 /", " 1889 /", " 1888 /", " 1886 /", " 1890 /", " 1887~1888 /",
                "1889 /", "1889 /", "1886~1887 /", "", "1889 /", " ", "1887 /", "1889 /",
            ]
        ),
        new Museum(5, "food_museum", price: 20, openAtFirstStart: true,
            halls:
            [
                new(Keys: 1, GridSizes: [3, 3, 3, 3, 4], ShuffleLengths: [20, 20, 20, 21, 21]),
                new(Keys: 0, GridSizes: [3, 3, 4, 4], ShuffleLengths: [21, 22, 22, 22]),
                new(Keys: 0, GridSizes: [3, 3, 3, 4, 4], ShuffleLengths: [23, 23, 23, 23, 24]),
                new(Keys: 3, GridSizes: [3, 3, 4, 4, 4, 5], ShuffleLengths: [24, 24, 25, 25, 25, 25]),
                new(Keys: 6, GridSizes: [4, 4, 4, 5], ShuffleLengths: [26, 26, 26, 26]),
                new(Keys: 0, GridSizes: [3, 4, 4, 4, 5], ShuffleLengths: [27, 27, 27, 28, 28]),
                new(Keys: 0, GridSizes: [3, 4, 4, 4, 5, 6], ShuffleLengths: [28, 28, 29, 29, 30, 31]),
                new(Keys: 20, GridSizes: [4, 6, 7], ShuffleLengths: [31, 35, 40]),
            ]
        ),
        new Museum(6, "rabbit_museum", price: 20, openAtFirstStart: false,
            halls:
            [
                new(Keys: 2, GridSizes: [3, 3, 4, 4, 5], ShuffleLengths: [22, 22, 22, 23, 23]),
                new(Keys: 0, GridSizes: [3, 4, 4, 5], ShuffleLengths: [23, 24, 24, 24]),
                new(Keys: 3, GridSizes: [3, 4, 4, 4, 5], ShuffleLengths: [25, 25, 25, 26, 26]),
                new(Keys: 0, GridSizes: [3, 4, 4, 5, 5, 5], ShuffleLengths: [26, 27, 27, 27, 28, 28]),
                new(Keys: 8, GridSizes: [4, 4, 4, 5, 6], ShuffleLengths: [28, 28, 29, 29, 29]),
                new(Keys: 0, GridSizes: [4, 4, 5, 5, 6], ShuffleLengths: [30, 30, 31, 31, 33]),
                new(Keys: 20, GridSizes: [4, 5, 5, 6, 7], ShuffleLengths: [33, 35, 37, 38, 42]),
            ]
        ),
        new Museum(7, "poly_museum", price: 20, openAtFirstStart: false,
            halls:
            [
                new(Keys: 0, GridSizes: [3, 3, 4, 4, 5], ShuffleLengths: [23, 23, 23, 23, 24]),
                new(Keys: 3, GridSizes: [3, 4, 4, 5], ShuffleLengths: [24, 24, 25, 25]),
                new(Keys: 0, GridSizes: [3, 4, 4, 4, 5], ShuffleLengths: [25, 26, 26, 26, 27]),
                new(Keys: 4, GridSizes: [3, 4, 4, 4, 5, 5], ShuffleLengths: [27, 27, 27, 28, 28, 28]),
                new(Keys: 0, GridSizes: [4, 4, 5, 5, 6], ShuffleLengths: [30, 30, 30, 32, 32]),
                new(Keys: 5, GridSizes: [4, 4, 5, 6], ShuffleLengths: [32, 34, 34, 36]),
                new(Keys: 20, GridSizes: [4, 5, 5, 6, 7], ShuffleLengths: [39, 41, 43, 45, 50]),
            ]
        ),
    ];

    /// <summary>Pictures across all museums.</summary>
    public static int TotalPictures { get; } = All.Sum(m => m.Count);

    /// <summary>
    /// Gives the same Museum object that All lists, not a copy, so results can be compared by
    /// reference. A bad number throws here with the valid range in the message, where the list's
    /// own indexer would only report an index out of range.
    /// </summary>
    public static Museum Get(int museum)
    {
        // The cast folds both bounds into one test: -1 becomes 4294967295, which is not below 8,
        // so negative numbers fail just as 8 does, while 0 to 7 pass.
        if ((uint)museum >= Count)
            throw new ArgumentOutOfRangeException(nameof(museum), museum, $"museums are 0 to {Count - 1}");
        // Looks up by position and not by Index, which gives the right museum only while the two
        // agree in the table.
        return All[museum];
    }
}
