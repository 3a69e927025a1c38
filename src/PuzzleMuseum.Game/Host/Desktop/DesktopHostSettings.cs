using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>
/// The flags the desktop host answers with. Read from "host.ini" in the data directory, then
/// overridden from the command line. The defaults make every feature reachable: videos and
/// ratings offered, interface type 1, no test share, ads from the first level. Interstitials are
/// off unless asked for: on the desktop a card after every game over or solve only hides the
/// moment it follows.
/// </summary>
/// <remarks>
/// The file holds "key = integer" lines; blank lines, "#" or ";" comments and "[section]" headers
/// are skipped. Keys: video, comment, ui_type, no_test_bl, show_ad_level, interstitials (any case, "-" or "_").
/// A line that does not parse is ignored with a warning; the other lines still count.
/// </remarks>
public sealed record DesktopHostSettings
{
    public const string FileName = "host.ini";

    /// <summary>A settings file is a few lines; anything bigger is not one.</summary>
    const int MaxFileBytes = 64 * 1024;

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

    /// <summary>Whether "show_inter_ad" shows the interstitial card (1) or nothing (0, the default).</summary>
    public int Interstitials { get; init; }

    public bool ShowsInterstitials => Interstitials != 0;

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
    public DesktopHostSettings WithOverrides(int? video = null, int? comment = null, int? uiType = null, int? interstitials = null) => this with
    {
        VideoFlag = video ?? VideoFlag,
        CommentFlag = comment ?? CommentFlag,
        UiType = uiType ?? UiType,
        Interstitials = interstitials ?? Interstitials,
    };

    /// <summary>The settings of "host.ini" in that directory; the defaults when there is none or it cannot be read, with one warning.</summary>
    public static DesktopHostSettings Load(string dataDirectory) =>
        LocalFile.ReadText(Path.Combine(dataDirectory, FileName), MaxFileBytes, Parse, Defaults, "desktop host");

    /// <summary>Settings from the text of a settings file; each line it cannot use is told to <paramref name="skip"/>.</summary>
    public static DesktopHostSettings Parse(string text, Action<string> skip)
    {
        var settings = Defaults;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] is '#' or ';' || (line[0] == '[' && line[^1] == ']')) continue;
            if (ParseLine(settings, line) is { } updated) settings = updated;
            else skip($"line {i + 1}: \"{Shortened(line)}\" ignored, not one of {KnownKeys} = an integer");
        }
        return settings;
    }

    const int MaxQuotedChars = 80;

    static string Shortened(string line) => line.Length <= MaxQuotedChars ? line : line[..MaxQuotedChars] + "…";

    const string KnownKeys = "video, comment, ui_type, no_test_bl, show_ad_level, interstitials";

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
            "interstitials" => settings with { Interstitials = value },
            _ => null,
        };
    }
}
