namespace PuzzleMuseum.Game.Games.Common;

/// <summary>One thing for sale: its name, its price and its picture (a sprite resource path such as "kit/item/coin", or none).</summary>
public sealed record ShopEntry(string Name, int Price, string? IconPath = null);

/// <summary>Where an item stands: for sale, owned, or owned and chosen.</summary>
public enum ShopItemState { ForSale, Owned, Chosen }

/// <summary>
/// The state of a shop, apart from its view: which items are owned, which one is chosen, and the
/// wallet they are bought from. A tap buys what is for sale (and chooses it) or chooses what is
/// owned. The game stores what changed when it hears <see cref="Bought"/> and <see cref="Chose"/>.
/// </summary>
public sealed class ShopModel
{
    readonly bool[] _owned;
    readonly Func<int, int, bool> _canAfford;

    /// <param name="canAfford">Whether a balance pays a price (price, balance); by default when it holds at least the price.</param>
    public ShopModel(IReadOnlyList<ShopEntry> items, IReadOnlyList<bool> owned, int chosen, Wallet wallet, Func<int, int, bool>? canAfford = null)
    {
        if (owned.Count != items.Count) throw new ArgumentException("one owned flag per item", nameof(owned));
        Items = items;
        Wallet = wallet;
        _owned = [.. owned];
        _canAfford = canAfford ?? ((price, balance) => balance >= price);
        // A chosen item out of range or not owned falls back to the first owned one.
        Chosen = (uint)chosen < (uint)items.Count && _owned[chosen] ? chosen : Math.Max(0, Array.IndexOf(_owned, true));
    }

    public IReadOnlyList<ShopEntry> Items { get; }
    public Wallet Wallet { get; }
    public int Chosen { get; private set; }

    /// <summary>An item was bought (its index); it is chosen next.</summary>
    public event Action<int>? Bought;
    /// <summary>An item became the chosen one.</summary>
    public event Action<int>? Chose;
    /// <summary>A buy that the wallet could not pay for; nothing changed.</summary>
    public event Action<int>? ShortOfMoney;

    public ShopItemState State(int item) =>
        !_owned[item] ? ShopItemState.ForSale : item == Chosen ? ShopItemState.Chosen : ShopItemState.Owned;

    /// <summary>The item's button: buys it when it is for sale, chooses it when it is owned.</summary>
    public void Tap(int item)
    {
        if ((uint)item >= (uint)Items.Count) return;
        if (_owned[item])
        {
            Choose(item);
            return;
        }
        int price = Items[item].Price;
        if (!_canAfford(price, Wallet.Balance))
        {
            ShortOfMoney?.Invoke(item);
            return;
        }
        Wallet.Add(-price);
        _owned[item] = true;
        Bought?.Invoke(item);
        Choose(item);
    }

    void Choose(int item)
    {
        Chosen = item;
        Chose?.Invoke(item);
    }
}
