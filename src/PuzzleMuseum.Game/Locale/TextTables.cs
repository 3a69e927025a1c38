using System.Reflection;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Locale;

/// <summary>
/// The app's texts, one folder per language under Locale/Texts, one file per part of the app, built
/// into the assembly. A line reads "key = text"; "#" starts a comment line; "\n" in a text is a line
/// break and "\s" a space, so that a text can keep a space at its ends, which the line's own are trimmed of.
/// Read once per process and handed to <see cref="Localization"/> at every start.
/// </summary>
public static class TextTables
{
    const string Prefix = "texts/";

    static readonly Lazy<IReadOnlyList<(string Code, string File, IReadOnlyList<KeyValuePair<string, string>> Texts)>> Files = new(ReadAll);

    /// <summary>Gives the localisation every language's table, the app's own language first.</summary>
    public static void Install()
    {
        Localization.Clear();
        foreach (var code in AppLanguage.All)
            Localization.AddTexts(code, []);
        foreach (var (code, _, texts) in Files.Value)
            Localization.AddTexts(code, texts);
    }

    /// <summary>The keys each file of a language gives, for the check that every language has every text.</summary>
    public static IEnumerable<(string Code, string File, IReadOnlyList<KeyValuePair<string, string>> Texts)> All => Files.Value;

    static IReadOnlyList<(string, string, IReadOnlyList<KeyValuePair<string, string>>)> ReadAll()
    {
        var assembly = typeof(TextTables).Assembly;
        var files = new List<(string, string, IReadOnlyList<KeyValuePair<string, string>>)>();
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            var parts = name[Prefix.Length..].Split('/');
            if (parts.Length != 2) throw new InvalidDataException($"{name}: a text file belongs in texts/<language>/<file>.txt");
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            files.Add((parts[0], parts[1], Parse(name, reader.ReadToEnd())));
        }
        return files;
    }

    /// <summary>The texts of one file; a line that is not a text or a comment is a fault of the file.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Parse(string file, string content)
    {
        var texts = new List<KeyValuePair<string, string>>();
        var lines = content.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#')) continue;
            int equals = line.IndexOf('=');
            var key = equals > 0 ? line[..equals].Trim() : "";
            if (key.Length == 0 || key.Any(char.IsWhiteSpace))
                throw new InvalidDataException($"{file}:{i + 1}: wants 'key = text', got '{line}'");
            texts.Add(new(key, Unescape(line[(equals + 1)..].Trim())));
        }
        return texts;
    }

    static string Unescape(string text) => text.Replace("\\n", "\n").Replace("\\s", " ");
}
