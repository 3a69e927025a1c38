/*
 * Checks the shop's rules without a panel: which item is owned, chosen or for sale, and what a tap
 * does to the wallet. Shop builds a ShopModel over three fixed items and writes its Bought, Chose
 * and ShortOfMoney events into _heard, so a test can compare both what happened and in which
 * order. The wallet is the static GlobalValue.Coin, set before the tap.
 */
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Games.Common;

public class ShopModelTests : StoreTest
{
    static readonly ShopEntry[] Items = [new("a", 0), new("b", 100), new("c", 300)];
    readonly List<string> _heard = [];

    /// <summary>
    /// By default only the free item 0 is owned, and a null canAfford leaves the model to its own
    /// price rule.
    /// </summary>
    ShopModel Shop(int chosen = 0, Func<int, int, bool>? canAfford = null, bool[]? owned = null)
    {
        var shop = new ShopModel(Items, owned ?? [true, false, false], chosen, Wallet.Coins, canAfford);
        shop.Bought += i => _heard.Add("bought " + i);
        shop.Chose += i => _heard.Add("chose " + i);
        shop.ShortOfMoney += i => _heard.Add("short " + i);
        return shop;
    }

    /// <summary>
    /// Item 1 costs 100. With 150 coins 50 remain, exactly 100 is enough, and 99 buys nothing. Item
    /// 0 is owned already, so a tap chooses it without a purchase. A purchase is announced before
    /// the choice that follows from it.
    /// </summary>
    [Theory]
    // coins, item tapped -> coins left, what the game hears, the item's state after
    [InlineData(150, 1, 50, "bought 1,chose 1", ShopItemState.Chosen)]
    [InlineData(100, 1, 0, "bought 1,chose 1", ShopItemState.Chosen)]
    [InlineData(99, 1, 99, "short 1", ShopItemState.ForSale)]
    [InlineData(0, 0, 0, "chose 0", ShopItemState.Chosen)]
    public void A_tap_buys_and_chooses_what_the_wallet_pays_for_and_chooses_what_is_owned(int coins, int item, int left, string heard, ShopItemState state)
    {
        GlobalValue.Coin = coins;
        var shop = Shop();
        shop.Tap(item);
        Assert.Equal(left, GlobalValue.Coin);
        Assert.Equal(heard, string.Join(",", _heard));
        Assert.Equal(state, shop.State(item));
    }

    [Fact]
    public void Choosing_another_owned_item_leaves_the_first_owned_but_not_chosen()
    {
        var shop = Shop(chosen: 2, owned: [true, false, true]);
        Assert.Equal(ShopItemState.Chosen, shop.State(2));
        shop.Tap(0);
        Assert.Equal((ShopItemState.Chosen, ShopItemState.Owned, ShopItemState.ForSale), (shop.State(0), shop.State(2), shop.State(1)));
    }

    [Fact]
    public void A_game_that_refuses_an_equal_balance_keeps_the_item_for_sale()
    {
        GlobalValue.Coin = 100;
        // The game's own rule takes the place of the default: 100 < 100 is false, so the tap is
        // reported as short and no coin is taken.
        var shop = Shop(canAfford: (price, balance) => price < balance);
        shop.Tap(1);
        Assert.Equal(["short 1"], _heard);
        Assert.Equal(100, GlobalValue.Coin);
    }

    /// <summary>
    /// Index 1 exists but is not owned, while 7 and -1 lie outside the three items; each ends at
    /// item 0, the one owned.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_choice_that_is_not_owned_falls_back_to_an_owned_item(int chosen) =>
        Assert.Equal(0, Shop(chosen).Chosen);

    [Fact]
    public void Taps_outside_the_items_change_nothing()
    {
        var shop = Shop();
        // 3 is the first index past the end.
        shop.Tap(3);
        shop.Tap(-1);
        Assert.Empty(_heard);
    }
}
