using System.Text;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>
/// Breaks text into lines no wider than a width: Chinese, Japanese and Korean ideographs may break
/// anywhere, other words at spaces, a word longer than the line by letters. Closing punctuation
/// stays with the character before it, so no line starts with "，" or "%".
/// </summary>
public static class TextLayout
{
    const string ClosingPunctuation = "，。、；：？！）」』】》〉,.;:?!)]}%％…·";

    /// <param name="measure">the drawn width of a string</param>
    public static List<string> Wrap(string text, Func<string, float> measure, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var unit in Units(paragraph))
            {
                if (line.Length > 0 && measure(line + unit) > maxWidth)
                {
                    lines.Add(line.ToString().TrimEnd());
                    line.Clear();
                }
                if (line.Length == 0)
                {
                    var start = unit.TrimStart();
                    if (start.Length == 0) continue;
                    if (measure(start) > maxWidth)
                    {
                        BreakLongWord(start, measure, maxWidth, lines, line);
                        continue;
                    }
                    line.Append(start);
                }
                else line.Append(unit);
            }
            if (line.Length > 0) lines.Add(line.ToString().TrimEnd());
        }
        return lines;
    }

    /// <summary>The largest size in [min, max] whose wrapped text fits both ways, or min when none does.</summary>
    public static int BestFitSize(int min, int max, Func<int, (float Width, float Height)> sizeAt, float maxWidth, float maxHeight)
    {
        int lo = Math.Min(min, max), hi = Math.Max(min, max), best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var (w, h) = sizeAt(mid);
            if (w <= maxWidth + 0.5f && h <= maxHeight + 0.5f)
            {
                best = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return best;
    }

    static void BreakLongWord(string word, Func<string, float> measure, float maxWidth, List<string> lines, StringBuilder line)
    {
        foreach (var rune in word.EnumerateRunes())
        {
            var s = rune.ToString();
            if (line.Length > 0 && measure(line + s) > maxWidth)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            line.Append(s);
        }
    }

    /// <summary>Unbreakable pieces: an ideograph with its trailing punctuation, a word, or a run of spaces.</summary>
    internal static IEnumerable<string> Units(string paragraph)
    {
        var unit = new StringBuilder();
        UnitKind kind = UnitKind.None;
        foreach (var rune in paragraph.EnumerateRunes())
        {
            var s = rune.ToString();
            var k = Rune.IsWhiteSpace(rune) ? UnitKind.Space : IsBreakAnywhere(rune) ? UnitKind.Ideograph : UnitKind.Word;
            bool attach = ClosingPunctuation.Contains(s) && unit.Length > 0 && kind != UnitKind.Space;
            if (!attach && unit.Length > 0 && (k != kind || k == UnitKind.Ideograph))
            {
                yield return unit.ToString();
                unit.Clear();
            }
            unit.Append(s);
            if (!attach) kind = k;
        }
        if (unit.Length > 0) yield return unit.ToString();
    }

    enum UnitKind { None, Space, Word, Ideograph }

    static bool IsBreakAnywhere(Rune r) => r.Value is
        (>= 0x2E80 and <= 0x9FFF)     // CJK radicals, kana, ideographs, CJK punctuation
        or (>= 0xF900 and <= 0xFAFF)  // compatibility ideographs
        or (>= 0xFF00 and <= 0xFFEF)  // full-width forms
        or (>= 0x20000 and <= 0x3FFFF);
}
