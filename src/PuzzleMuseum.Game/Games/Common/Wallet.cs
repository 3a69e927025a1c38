using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>A stored wallet that the common pieces read, spend from and follow: the shared coins or the shared apples.</summary>
public sealed class Wallet
{
    /// <summary>The coins shared by the hub and all five games.</summary>
    public static readonly Wallet Coins = new(() => GlobalValue.Coin, v => GlobalValue.Coin = v,
        h => GlobalValue.CoinChanged += h, h => GlobalValue.CoinChanged -= h);

    /// <summary>The apples shared by the knife and stick games.</summary>
    public static readonly Wallet Apples = new(() => GlobalValue.Apple, v => GlobalValue.Apple = v,
        h => GlobalValue.AppleChanged += h, h => GlobalValue.AppleChanged -= h);

    readonly Func<int> _read;
    readonly Action<int> _write;
    readonly Action<Action<int>> _subscribe, _unsubscribe;

    Wallet(Func<int> read, Action<int> write, Action<Action<int>> subscribe, Action<Action<int>> unsubscribe)
    {
        _read = read;
        _write = write;
        _subscribe = subscribe;
        _unsubscribe = unsubscribe;
    }

    /// <summary>What the store holds now.</summary>
    public int Balance => _read();

    /// <summary>Adds (or, negative, takes) an amount and stores the result at once, stopping at none and at the top.</summary>
    public void Add(long amount) => _write(Saturating.Add(Balance, amount));

    /// <summary>Tells <paramref name="listener"/> the new balance after every change; undo with <see cref="Unfollow"/>.</summary>
    public void Follow(Action<int> listener) => _subscribe(listener);

    public void Unfollow(Action<int> listener) => _unsubscribe(listener);
}
