using System.Globalization;
using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Testing;

/// <summary>A host that records every call and answers the flag requests from the options.</summary>
internal sealed class RecordingHost(HeadlessOptions options) : IHostActivity
{
    // What a phone host answers when it has no test or ad-level settings of its own.
    const int DefaultNoTestBL = 100;
    const int DefaultShowAdLevel = 0;

    readonly List<(string Method, string? Argument)> _calls = new();

    public IReadOnlyList<(string Method, string? Argument)> Calls => _calls;

    public void Call(string method, string? argument)
    {
        _calls.Add((method, argument));
        int? value = method switch
        {
            HostMethods.GetShowVideoButton => options.VideoFlag,
            HostMethods.GetShowCmButton => options.CommentFlag,
            HostMethods.GetUIType => options.UiType,
            HostMethods.GetNoTestBL => DefaultNoTestBL,
            HostMethods.GetShowAdLevel => DefaultShowAdLevel,
            _ => null,
        };
        if (value is { } v && HostCallbacks.ForFlagRequest(method) is { } callback)
            HostChannel.Answer(callback, v.ToString(CultureInfo.InvariantCulture));
    }
}
