using FontStashSharp;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>
/// The game's fonts: a fallback chain of Chinese, Korean and Latin faces (while the game shows Korean,
/// a second one, Korean first, for Korean texts), regular and bold, rasterised on demand at any pixel size.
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
    readonly Chain _chinese;
    /// <summary>
    /// While the game shows Korean, the chain for texts with Hangul: the Korean face first, made when
    /// first needed. Chinese texts keep the Chinese chain, or the ideographs the Korean face also has
    /// would come out in its style beside the others in the Chinese one, one word in two fonts.
    /// </summary>
    readonly Lazy<Chain> _korean;

    FontLibrary()
    {
        _chinese = new Chain(this, ChineseFirst);
        HasCjk = _chinese.HasChinese;
        if (!HasCjk) Log.Warning(MissingCjkNotice);
        _korean = new Lazy<Chain>(() => new Chain(this, KoreanFirst));
    }

    /// <summary>
    /// Finds and opens the faces, regular and bold: fontconfig's tools take tens of milliseconds, so
    /// the window loads them on a worker while it opens. Glyphs are drawn later, on the drawing thread.
    /// </summary>
    public static FontLibrary Load()
    {
        var library = new FontLibrary();
        library._chinese.LocateBold();
        return library;
    }

    public bool HasCjk { get; }

    /// <summary>A font of that style at that pixel size for <paramref name="text"/>, or null when the system has no fonts at all.</summary>
    public SpriteFontBase? Get(Engine.FontStyle style, int pixelSize, string text = "")
    {
        var chain = Localization.IsKorean && HasHangul(text) ? _korean.Value : _chinese;
        return chain.Get(style, pixelSize);
    }

    /// <summary>Whether the text holds Hangul syllables or letters.</summary>
    public static bool HasHangul(string text)
    {
        foreach (char c in text)
            if (c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F') return true;
        return false;
    }

    /// <summary>One fallback chain of faces in a language order, regular and bold.</summary>
    sealed class Chain
    {
        readonly FontSystem? _regular;
        readonly Lazy<FontSystem?> _bold;

        public Chain(FontLibrary library, string[] languages)
        {
            var regularFaces = Locate(languages, bold: false);
            HasChinese = regularFaces.Any(f => f.Language == "zh-cn");
            _regular = library.Create(regularFaces.Select(f => f.Face).ToList());
            if (_regular == null) Log.Error("no usable font found: install fonts-dejavu-core and " + CjkPackage);
            else Log.Info("fonts: " + string.Join(", ", regularFaces.Select(f => $"{f.Face.Family} ({System.IO.Path.GetFileName(f.Face.Path)} #{f.Face.Index})")));
            _bold = new Lazy<FontSystem?>(() =>
            {
                // A role without a bold face keeps its regular one, so the chain never loses a script.
                var bold = Locate(languages, bold: true);
                var faces = regularFaces.Select(r => bold.FirstOrDefault(b => b.Language == r.Language)?.Face ?? r.Face).ToList();
                return library.Create(faces) ?? _regular;
            });
        }

        public bool HasChinese { get; }

        /// <summary>Finds the bold faces now rather than at the first bold text.</summary>
        public void LocateBold() => _ = _bold.Value;

        public SpriteFontBase? Get(Engine.FontStyle style, int pixelSize)
        {
            var system = style == Engine.FontStyle.Bold ? _bold.Value : _regular;
            return system?.GetFont(Math.Max(1, pixelSize));
        }

        public void Dispose()
        {
            if (_bold.IsValueCreated && !ReferenceEquals(_bold.Value, _regular)) _bold.Value?.Dispose();
            _regular?.Dispose();
        }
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
        if (_korean.IsValueCreated) _korean.Value.Dispose();
        _chinese.Dispose();
        _loader.Dispose();
    }
}
