using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Testing;

/// <summary>A host that records every call and answers the flag requests from the options.</summary>
internal sealed class RecordingHost(HeadlessOptions options) : IHostActivity
{
    readonly List<(string Method, string? Argument)> _calls = new();

    public IReadOnlyList<(string Method, string? Argument)> Calls => _calls;

    public void Call(string method, string? argument)
    {
        _calls.Add((method, argument));
        var answer = method switch
        {
            "get_Show_Video_Button" => ("GetValueOfVideoCallback", options.VideoFlag),
            "get_Show_Cm_Button" => ("GetValueOfCommentCallback", options.CommentFlag),
            "get_UI_Type" => ("GetUIType", options.UiType),
            _ => ((string, int)?)null,
        };
        if (answer is var (callback, value))
            HostChannel.Answer(callback, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
