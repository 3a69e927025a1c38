namespace PuzzleMuseum.Game.Ui;

/// <summary>Toasts shown one after another, each for <see cref="Seconds"/> of real time.</summary>
public sealed class ToastQueue
{
    public const float Seconds = 2f;

    /// <summary>A burst of taps should not keep the banner up for long after the player stopped.</summary>
    public const int MaxWaiting = 4;

    const float TimeSlack = 1e-4f;

    readonly Queue<string> _waiting = new();
    float _shown;

    /// <summary>The toast on screen; null when none is.</summary>
    public string? Current { get; private set; }

    public IReadOnlyCollection<string> Waiting => _waiting;

    /// <summary>Queues a toast. Empty text is ignored, and so is a repeat of the toast last queued.</summary>
    public void Add(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        var last = _waiting.Count > 0 ? _waiting.Last() : Current;
        if (text == last) return;
        if (Current == null) Show(text);
        else if (_waiting.Count < MaxWaiting) _waiting.Enqueue(text);
    }

    public void Tick(float unscaledDelta)
    {
        if (Current == null) return;
        _shown += unscaledDelta;
        if (_shown < Seconds - TimeSlack) return;
        Current = null;
        if (_waiting.Count > 0) Show(_waiting.Dequeue());
    }

    void Show(string text)
    {
        Current = text;
        _shown = 0;
    }
}
