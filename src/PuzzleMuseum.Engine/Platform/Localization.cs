using System.Globalization;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Per-language text tables, switched by language code. The game adds its tables, chooses the
/// language it shows, and reads every player-facing text by key. A key the current table lacks
/// falls back to the first table added, then to the key itself, and is reported once to
/// <see cref="MissingKey"/>, so that a forgotten text shows as its key rather than stopping play.
/// </summary>
public static class Localization
{
    static readonly Dictionary<string, Dictionary<string, string>> Tables = new(StringComparer.Ordinal);
    static readonly List<string> Order = [];
    static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    static Dictionary<string, string> _current = new(StringComparer.Ordinal);

    /// <summary>The code of the language shown; the first table's until <see cref="Use"/> is called.</summary>
    public static string Language { get; private set; } = "";

    public static bool IsKorean => Language == "ko";

    /// <summary>The codes that have a table, in the order they were added.</summary>
    public static IReadOnlyList<string> Languages => Order;

    /// <summary>Told of a key that no table has, once per key; logs a warning unless replaced.</summary>
    public static Action<string> MissingKey { get; set; } = WarnMissing;

    /// <summary>Adds texts to the table of a language (made when new); a key given twice is a fault of the tables.</summary>
    public static void AddTexts(string code, IEnumerable<KeyValuePair<string, string>> texts)
    {
        if (!Tables.TryGetValue(code, out var table))
        {
            Tables[code] = table = new Dictionary<string, string>(StringComparer.Ordinal);
            Order.Add(code);
            if (Order.Count == 1) Select(code);
        }
        foreach (var (key, value) in texts)
            if (!table.TryAdd(key, value))
                throw new ArgumentException($"the text '{key}' is given twice in the '{code}' table");
    }

    /// <summary>The table of a language, empty when it has none.</summary>
    public static IReadOnlyDictionary<string, string> TextsOf(string code) =>
        Tables.TryGetValue(code, out var table) ? table : new Dictionary<string, string>();

    public static bool Has(string code) => Tables.ContainsKey(code);

    /// <summary>Shows the language from now on; false, and nothing changes, when it has no table.</summary>
    public static bool Use(string code)
    {
        if (!Tables.ContainsKey(code)) return false;
        Select(code);
        return true;
    }

    /// <summary>The text of the key in the language shown.</summary>
    public static string Get(string key)
    {
        if (_current.TryGetValue(key, out var text)) return text;
        if (!Reported.Contains(key))
        {
            Reported.Add(key);
            MissingKey(key);
        }
        return Order.Count > 0 && Tables[Order[0]].TryGetValue(key, out var first) ? first : key;
    }

    /// <summary>The text of the key with {0}, {1}… filled in; numbers are written the same in every language.</summary>
    public static string Format(string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), args);

    /// <summary>Forgets every table; who is told of a missing key stays.</summary>
    public static void Clear()
    {
        Tables.Clear();
        Order.Clear();
        Reported.Clear();
        _current = new Dictionary<string, string>(StringComparer.Ordinal);
        Language = "";
    }

    static void Select(string code)
    {
        _current = Tables[code];
        Language = code;
    }

    public static void WarnMissing(string key) => Log.Warning($"no text for '{key}' in '{Language}'");
}
