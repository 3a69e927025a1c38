using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// The slab themes the player owns and the one in use, kept in the store; the shop's model
/// over them, and the colour walk switched to the chosen theme.
/// </summary>
public sealed class SlabThemes : Behaviour
{
    /// <summary>One flag (0 or 1) per theme, in the shop's order; the free theme is always owned.</summary>
    public const string OwnedKey = "Game5Themes";
    /// <summary>The index of the theme in use.</summary>
    public const string ChosenKey = "Game5Theme";
    public static string ShortOfCoins => Localization.Get("stack.shop.short");

    public ColorsHandler? colorsHandler;

    /// <summary>The theme in use, as stored; an index out of range or of a theme not owned reads as the free one.</summary>
    public static int Chosen
    {
        get
        {
            int chosen = PlayerPrefs.GetInt(ChosenKey, 0);
            return (uint)chosen < (uint)StackTuning.Themes.Length && Owned()[chosen] ? chosen : 0;
        }
    }

    /// <summary>Who owns what, as stored; a shorter or missing list counts the rest as not owned.</summary>
    public static bool[] Owned()
    {
        var stored = PlayerPrefsExtend.GetIntArray(OwnedKey, 0, StackTuning.Themes.Length);
        var owned = new bool[StackTuning.Themes.Length];
        for (int i = 0; i < owned.Length; i++) owned[i] = i == 0 || (i < stored.Length && stored[i] == 1);
        return owned;
    }

    /// <summary>A shop model over the themes and the coins, storing every purchase and choice at once.</summary>
    public ShopModel NewModel()
    {
        var items = StackTuning.Themes.Select(t => new ShopEntry(t.Name, t.Price)).ToList();
        var model = new ShopModel(items, Owned(), Chosen, Wallet.Coins);
        model.Bought += _ => Store(model);
        model.Chose += theme =>
        {
            PlayerPrefs.SetInt(ChosenKey, theme);
            colorsHandler?.UsePalette(StackTuning.Themes[theme].Colors);
        };
        model.ShortOfMoney += _ => HostChannel.Call(HostMethods.ShowToast, ShortOfCoins);
        return model;
    }

    static void Store(ShopModel model)
    {
        var flags = new int[model.Items.Count];
        for (int i = 0; i < flags.Length; i++) flags[i] = model.State(i) == ShopItemState.ForSale ? 0 : 1;
        PlayerPrefsExtend.SetIntArray(OwnedKey, flags);
    }
}
