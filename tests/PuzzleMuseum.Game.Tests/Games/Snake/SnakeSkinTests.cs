/*
 * Covers buying a skin, being refused one, and wearing one in a run. The first test goes through
 * the shop's buttons, and the others call `_BuyThis` directly. A purchase has to agree in several
 * places: the coins, the stored choice and unlock list, the menu preview and the button labels.
 */
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>
/// The base constructor stores the 400 coins and then has the snake load its data again, so the
/// scene knows of them before a test begins.
/// </summary>
public class SnakeSkinTests() : SnakeTest(coins: 400)
{
    [Fact]
    public void A_skin_bought_is_chosen_at_once_shown_on_the_preview_and_stored()
    {
        App.Tap("Canvas/MainMenu/ShopButton");
        // Lets the shop finish opening before its buttons are read and tapped.
        App.Run(0.6);
        Assert.True(Snake.Shop!.ActiveSelf);
        Assert.Equal(SnakeTuning.Skins[2].Price + " 金币", App.Text(Item(2)));
        App.Tap("Canvas/ShopPanel/Inbox/Items/Item2/Button");
        App.Step();

        Assert.Equal(400 - SnakeTuning.Skins[2].Price, App.GetInt("Coin"));
        Assert.Equal(2, Snake._SelectedID);
        Assert.Equal(2, App.GetInt(PlayerMovment.SelectedKey));
        // One flag per skin, by index: skin 0 is owned from the start and skin 2 has just been
        // added.
        Assert.Equal([1, 0, 1, 0, 0, 0], PlayerPrefsExtend.GetIntArray(PlayerMovment.UnlockKey));
        Assert.Same(Snake._HeadTexture[2], Snake._StartMenuHeadImage!.Sprite);
        Assert.All(Snake._StartMenuBodyImage, i => Assert.Same(Snake._BodyTexture[2], i!.Sprite));
        Assert.Equal(PlayerMovment.ChosenText, App.Text(Item(2)));
        Assert.Equal(PlayerMovment.ChooseText, App.Text(Item(0)));
        Assert.Contains("snake/sound_2", Sounds.Names);
    }

    static string Item(int i) => $"Canvas/ShopPanel/Inbox/Items/Item{i}/Button/Label";

    [Fact]
    public void Too_few_coins_for_a_skin_shows_the_toast_and_changes_nothing()
    {
        Snake._BuyThis(5);
        Assert.Contains(App.HostCalls, c => c.Method == HostMethods.ShowToast && c.Argument == PlayerMovment.SkinShortText);
        Assert.Equal(400, App.GetInt("Coin"));
        Assert.Equal(0, Snake._SelectedID);
        // The key must not even exist: a refused purchase writes no unlock list.
        Assert.False(App.HasKey(PlayerMovment.UnlockKey));
    }

    [Fact]
    public void The_chosen_skin_goes_on_every_ball_of_the_next_run()
    {
        Snake._BuyThis(1);
        Snake._StartGame();
        App.Step();
        // The sprite sits on the first child of each body part. The list runs from head to tail,
        // so the first and last entries have textures of their own and those between share the
        // body texture.
        var sprites = Snake.BodyPart.Select(b => b.GetChild(0).GameObject.GetComponent<PuzzleMuseum.Engine.SpriteRenderer>()!.Sprite).ToList();
        Assert.Same(Snake._HeadTexture[1], sprites[0]);
        Assert.Same(Snake._TailTexture[1], sprites[^1]);
        Assert.All(sprites.Skip(1).SkipLast(1), s => Assert.Same(Snake._BodyTexture[1], s));
    }
}
