using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Host;

/// <summary>
/// The one road between the app and its host: calls go out at once; answers are queued and
/// delivered between frames, as a message to the bridge on "Main Camera".
/// </summary>
public static class HostChannel
{
    public const string BridgeObjectName = "Main Camera";

    static readonly Queue<(string Callback, string Payload)> _answers = new();

    public static IHostActivity Activity { get; set; } = new SilentHostActivity();

    public static void Call(string method, string? argument = null) => Activity.Call(method, argument);

    /// <summary>Queues an answer; safe to call from the host's own code at any time on the main thread.</summary>
    public static void Answer(string callback, string payload) => _answers.Enqueue((callback, payload));

    public static int PendingAnswers => _answers.Count;

    /// <summary>The host shows an ad or a video over the app, which a phone would pause behind it: countdowns hold.</summary>
    public static bool IsCovering => Activity.IsCovering;

    internal static void DeliverPending()
    {
        while (_answers.Count > 0)
        {
            var (callback, payload) = _answers.Dequeue();
            var bridge = GameObject.Find(BridgeObjectName);
            if (bridge == null || !bridge.SendMessage(callback, payload))
                Log.Warning($"host answer {callback}({payload}) found no receiver");
        }
    }

    internal static void Clear() => _answers.Clear();
}

/// <summary>Delivers the host's queued answers at the start of each frame and lets the host run after the components.</summary>
public sealed class HostMessageSystem : FrameSystem
{
    /// <summary>The keys that press a dialog's main control.</summary>
    public const string EnterKey = "Enter", SpaceKey = "Space";

    public override void EarlyUpdate()
    {
        // A dialog of the host covers the app, so its keys act on it and go no further.
        if (Input.BackPressed && HostChannel.Activity.TakeBackKey()) Input.ConsumeKeyDown(Input.BackKey);
        if ((Input.GetKeyDown(EnterKey) || Input.GetKeyDown(SpaceKey)) && HostChannel.Activity.TakeConfirmKey())
        {
            Input.ConsumeKeyDown(EnterKey);
            Input.ConsumeKeyDown(SpaceKey);
        }
        HostChannel.DeliverPending();
    }
    public override void PostUpdate() => HostChannel.Activity.Tick();
}
