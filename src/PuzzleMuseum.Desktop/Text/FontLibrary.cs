using FontStashSharp;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>
/// The game's fonts: a fallback chain of Chinese, Korean and Latin faces (Korean first on a
/// Korean system), regular and bold, rasterised on demand at any pixel size.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string CjkPackage = "fonts-noto-cjk";

    /// <summary>Shown in the window when no face covers Chinese, so that missing glyphs are never silent.</summary>
    public const string MissingCjkNotice = "Chinese font missing: install the Debian package " + CjkPackage;

    /// <summary>
    /// One atlas page holds the glyphs of a usual screen (about 4 MB of texture); a screen that
    /// needs more gets further pages as it draws them.
    /// </summary>
    const int AtlasSize = 1024;

    static readonly string[] ChineseFirst = ["zh-cn", "ko", "en"];
    static readonly string[] KoreanFirst = ["ko", "zh-cn", "en"];

    readonly MappedFontLoader _loader = new();
    readonly FontSystem? _regular;
    readonly Lazy<FontSystem?> _bold;

    FontLibrary(string[] languages)
    {
        var regularFaces = Locate(languages, bold: false);
        HasCjk = regularFaces.Any(f => f.Language == "zh-cn");
        _regular = Create(regularFaces.Select(f => f.Face).ToList());
        if (_regular == null) Log.Error("no usable font found: install fonts-dejavu-core and " + CjkPackage);
        else Log.Info("fonts: " + string.Join(", ", regularFaces.Select(f => $"{f.Face.Family} ({System.IO.Path.GetFileName(f.Face.Path)} #{f.Face.Index})")));
        if (!HasCjk) Log.Warning(MissingCjkNotice);
        _bold = new Lazy<FontSystem?>(() =>
        {
            // A role without a bold face keeps its regular one, so the chain never loses a script.
            var bold = Locate(languages, bold: true);
            var faces = regularFaces.Select(r => bold.FirstOrDefault(b => b.Language == r.Language)?.Face ?? r.Face).ToList();
            return Create(faces) ?? _regular;
        });
    }

    public static FontLibrary Load(bool koreanFirst) => new(koreanFirst ? KoreanFirst : ChineseFirst);

    public bool HasCjk { get; }

    /// <summary>A font of that style at that pixel size, or null when the system has no fonts at all.</summary>
    public SpriteFontBase? Get(Engine.FontStyle style, int pixelSize)
    {
        var system = style == Engine.FontStyle.Bold ? _bold.Value : _regular;
        return system?.GetFont(Math.Max(1, pixelSize));
    }

    sealed record Located(string Language, FontFace Face);

    static List<Located> Locate(string[] languages, bool bold)
    {
        var found = new List<Located>();
        foreach (var lang in languages)
            if (FontLocator.Find(lang, bold) is { } face && !found.Any(f => f.Face == face))
                found.Add(new Located(lang, face));
        return found;
    }

    FontSystem? Create(List<FontFace> faces)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = AtlasSize,
            TextureHeight = AtlasSize,
            PremultiplyAlpha = true,
            FontLoader = _loader,
        });
        int added = 0;
        foreach (var face in faces.Distinct())
        {
            try
            {
                system.AddFont(_loader.Key(face));
                added++;
            }
            catch (Exception e)
            {
                // A system font is outside input: any fault in one skips that face only.
                Log.Warning($"font {face.Path} #{face.Index} skipped: {e.Message}");
            }
        }
        if (added > 0) return system;
        system.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (_bold.IsValueCreated && !ReferenceEquals(_bold.Value, _regular)) _bold.Value?.Dispose();
        _regular?.Dispose();
        _loader.Dispose();
    }
}
