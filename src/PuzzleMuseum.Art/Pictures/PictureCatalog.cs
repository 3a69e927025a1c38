/*
 * Turns each drawable resource into a path string and back. A museum's number is its position in
 * two parallel lists, Folders and Counts, which PathOf, All and TryParse read. Picture indexes
 * start at 0 in a PictureId but at 1 in a path, so PathOf adds one and TryParse takes it off
 * again.
 */
namespace PuzzleMuseum.Art.Pictures;

/// <summary>One drawable resource: a museum's picture (Index from 0) or its background (Index -1).</summary>
public readonly record struct PictureId(int Museum, int Index)
{
    public bool IsBackground => Index < 0;
    public int Width => IsBackground ? PictureCatalog.BackgroundWidth : PictureCatalog.PictureSize;
    public int Height => IsBackground ? PictureCatalog.BackgroundHeight : PictureCatalog.PictureSize;
    public string Path => PictureCatalog.PathOf(this);
}

/// <summary>The museums' resource folders and picture counts, and the mapping from resource paths.</summary>
public static class PictureCatalog
{
    public const int PictureSize = 880;
    public const int BackgroundWidth = 720;
    public const int BackgroundHeight = 1280;

    /// <summary>
    /// The order matters: PictureRenderer picks the painter by this position, and seeds its drawing
    /// from the path these names go into.
    /// </summary>
    public static readonly IReadOnlyList<string> Folders =
        ["tutorial", "dogs", "flower", "cats", "art", "food", "rabbit", "poly"];

    public static readonly IReadOnlyList<int> Counts = [7, 37, 39, 43, 32, 38, 35, 34];

    public static int MuseumCount => Folders.Count;

    /// <summary>
    /// Backgrounds are left out: these counts give 265, while All yields 273 with the 8
    /// backgrounds.
    /// </summary>
    public static int TotalPictures => Counts.Sum();

    /// <summary>
    /// (1, 0) gives "picture/dogs_museum/dogs_museum_1". Index is not checked against Counts, but a
    /// museum outside Folders throws.
    /// </summary>
    public static string PathOf(PictureId id)
    {
        var name = Folders[id.Museum] + "_museum";
        var leaf = id.IsBackground ? "bg" : (id.Index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return $"picture/{name}/{name}_{leaf}";
    }

    public static PictureId Background(int museum) => new(museum, -1);

    /// <summary>Every picture and background, museum by museum.</summary>
    public static IEnumerable<PictureId> All()
    {
        for (int m = 0; m < MuseumCount; m++)
        {
            for (int k = 0; k < Counts[m]; k++) yield return new PictureId(m, k);
            yield return Background(m);
        }
    }

    /// <summary>Parses "picture/&lt;name&gt;_museum/&lt;name&gt;_museum_&lt;k|bg&gt;"; false for anything else.</summary>
    public static bool TryParse(string path, out PictureId id)
    {
        // The default equals museum 0, picture 0, a real picture, so id means nothing when the
        // result is false.
        id = default;
        var parts = path.Split('/');
        if (parts.Length != 3 || parts[0] != "picture") return false;
        int museum = -1;
        for (int m = 0; m < Folders.Count; m++)
            if (parts[1] == Folders[m] + "_museum") museum = m;
        if (museum < 0) return false;
        var prefix = parts[1] + "_";
        if (!parts[2].StartsWith(prefix, StringComparison.Ordinal)) return false;
        var leaf = parts[2][prefix.Length..];
        if (leaf == "bg")
        {
            id = Background(museum);
            return true;
        }
        // Decimal without leading zeros, 1 to the museum's count.
        if (leaf.Length == 0 || leaf[0] == '0' || leaf.Any(c => c is < '0' or > '9') || leaf.Length > 3) return false;
        // At most three digits get here, so the parse cannot overflow.
        int k = int.Parse(leaf, System.Globalization.CultureInfo.InvariantCulture);
        // For dogs, "37" becomes index 36 and "38" is refused.
        if (k > Counts[museum]) return false;
        id = new PictureId(museum, k - 1);
        return true;
    }
}
