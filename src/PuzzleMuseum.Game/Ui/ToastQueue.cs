using System.Numerics;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// Toasts shown one after another, each for its own time of real time (<see cref="Seconds"/> unless
/// given), with <paramref name="gapSeconds"/> between two for a banner that takes that long to go.
/// </summary>
public sealed class ToastQueue(float gapSeconds = 0)
{
    public const float Seconds = 2f;

    /// <summary>A burst of taps should not keep the banner up for long after the player stopped.</summary>
    public const int MaxWaiting = 4;

    const float TimeSlack = 1e-4f;

    readonly Queue<ToastEntry> _waiting = new();
    float _elapsed;
    bool _inGap;

    /// <summary>The toast on screen; null when none is.</summary>
    public ToastEntry? CurrentEntry { get; private set; }

    /// <summary>The text of the toast on screen; null when none is.</summary>
    public string? Current => CurrentEntry?.Text;

    public IReadOnlyCollection<string> Waiting => _waiting.Select(t => t.Text).ToList();

    /// <summary>Queues a toast. Empty text is ignored, and so is a repeat of the toast last queued.</summary>
    public void Add(string? text, float seconds = Seconds, Vector2? at = null)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        var last = _waiting.Count > 0 ? _waiting.Last().Text : Current;
        if (text == last) return;
        var toast = new ToastEntry(text, seconds, at);
        if (CurrentEntry == null && !_inGap) Show(toast);
        else if (_waiting.Count < MaxWaiting) _waiting.Enqueue(toast);
    }

    public void Tick(float unscaledDelta)
    {
        if (CurrentEntry == null && !_inGap) return;
        _elapsed += unscaledDelta;
        if (CurrentEntry is { } shown)
        {
            if (_elapsed < shown.Seconds - TimeSlack) return;
            CurrentEntry = null;
            _elapsed = 0;
            _inGap = gapSeconds > 0;
        }
        if (_inGap)
        {
            if (_elapsed < gapSeconds - TimeSlack) return;
            _inGap = false;
        }
        if (_waiting.Count > 0) Show(_waiting.Dequeue());
    }

    void Show(ToastEntry toast)
    {
        CurrentEntry = toast;
        _elapsed = 0;
    }
}
