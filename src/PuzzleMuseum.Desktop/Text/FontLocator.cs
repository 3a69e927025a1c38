using System.Diagnostics;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>Finds system fonts through fontconfig's command-line tools.</summary>
public static class FontLocator
{
    const int ToolTimeoutMs = 5000;
    const string Format = "%{file}|%{index}|%{family}\\n";

    /// <summary>
    /// The best sans-serif face for a language ("zh-cn", "ko", "en") that really covers it, or null.
    /// fontconfig's best match can be a font without the script, so it is checked against the list of fonts that have it.
    /// </summary>
    public static FontFace? Find(string language, bool bold)
    {
        string weight = bold ? "bold" : "regular";
        var covering = Run("fc-list", $":lang={language}", Format);
        if (covering.Count == 0) return null;
        var best = Run("fc-match", $"sans-serif:lang={language}:weight={weight}", Format).FirstOrDefault();
        if (best != null && covering.Any(f => f.Path == best.Path && f.Index == best.Index)) return best;
        var styled = Run("fc-list", $":lang={language}:weight={weight}", Format);
        return Prefer(styled.Count > 0 ? styled : covering);
    }

    /// <summary>Sans faces before others, then a stable order by file and index.</summary>
    internal static FontFace? Prefer(IEnumerable<FontFace> faces) =>
        faces.OrderBy(f => f.Family.Contains("Sans", StringComparison.OrdinalIgnoreCase) && !f.Family.Contains("Mono", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
             .ThenBy(f => f.Path, StringComparer.Ordinal).ThenBy(f => f.Index).FirstOrDefault();

    /// <summary>Parses "file|index|family" lines; the first family name of a list is kept.</summary>
    internal static List<FontFace> Parse(string output)
    {
        var faces = new List<FontFace>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split('|');
            if (parts.Length < 3 || parts[0].Length == 0 || !int.TryParse(parts[1], out var index)) continue;
            faces.Add(new FontFace(parts[0], index, parts[2].Split(',')[0]));
        }
        return faces;
    }

    static List<FontFace> Run(string tool, string pattern, string format)
    {
        try
        {
            var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add(format);
            info.ArgumentList.Add(pattern);
            using var p = Process.Start(info);
            if (p == null) return [];
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(ToolTimeoutMs))
            {
                p.Kill();
                return [];
            }
            return Parse(output.Result);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // fontconfig is not installed: the caller reports missing fonts.
            return [];
        }
    }
}
