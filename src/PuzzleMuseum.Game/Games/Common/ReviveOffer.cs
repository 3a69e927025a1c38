using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>How a revive offer ended: paid with coins, paid with a granted video, given up, or run out.</summary>
public enum ReviveAnswer { Coins, Video, GaveUp, TimedOut }

/// <summary>What a game offers when a run ends: the price, the countdown, the texts and the calls back to the game.</summary>
public sealed record ReviveOptions
{
    /// <summary>The price of a revive, taken from <see cref="Wallet"/> only when it holds at least this much.</summary>
    public int Price { get; init; } = 200;
    public Wallet Wallet { get; init; } = Wallet.Coins;
    /// <summary>Seconds the offer stands; null: it stands until the player answers.</summary>
    public float? Seconds { get; init; } = 5f;
    /// <summary>Seconds the ring takes to empty; it may empty before the number reaches 0.</summary>
    public float RingSeconds { get; init; } = 3.6f;
    /// <summary>Whether the whole seconds left show inside the ring.</summary>
    public bool ShowsNumber { get; init; } = true;
    /// <summary>The host offers videos: the video button stands in place of the coins button.</summary>
    public bool VideoOffered { get; init; }

    public string Title { get; init; } = Localization.Get("games.revive.title");
    /// <summary>Up to three lines under the title (score, best...), as the game words them.</summary>
    public IReadOnlyList<string> Lines { get; init; } = [];
    /// <summary>Before the live balance on the panel's coin label; null: no coin label.</summary>
    public string? CoinPrefix { get; init; } = "";
    public string CoinsText { get; init; } = Localization.Format("games.revive.coins", 200);
    public string VideoText { get; init; } = Localization.Get("games.revive.video");
    public string GiveUpText { get; init; } = Localization.Get("games.revive.give_up");

    /// <summary>The video button's request to the host (the game's own order number); the revive waits for <see cref="ReviveOffer.GrantVideo"/>.</summary>
    public Action? RequestVideo { get; init; }
    /// <summary>A tap on the coins button with too few coins (the game's own toast); the offer goes on.</summary>
    public Action? ShortOfCoins { get; init; }
    /// <summary>The ring has emptied (the game stops its timer sound).</summary>
    public Action? RingEmptied { get; init; }
}

/// <summary>
/// The state of one revive offer, apart from its view: a countdown on real time, a price, a video
/// that the host may grant. It answers exactly once; every control does nothing after that.
/// </summary>
public sealed class ReviveOffer(ReviveOptions options, Action<ReviveAnswer> answer)
{
    /// <summary>Whether a run of that score is offered a revive at all: one that scored nothing has nothing to keep.</summary>
    public static bool IsOfferedFor(int score) => score > 0;

    float _left = options.Seconds ?? 0f;
    float _ringElapsed;
    bool _ringEmptied;

    public ReviveOptions Options => options;

    public bool IsFinished { get; private set; }

    /// <summary>The whole seconds shown: 5, 4, 3, 2, 1, then 0 for the last frame before the offer runs out.</summary>
    public int Number { get; private set; } = (int)(options.Seconds ?? 0f);

    /// <summary>Frame steps that add up to the ring's time in float arithmetic still empty it.</summary>
    const float TimeSlack = 1e-4f;

    /// <summary>The ring, 1 full to 0 empty; full while there is no countdown.</summary>
    public float RingFill
    {
        get
        {
            if (options.Seconds == null || options.RingSeconds <= 0) return 1f;
            float fill = 1f - _ringElapsed / options.RingSeconds;
            return fill <= TimeSlack ? 0f : fill;
        }
    }

    /// <summary>Advances the countdown by real seconds. Past zero it shows 0 for one frame, and runs out on the next.</summary>
    public void Tick(float unscaledDelta)
    {
        if (IsFinished || options.Seconds == null) return;
        _ringElapsed += unscaledDelta;
        if (!_ringEmptied && RingFill <= 0f)
        {
            _ringEmptied = true;
            options.RingEmptied?.Invoke();
        }
        if (_left >= 0f)
        {
            _left -= unscaledDelta;
            Number = Math.Max(0, (int)(_left + 1f));
            return;
        }
        End(ReviveAnswer.TimedOut);
    }

    /// <summary>The coins button: pays and revives, or tells the game the coins fall short.</summary>
    public void PayWithCoins()
    {
        if (IsFinished) return;
        if (options.Wallet.Balance < options.Price)
        {
            options.ShortOfCoins?.Invoke();
            return;
        }
        options.Wallet.Add(-options.Price);
        End(ReviveAnswer.Coins);
    }

    /// <summary>The video button: asks the host; the countdown goes on meanwhile.</summary>
    public void WatchVideo()
    {
        if (!IsFinished) options.RequestVideo?.Invoke();
    }

    /// <summary>The host granted the video; too late once the offer has ended.</summary>
    public void GrantVideo() => End(ReviveAnswer.Video);

    public void GiveUp() => End(ReviveAnswer.GaveUp);

    void End(ReviveAnswer how)
    {
        if (IsFinished) return;
        IsFinished = true;
        answer(how);
    }
}
