using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>
/// The flags the desktop host answers with. Read from "host.ini" in the data directory, then
/// overridden from the command line. The defaults make every feature reachable: videos and
/// ratings offered, interface type 1, no test share, ads from the first level.
/// </summary>
/// <remarks>
/// The file holds "key = integer" lines; blank lines, "#" or ";" comments and "[section]" headers
/// are skipped. Keys: video, comment, ui_type, no_test_bl, show_ad_level (any case, "-" or "_").
/// A line that does not parse is ignored with a warning; the other lines still count.
/// </remarks>
public sealed record DesktopHostSettings
{
    public const string FileName = "host.ini";

    /// <summary>A settings file is a few lines; anything bigger is not one.</summary>
    const int MaxFileChars = 64 * 1024;

    /// <summary>Answer to "get_Show_Video_Button": 1 offers rewarded videos.</summary>
    public int VideoFlag { get; init; } = 1;

    /// <summary>Answer to "get_Show_Cm_Button": 1 offers ratings.</summary>
    public int CommentFlag { get; init; } = 1;

    /// <summary>Answer to "get_UI_Type".</summary>
    public int UiType { get; init; } = 1;

    /// <summary>Answer to "get_NoTest_BL".</summary>
    public int NoTestBL { get; init; } = 100;

    /// <summary>Answer to "get_Show_Ad_Level".</summary>
    public int ShowAdLevel { get; init; }

    public static DesktopHostSettings Defaults { get; } = new();

    /// <summary>The answer to a flag request; null for a method that is not one.</summary>
    public int? FlagFor(string method) => method switch
    {
        HostMethods.GetShowVideoButton => VideoFlag,
        HostMethods.GetShowCmButton => CommentFlag,
        HostMethods.GetUIType => UiType,
        HostMethods.GetNoTestBL => NoTestBL,
        HostMethods.GetShowAdLevel => ShowAdLevel,
        _ => null,
    };

    /// <summary>These settings with the command line's values put over them (null: keep).</summary>
    public DesktopHostSettings WithOverrides(int? video = null, int? comment = null, int? uiType = null) => this with
    {
        VideoFlag = video ?? VideoFlag,
        CommentFlag = comment ?? CommentFlag,
        UiType = uiType ?? UiType,
    };

    /// <summary>The settings of "host.ini" in that directory; the defaults when there is none or it cannot be read.</summary>
    public static DesktopHostSettings Load(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(path)) return Defaults;
            // Read no further than the limit: the name may be a link to a device or to a growing
            // file, so no size looked up beforehand can be trusted.
            using var reader = new StreamReader(path, detectEncodingFromByteOrderMarks: true);
            var text = new char[MaxFileChars + 1];
            int length = reader.ReadBlock(text, 0, text.Length);
            if (length > MaxFileChars)
            {
                Log.Warning($"{path}: more than {MaxFileChars} characters is too big for a settings file; defaults used");
                return Defaults;
            }
            return Parse(new string(text, 0, length), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}: cannot be read ({e.Message}); defaults used");
            return Defaults;
        }
    }

    /// <summary>Settings from the text of a settings file; <paramref name="source"/> names it in warnings.</summary>
    public static DesktopHostSettings Parse(string text, string source = FileName)
    {
        var settings = Defaults;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] is '#' or ';' || (line[0] == '[' && line[^1] == ']')) continue;
            if (ParseLine(settings, line) is { } updated) settings = updated;
            else Log.Warning($"{source} line {i + 1}: \"{line}\" ignored; expected one of {KnownKeys} = an integer");
        }
        return settings;
    }

    const string KnownKeys = "video, comment, ui_type, no_test_bl, show_ad_level";

    static DesktopHostSettings? ParseLine(DesktopHostSettings settings, string line)
    {
        int equals = line.IndexOf('=');
        if (equals <= 0) return null;
        var key = line[..equals].Trim().Replace('-', '_').ToLowerInvariant();
        if (!int.TryParse(line[(equals + 1)..].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return null;
        return key switch
        {
            "video" => settings with { VideoFlag = value },
            "comment" => settings with { CommentFlag = value },
            "ui_type" => settings with { UiType = value },
            "no_test_bl" => settings with { NoTestBL = value },
            "show_ad_level" => settings with { ShowAdLevel = value },
            _ => null,
        };
    }
}
