/*
 * Checks the knife game's home: the timed gift, the knife shop, the banners, the back key and the
 * settings. The tests tap controls by path and read the outcome from the shop and menu singletons,
 * from Game2Manager and from the app's store, where unlocked knives, switches and the gift time
 * are kept. The shop hangs under an object that outlives the change from home to play, so its
 * paths do not begin at the canvas. Time comes from two sources: stepping the app moves its
 * animations, while the gift reads a clock that a test can replace.
 */
using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Knife;

public class KnifeHomeTests : KnifeTest
{
    const string Shop = GeneralFunction.ObjectName + "/" + GeneralFunction.ShopPath + "/ParentBG/";
    KnifeShop TheShop => KnifeShop.intance!;

    [Fact]
    public void A_fresh_install_has_a_gift_ready_and_right_after_taking_it_the_label_reads_one_fifty_nine_fifty_nine()
    {
        Open(KnifeScene.HomeName);
        // The fake clock starts here and moves only when it is read or set, not with the frames
        // the app plays.
        var now = new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);
        // The clock moves on a little with every look at it, as a real one does.
        Game2Manager.Now = () => now = now.AddMilliseconds(1);
        App.Step();
        var menu = MainMenu2.intance!;
        Assert.Equal(MainMenu2.GiftReady, menu.giftLable!.Value);
        Assert.True(menu.giftButton!.Interactable);

        App.Tap("Canvas/" + KnifeHomeBuilder.GiftName);

        int apples = GlobalValue.Apple;
        Assert.InRange(apples, 40, 69);
        // Not 02:00:00: the clock has moved a few milliseconds since the gift was taken, and the
        // label drops the fraction of the second.
        Assert.Equal("01:59:59", menu.giftLable.Value);
        Assert.False(menu.giftButton.Interactable);
        // The store holds the moment of the next gift as UTC file time in digits, so it is parsed
        // without regard to the machine's culture.
        var stored = DateTime.FromFileTimeUtc(long.Parse(App.GetString(Game2Manager.GiftTimeKey)!, CultureInfo.InvariantCulture));
        Assert.InRange((stored - now).TotalMinutes, 119.9, 120);
        App.Step(2);
        Assert.Equal("你获得了 " + apples + " 苹果", Toast.instance!.Shown);
        Assert.True(menu.giftBlackScreen!.ActiveSelf);

        // From just under two hours, 61 minutes leave 58 minutes and 59 seconds and a fraction.
        // The 2.05 s played next take off only a millisecond for each reading, but they are long
        // enough for the shade to go.
        now = now.AddMinutes(61);
        App.Run(2.05);
        Assert.Equal("00:58:59", menu.giftLable.Value);
        Assert.False(menu.giftBlackScreen.ActiveSelf);
    }

    [Fact]
    public void A_random_unlock_with_three_locked_knives_hops_six_times_and_ignores_unlock_now_meanwhile()
    {
        Open(KnifeScene.HomeName);
        // Unlocks every knife but the last three. Knife 0 is passed over because it is open
        // without a stored key.
        for (int i = 1; i < KnifeTuning.Knives.Count - 3; i++) App.SetInt(ShopItem.UnlockKeyPrefix + i, 1);
        GlobalValue.Apple = 1000;
        MainMenu2.intance!.OpenShopUI();
        App.Step();
        int hops = 0;

        App.Tap(Shop + KnifeShopBuilder.UnlockRandomName);
        Assert.True(TheShop.unlockingRandom);
        App.Tap(Shop + KnifeShopBuilder.UnlockNowName);
        // The full 1000 shows two things: the second button was ignored, and the random unlock has
        // not charged its price while the highlight is still hopping.
        Assert.Equal(1000, GlobalValue.Apple);
        // Counts frames, not hops, in spite of the name. The limit of 200 keeps the test from
        // hanging if the choice never ends.
        while (TheShop.unlockingRandom && hops < 200)
        {
            App.Step();
            hops++;
        }

        // Frames over sixty give seconds: six hops should take about 1.2 s, or 0.2 s each.
        Assert.InRange(hops / 60.0, 1.1, 1.3);
        Assert.Equal(1000 - KnifeTuning.UnlockRandomPrice, GlobalValue.Apple);
        int won = KnifeShop.selectedItem!.index;
        Assert.InRange(won, KnifeTuning.Knives.Count - 3, KnifeTuning.Knives.Count - 1);
        Assert.Equal(1, App.GetInt(ShopItem.UnlockKeyPrefix + won));
        // The knife won is also put in the player's hand: the stored index, the prefab and the
        // picture on the home must agree on it.
        Assert.Equal(won, Game2Manager.SelectedKnifeIndex);
        Assert.Same(TheShop.shopKnifeList[won], Game2Manager.selectedKnifePrefab);
        Assert.Same(TheShop.shopKnifeList[won].sprite!.Sprite, MainMenu2.intance!.selectedKnifeImage!.Sprite);

        // The shop lies over the home, so it is hidden before the play button is tapped.
        TheShop.shopUIParent!.SetActive(false);
        App.Tap("Canvas/" + KnifeHomeBuilder.PlayName);
        App.Until("the first knife of the run", () => GamePlayManager.instance?.currentKnife != null, 2);
        // Follows the choice into the play scene: the first knife handed out must wear the blade
        // just won.
        Assert.Same(Resources.LoadSprite(KnifeSprites.Blade(won)), GamePlayManager.instance!.currentKnife!.sprite!.Sprite);
    }

    [Fact]
    public void With_every_knife_unlocked_the_counter_is_full_and_both_unlock_buttons_are_off()
    {
        Open(KnifeScene.HomeName);
        for (int i = 1; i < KnifeTuning.Knives.Count; i++) App.SetInt(ShopItem.UnlockKeyPrefix + i, 1);
        TheShop.showShop();

        int n = KnifeTuning.Knives.Count;
        // Only n - 1 keys were stored, so a full counter also shows that knife 0 counts as
        // unlocked.
        Assert.Equal(n + "/" + n, TheShop.unlockKnifeCounterLbl!.Value);
        Assert.False(TheShop.unlockNowBtn!.Interactable);
        Assert.False(TheShop.unlockRandomBtn!.Interactable);
    }

    [Theory]
    [InlineData("Space", false)]
    [InlineData("Enter", false)]
    [InlineData("Space", true)]
    public void Space_or_enter_on_the_home_plays_but_not_over_the_shop(string key, bool shopOpen)
    {
        Open(KnifeScene.HomeName);
        if (shopOpen) TheShop.showShop();
        App.Step();
        App.Key(key);
        // One frame takes the key and the scene may change only in the next, so two are stepped
        // before looking at the name.
        App.Step(2);

        Assert.Equal(shopOpen ? KnifeScene.HomeName : KnifeScene.Name, App.SceneName);
    }

    [Fact]
    public void The_open_shop_shows_the_apples_the_player_has_and_a_payment_counting_in()
    {
        Open(KnifeScene.HomeName);
        GlobalValue.Apple = 104;
        TheShop.showShop();
        App.Run(0.2);
        // Looks only at texts under the shop's path, since the same number may be showing
        // elsewhere on the screen.
        Assert.Contains(LayoutAudit.Texts(), t => t.Path.Contains("/" + GeneralFunction.ShopPath + "/") && t.Value == "104");

        // Added through the wallet while the shop is open, so the label counts up; the wait below
        // lasts longer than the count.
        Wallet.Apples.Add(50);
        App.Run(CoinLabel.CountSeconds + 0.2);
        Assert.Contains(LayoutAudit.Texts(), t => t.Path.Contains("/" + GeneralFunction.ShopPath + "/") && t.Value == "154");
    }

    [Fact]
    public void A_locked_tile_is_highlighted_without_being_chosen_short_of_apples_nothing_changes_and_the_chosen_tile_closes_the_shop()
    {
        Open(KnifeScene.HomeName);
        // One apple short of the price, the closest a player can come without being able to pay.
        GlobalValue.Apple = KnifeTuning.UnlockPrice - 1;
        TheShop.showShop();
        App.Step();

        App.Tap(Shop + KnifeShopBuilder.ContentName + "/3");
        Assert.Equal(3, TheShop.selectedShopItem!.index);
        // Highlighting and choosing are separate: tile 3 is highlighted in the shop, while the
        // knife in use is still number 0.
        Assert.Equal(0, Game2Manager.SelectedKnifeIndex);
        Assert.True(TheShop.selectedKnifeImageLock!.GameObject.ActiveSelf);

        App.Tap(Shop + KnifeShopBuilder.UnlockNowName);
        App.Step(2);
        Assert.Equal(KnifeShop.NotEnoughApples, Toast.instance!.Shown);
        // The banner leaves the prices and the shop's buttons in sight.
        var banner = Toast.instance.backgroundTransform!;
        foreach (var control in new[] { KnifeShopBuilder.UnlockNowName, KnifeShopBuilder.UnlockRandomName, "AdsBtn" })
            Assert.False(Overlap(banner, ((GameObject)App.Find(Shop + control)!).RectTransform!), $"the banner covers {control}");
        Assert.Equal(KnifeTuning.UnlockPrice - 1, GlobalValue.Apple);
        Assert.False(TheShop.shopItems[3].KnifeUnlock);

        // The first tap only moves the highlight from tile 3 back to the chosen knife. The shop
        // closes on the second, when the tile tapped is both highlighted and chosen.
        App.Tap(Shop + KnifeShopBuilder.ContentName + "/0");
        Assert.True(TheShop.shopUIParent!.ActiveSelf);
        App.Tap(Shop + KnifeShopBuilder.ContentName + "/0");
        Assert.False(TheShop.shopUIParent.ActiveSelf);
    }

    /// <summary>
    /// Takes corner 0 as the lowest and corner 2 as the highest in both axes, which holds for
    /// rectangles that are not turned. The comparisons are strict, so two that merely share an edge
    /// do not overlap.
    /// </summary>
    static bool Overlap(RectTransform a, RectTransform b)
    {
        var (p, q) = (a.GetWorldCorners(), b.GetWorldCorners());
        return p[0].X < q[2].X && q[0].X < p[2].X && p[0].Y < q[2].Y && q[0].Y < p[2].Y;
    }

    [Fact]
    public void Two_banners_in_a_row_show_one_after_the_other_each_for_its_own_time()
    {
        Open(KnifeScene.HomeName);
        var toast = Toast.instance!;
        toast.ShowMessage("一", 0.5f);
        toast.ShowMessage("二", 1.5f);
        App.Step(2);
        Assert.Equal("一", toast.Shown);
        // With the two frames before it, this is about 0.43 s, still inside the first banner's 0.5
        // s; the second must be waiting and not have replaced it.
        App.Run(0.4);
        Assert.Equal("一", toast.Shown);
        // The limit is generous because the first banner has to finish and leave before the second
        // comes in.
        App.Until("the second banner", () => toast.Shown == "二", 1.3);
        // Just short of the second banner's own 1.5 s, counted from when it appeared and not from
        // when it was asked for.
        App.Run(1.4);
        Assert.Equal("二", toast.Shown);
        App.Until("the banner hidden", () => toast.Shown == null, 1.5);
    }

    [Fact]
    public void Tapping_an_unaffordable_unlock_again_and_again_shows_its_banner_once()
    {
        Open(KnifeScene.HomeName);
        GlobalValue.Apple = 0;
        TheShop.showShop();
        App.Step();
        App.Tap(Shop + KnifeShopBuilder.ContentName + "/3");
        // Five refusals in quick succession. Since banners queue up, each could add another copy
        // behind the first.
        for (int tap = 0; tap < 5; tap++) App.Tap(Shop + KnifeShopBuilder.UnlockNowName);
        App.Step(2);
        var toast = Toast.instance!;
        Assert.Equal(KnifeShop.NotEnoughApples, toast.Shown);

        App.Until("the banner hidden", () => toast.Shown == null, KnifeShop.BannerSeconds + 1.5);
        // A second copy in the queue would have come up by now, so an empty banner here means the
        // repeats were dropped.
        App.Run(1.5);
        Assert.Null(toast.Shown);
    }

    [Fact]
    public void The_shop_and_the_master_live_across_home_and_play_and_go_with_any_other_scene()
    {
        Open(KnifeScene.HomeName);
        var shop = App.Find(GeneralFunction.ObjectName);
        Assert.NotNull(App.Find(GeneralFunction.ObjectName + "/" + GeneralFunction.AdsButtonPath));
        Assert.Equal("0", App.Text(GeneralFunction.ObjectName + "/" + GeneralFunction.AppleLabelPath));

        App.Tap("Canvas/" + KnifeHomeBuilder.PlayName);
        App.Step(2);
        Assert.Equal(KnifeScene.Name, App.SceneName);
        // The same object, not a new one of the same name: the shop is carried over from the home
        // to the play scene.
        Assert.Same(shop, App.Find(GeneralFunction.ObjectName));
        Assert.NotNull(App.Find(KnifeScene.GamePlayManagerName));
        Assert.Single(App.Components(nameof(GeneralFunction)));

        // A scene from outside the knife game, which must take both carried objects away.
        SceneManager.LoadScene(Game.Puzzle.Board.BoardScene.Name);
        App.Step(3);
        Assert.Null(App.Find(GeneralFunction.ObjectName));
        Assert.Null(App.Find(GameMaster.ObjectName));
    }

    [Fact]
    public void The_apple_video_pays_fifty_apples_into_the_label_and_escape_closes_the_shop_then_goes_back_to_the_hub()
    {
        Open(KnifeScene.HomeName, video: 1);
        MainMenu2.intance!.OpenShopUI();
        App.Step();
        App.Tap(GeneralFunction.ObjectName + "/" + GeneralFunction.AdsButtonPath);
        Assert.Contains((HostMethods.ShowInterVideoAd, (string?)"7"), App.HostCalls);
        // The apples are paid only on the host's answer, not when the video is asked for.
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        Assert.Equal(50, GlobalValue.Apple);
        Assert.Equal("50", App.Text(GeneralFunction.ObjectName + "/" + GeneralFunction.AppleLabelPath));

        // The first back closes the shop, as the snake's does (it left the knife home for the hub at once).
        App.Key("Escape");
        App.Step(2);
        Assert.Equal(KnifeScene.HomeName, App.SceneName);
        Assert.False(TheShop.shopUIParent!.ActiveSelf);
        App.Key("Escape");
        App.Step(2);
        Assert.Equal(Game.Hub.HubScene.Name, App.SceneName);
    }

    [Fact]
    public void Escape_closes_the_settings_and_the_gifts_shade_before_it_leaves_the_home()
    {
        Open(KnifeScene.HomeName);
        var menu = MainMenu2.intance!;
        menu.OpenSettingUI();
        App.Step();
        App.Key("Escape");
        App.Step(2);
        // The settings go first and the home stays. The gift's shade is then raised and closed the
        // same way, so neither press may reach the step that leaves for the hub.
        Assert.False(SettingUI.intance!.UIParent!.ActiveSelf);
        App.Tap("Canvas/" + KnifeHomeBuilder.GiftName);
        App.Step(2);
        Assert.True(menu.giftBlackScreen!.ActiveSelf);
        App.Key("Escape");
        App.Step(2);
        Assert.False(menu.giftBlackScreen.ActiveSelf);
        Assert.Equal(KnifeScene.HomeName, App.SceneName);
    }
}

/// <summary>
/// Checks the switches of the settings panel, which hangs under the master object and not the
/// canvas. A switch has three states to keep in step: what it shows, what is stored or set, and
/// what showUI reads when the panel opens again.
/// </summary>
public class KnifeSettingsTests : KnifeTest
{
    const string Panel = GameMaster.ObjectName + "/" + KnifeMasterBuilder.SettingsName + "/Inbox/";

    [Theory]
    [InlineData(KnifeMasterBuilder.SoundToggleName, Game2Manager.SoundKey)]
    [InlineData(KnifeMasterBuilder.VibrationToggleName, Game2Manager.VibrationKey)]
    public void A_switch_starts_on_stores_its_state_and_shows_it_the_next_time(string toggle, string key)
    {
        Open(KnifeScene.HomeName);
        MainMenu2.intance!.OpenSettingUI();
        App.Run(0.2);
        var settings = SettingUI.intance!;
        var sw = toggle == KnifeMasterBuilder.SoundToggleName ? settings.soundToggle! : settings.vibrationToggle!;
        // Nothing has been stored for this switch yet, so on is its default.
        Assert.True(sw.IsOn);

        App.Tap(Panel + toggle + "/Off");

        Assert.False(sw.IsOn);
        // Off shows one knob, on the left: the "on" face goes with its own knob.
        Assert.All(((GameObject)App.Find(Panel + toggle + "/Off/On")!).GetComponentsInChildren<Graphic>(includeInactive: true), g => Assert.False(g.Enabled));
        // The fallback of 1 matters: a key that was never written would read 1, so a 0 here can
        // only be a stored one.
        Assert.Equal(0, App.GetInt(key, 1));
        settings.UIParent!.SetActive(false);
        // Changed in the store behind the hidden panel, so the switch can read on again only if
        // showUI looks the value up anew.
        App.SetInt(key, 1);
        settings.showUI();
        Assert.True(sw.IsOn);
    }

    [Fact]
    public void The_full_screen_switch_switches_the_window_and_follows_F11()
    {
        Open(KnifeScene.HomeName);
        MainMenu2.intance!.OpenSettingUI();
        App.Run(0.2);
        var sw = App.Find(Panel + KnifeMasterBuilder.FullScreenToggleName + "/Off") is GameObject o ? o.GetComponent<Toggle>()! : null!;
        // The window starts out not in full screen, and the switch takes its state from the
        // window.
        Assert.False(sw.IsOn);

        App.Tap(Panel + KnifeMasterBuilder.FullScreenToggleName + "/Off");
        Assert.True(FullScreen.IsOn);
        Assert.True(sw.IsOn);

        // The window's own key switches it back: the switch follows.
        FullScreen.IsOn = false;
        // The switch learns of the change from the window while a frame runs, not at the moment it
        // is set, so one step is needed.
        App.Step();
        Assert.False(sw.IsOn);
    }
}
