/*
 * Plays through the stick game's screens by tapping buttons at their scene paths, then checks the
 * texts, the stored values and the calls made to the host. Values a test needs beforehand are
 * written through Open's beforeScene, and the host's replies to videos and ratings are given by
 * hand with HostAnswer. Most tests reach the game-over panel by way of a stick that is too short,
 * and have to wait for a panel's pop-in before tapping on it. The score and some flags are static
 * and outlive a scene load, which the tests for reviving and restarting depend on.
 */
using System.Runtime.InteropServices;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Games.Stick;

public class StickScreensTests : StickTest
{
    /// <summary>
    /// The prefix ends in a slash, so a button's name can be added directly.
    /// </summary>
    const string GameOverInbox = GameOverPath + "/" + ResultsPanel.RootName + "/Inbox/";
    const string ReliveInbox = AnchorPath + "/" + StickScene.RelivePanelName + "/" + RevivePanel.RootName + "/Inbox/";
    const string HeroPanel = AnchorPath + "/" + StickScene.HeroPanelName + "/Card/";

    /// <summary>Plays one perfect turn, then a stick far too short.</summary>
    void ScoreThenFall()
    {
        Play();
        // Landing first puts the score above zero, so that a kept score or a new best can be told
        // from an empty one.
        Assert.True(Turn());
        // A stick of 0.3 units does not reach the next pillar, so the hero falls.
        Grow(0.3f);
        WaitForGameOver();
    }

    /// <summary>
    /// The pattern is false while there is no Movement, so the wait passes over the change of scene
    /// and ends once a stick may grow. A restart or a revive gets there without a tap on play.
    /// </summary>
    void Reloaded() => App.Until("the scene loaded again", () => App.Component<Movement>() is { canPlay: true }, 5);

    [Fact]
    public void A_first_start_stores_the_default_values()
    {
        Open();

        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, App.GetInt(DataManager.HighScoreKey, -1));
        Assert.False(App.HasKey(OldLanguageKey), "the game keeps no language of its own");
        Assert.Equal(1, App.GetInt(HomePanelView.SoundKey, -1));
        Assert.Equal(0, App.GetInt(HeroSelectionView.PlayerDataKey, -1));
        // For these keys 0 means owned and 1 means locked, so a new player owns only the first
        // hero.
        Assert.Equal(0, App.GetInt("Player0", -1));
        for (int i = 1; i < StickSprites.HeroCount; i++) Assert.Equal(1, App.GetInt("Player" + i, -1));
    }

    /// <summary>Where the game stored a language of its own before it took the app's.</summary>
    const string OldLanguageKey = "Language";

    /// <summary>
    /// Japanese falls back to the English text, and the rows with a stored code show that the old
    /// key has no say: system en with stored zh still gives Hero.
    /// </summary>
    [Theory]
    [InlineData("zh", null, "英雄")]
    [InlineData("ko", null, "영웅")]
    [InlineData("ja", null, "Hero")]
    [InlineData("ko", "tr", "영웅")]
    [InlineData("en", "zh", "Hero")]
    public void The_texts_are_in_the_apps_language_whatever_the_game_stored_before(string system, string? stored, string hero)
    {
        Open(systemLanguage: system, beforeScene: stored == null ? null : app => app.SetString(OldLanguageKey, stored));
        if (stored != null)
        {
            // Loads the scene once more, so that a start-up surely runs with the old key already
            // in the store.
            SceneManager.LoadScene(StickScene.Name);
            App.Step(2);
        }

        Assert.Equal(hero, App.Text(HomePath + "/" + StickHudBuilder.HeroButtonName + "/Label"));
        App.Tap(HomePath + "/" + StickHudBuilder.LanguageButtonName);
        // An item counts as chosen when its face shows the chosen picture; comparing the whole
        // list with one code also proves that no second item is marked.
        var chosen = App.Components(nameof(ItemLanguage)).Cast<ItemLanguage>().Where(i => i.face!.Sprite == i.chosenFace).Select(i => i.myLanguage.ToString());
        Assert.Equal([Localization.Language], chosen);
    }

    [Fact]
    public void The_home_names_the_game_as_the_hub_does_and_in_chinese_no_word_is_english()
    {
        Open();
        var game = HubGames.ByScene(StickScene.Name)!;
        Assert.Equal(game.Title, App.Text(HomePath + "/" + StickHudBuilder.TitleName));
        Assert.Equal(game.Tagline, App.Text(HomePath + "/" + StickHudBuilder.SubtitleName));
        Assert.True(App.Find(AnchorPath + "/" + StickScene.LanguagePanelName + "/Card/" + DataManager.Language.zh + "/Button") != null, "Chinese is in the list");

        App.Tap(HomePath + "/" + StickHudBuilder.HeroButtonName);
        // The buy button belongs to the lock, so the test has to step on to a hero that is not
        // owned yet.
        App.Tap(HeroPanel + StickPanelsBuilder.RightArrowName);
        Assert.Equal("购买", App.Text(HeroPanel + StickPanelsBuilder.LockName + "/" + StickPanelsBuilder.BuyButtonName + "/Label"));
        App.Tap(HeroPanel + StickPanelsBuilder.BackButtonName);
        Play();
        Grow(0.3f);
        WaitForGameOver();
        Assert.Equal("游戏结束", App.Component<ResultsPanel>()!.title!.Value);
        Assert.Equal("得分", App.Text(GameOverInbox + StickPanelsBuilder.ScoreTitleName));
        // The first stick already fell short, so no point was scored and the best stays 0.
        Assert.Equal("最高分: 0", App.Text(GameOverInbox + ResultsPanel.BestName));
    }

    /// <summary>From the game-over panel to the revive offer, its pop-in done.</summary>
    void OpenReviveOffer()
    {
        App.Tap(GameOverInbox + StickPanelsBuilder.ReviveButtonName);
        App.Run(0.6);
    }

    /// <summary>
    /// The rows sit around the price: 199 is refused and stays 199, 200 is just enough and leaves
    /// 0, 201 leaves 1 and 450 leaves 250.
    /// </summary>
    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    [InlineData(201, true)]
    [InlineData(450, true)]
    public void A_revive_for_coins_takes_two_hundred_and_keeps_the_score_or_is_refused_with_a_toast(int coins, bool revived)
    {
        Open(beforeScene: app => app.SetInt("Coin", coins));
        ScoreThenFall();
        int score = DataManager.score;
        Assert.True(score > 0);

        OpenReviveOffer();
        Assert.False(App.IsActive(ReliveInbox + RevivePanel.RingName), "the offer stands until the player answers");
        App.Tap(ReliveInbox + RevivePanel.CoinsName);
        // Only a paid revive loads the scene again; a refusal has no such event to wait for, so
        // half a second is run instead.
        if (revived) Reloaded();
        else App.Run(0.5);

        Assert.Equal(revived ? coins - StickTuning.ReviveCoins : coins, App.GetInt("Coin"));
        Assert.Equal(!revived, App.HostCalls.Contains((HostMethods.ShowToast, RelivePanel.ShortOfCoinsText)));
        // The score is static, so it carries over the scene load that a revive causes.
        Assert.Equal(score, DataManager.score);
        if (!revived)
        {
            Assert.True(Manager.isGameOver, "still the same finished run");
            Assert.True(App.IsActive(ReliveInbox + RevivePanel.CoinsName), "the offer still stands");
            return;
        }
        Assert.False(App.IsActive(HomePath), "the run starts at once");
        Assert.Equal(score.ToString(), App.Text(AnchorPath + "/" + StickScene.InGamePanelName + "/ScoreGroup/" + StickHudBuilder.ScoreName));
        // The flag is static too, so the new scene must have cleared it by now or it would still
        // be set at a later load.
        Assert.False(HomePanelView.isReliveClicked);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void A_revive_video_granted_by_the_host_resumes_the_run(string answer, bool resumed)
    {
        // With the video flag set the offer shows a video button where the coin button would be.
        Open(videoFlag: 1);
        ScoreThenFall();
        int score = DataManager.score;
        OpenReviveOffer();
        Assert.False(App.IsActive(ReliveInbox + RevivePanel.CoinsName), "videos stand in place of coins");
        App.Tap(ReliveInbox + RevivePanel.VideoName);
        Assert.Contains((HostMethods.ShowInterVideoAd, "4"), App.HostCalls);

        App.HostAnswer(HostCallbacks.Video, answer);
        // A fixed time is run instead of waiting for a reload, because the false row never gets
        // one.
        App.Run(1.5);

        Assert.Equal(resumed, !Manager.isGameOver);
        Assert.Equal(score, DataManager.score);
    }

    [Fact]
    public void A_revive_video_granted_after_giving_up_changes_nothing()
    {
        Open(videoFlag: 1);
        ScoreThenFall();
        OpenReviveOffer();
        App.Tap(ReliveInbox + RevivePanel.VideoName);
        // Gives up while the video is still unanswered, so the reply further down comes too late
        // to count.
        App.Tap(ReliveInbox + RevivePanel.GiveUpName);
        WaitForGameOver();
        // Keeps the rig of this finished run; a scene load would put another object in its place,
        // which the Same check would catch.
        var rig = Rig;

        App.HostAnswer(HostCallbacks.Video, "true");
        App.Run(1);

        Assert.Same(rig, Rig);
        Assert.True(Manager.isGameOver && App.Component<ResultsPanel>()!.IsShown, "still on the game-over panel");
    }

    [Fact]
    public void The_coin_video_and_rating_of_the_game_over_panel_pay_into_the_wallet()
    {
        Open(videoFlag: 1, commentFlag: 1);
        ScoreThenFall();
        App.Tap(GameOverInbox + ResultsPanel.VideoName);
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step(2);
        App.Tap(GameOverInbox + ResultsPanel.RatingName);
        App.HostAnswer(HostCallbacks.Comment, "true");
        App.Step(2);

        // Read only after both replies, so 5500 is what the wallet holds in the end and does not
        // show the share of each.
        Assert.Equal(5500, App.GetInt("Coin"));
        Assert.Equal(1, GlobalValue.TheRecordNumber[RewardOrders.StickGameRecordSlot]);
    }

    [Fact]
    public void A_new_best_is_celebrated_on_the_game_over_that_made_it_and_shown_as_the_best_on_the_next()
    {
        Open();
        ScoreThenFall();
        int score = DataManager.score;
        // The best is already stored when the panel shows, so the badge must come from this run
        // having beaten the older best, not from a later comparison of equal numbers.
        Assert.True(App.IsActive(GameOverInbox + ResultsPanel.NewBestName), "the new-record badge");
        Assert.Equal($"最高分: {score}", App.Text(GameOverInbox + ResultsPanel.BestName));
        Assert.Equal(score, App.GetInt(DataManager.HighScoreKey));

        App.Tap(GameOverInbox + ResultsPanel.RestartName);
        Reloaded();
        // The second run falls at its first stick and ends with 0, which is under the best of the
        // first.
        Grow(0.3f);
        WaitForGameOver();

        Assert.False(App.IsActive(GameOverInbox + ResultsPanel.NewBestName), "no badge for a run under the best");
        Assert.Equal($"最高分: {score}", App.Text(GameOverInbox + ResultsPanel.BestName));
        Assert.Equal("0", App.Text(GameOverInbox + ResultsPanel.ScoreName));
    }

    /// <summary>
    /// The price must be exceeded, not just met: 30 apples are refused and stay 30, while 31 buy
    /// the hero at 30 and leave 1.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void A_hero_is_bought_only_with_more_apples_than_its_price(int apples, bool bought)
    {
        Open(beforeScene: app => app.SetInt("apple", apples));
        App.Tap(HomePath + "/" + StickHudBuilder.HeroButtonName);
        App.Tap(HeroPanel + StickPanelsBuilder.RightArrowName);
        Assert.True(App.IsActive(HeroPanel + StickPanelsBuilder.LockName), "the next hero is locked");
        Assert.Equal(StickTuning.HeroPrices[1].ToString(), App.Text(HeroPanel + StickPanelsBuilder.LockName + "/" + StickPanelsBuilder.PriceName + "/Text"));

        App.Tap(HeroPanel + StickPanelsBuilder.LockName + "/" + StickPanelsBuilder.BuyButtonName);

        Assert.Equal(bought ? 0 : 1, App.GetInt("Player1"));
        Assert.Equal(bought ? apples - StickTuning.HeroPrices[1] : apples, App.GetInt("apple"));
        Assert.Equal(!bought, App.HostCalls.Contains((HostMethods.ShowToast, "苹果不足！")));
        App.Tap(HeroPanel + StickPanelsBuilder.BackButtonName);
        // Going back takes the hero on show only if it is owned, so after a refusal the choice
        // stays 0.
        Assert.Equal(bought ? 1 : 0, App.GetInt(HeroSelectionView.PlayerKey));
        Assert.True(App.IsActive(HomePath));
    }

    [Fact]
    public void Leaving_on_a_locked_hero_keeps_the_hero_chosen_before()
    {
        // Enough apples to buy the second hero, so that a choice other than the default 0 is there
        // to be kept.
        Open(beforeScene: app => { app.SetInt("apple", 100); });
        App.Tap(HomePath + "/" + StickHudBuilder.HeroButtonName);
        App.Tap(HeroPanel + StickPanelsBuilder.RightArrowName);
        App.Tap(HeroPanel + StickPanelsBuilder.LockName + "/" + StickPanelsBuilder.BuyButtonName);
        App.Tap(HeroPanel + StickPanelsBuilder.BackButtonName);
        Assert.Equal(1, App.GetInt(HeroSelectionView.PlayerKey));

        App.Tap(HomePath + "/" + StickHudBuilder.HeroButtonName);
        // Hero 1 is now the stored choice; one step further right and then back must not replace
        // it.
        App.Tap(HeroPanel + StickPanelsBuilder.RightArrowName);
        App.Tap(HeroPanel + StickPanelsBuilder.BackButtonName);

        Assert.Equal(1, App.GetInt(HeroSelectionView.PlayerKey));
        var walk = Rig.playerAnimation!;
        // Looks at the rig as well as the stored number. Same compares references, so it relies on
        // LoadSprite giving one object for one path.
        Assert.Same(Resources.LoadSprite(StickSprites.HeroIdle(1)), walk.idle);
    }

    [Fact]
    public void The_arrows_show_only_towards_other_heroes()
    {
        Open();
        App.Tap(HomePath + "/" + StickHudBuilder.HeroButtonName);
        Assert.False(App.IsActive(HeroPanel + StickPanelsBuilder.LeftArrowName));
        // One tap fewer than there are heroes leads from the first to the last, where the right
        // arrow has nowhere to go.
        for (int i = 1; i < StickSprites.HeroCount; i++) App.Tap(HeroPanel + StickPanelsBuilder.RightArrowName);
        Assert.False(App.IsActive(HeroPanel + StickPanelsBuilder.RightArrowName));
        Assert.True(App.IsActive(HeroPanel + StickPanelsBuilder.LeftArrowName));
        // The last hero is not owned, so leaving here keeps the first one chosen, and the panel
        // opens on that one the next time.
        App.Tap(HeroPanel + StickPanelsBuilder.BackButtonName);

        App.Tap(HomePath + "/" + StickHudBuilder.HeroButtonName);
        Assert.False(App.IsActive(HeroPanel + StickPanelsBuilder.LeftArrowName));
        Assert.True(App.IsActive(HeroPanel + StickPanelsBuilder.RightArrowName), "back at the first hero, the way on shows again");
    }

    const string LanguageCard = AnchorPath + "/" + StickScene.LanguagePanelName + "/Card/";

    [Fact]
    public void The_language_panel_offers_the_apps_languages_each_named_in_itself()
    {
        Open();
        var offered = App.Components(nameof(ItemLanguage)).Cast<ItemLanguage>().Select(i => i.myLanguage.ToString());
        // Compares order and number as well as the codes, so an item missing, added or moved fails
        // the test.
        Assert.Equal(AppLanguage.All, offered);
        foreach (var code in AppLanguage.All)
            Assert.Equal(AppLanguage.OwnName(code), App.Text(LanguageCard + code + "/Button/Label"));
    }

    [Theory]
    [InlineData(AppLanguage.Korean, "영웅", "튜토리얼")]
    [InlineData(AppLanguage.English, "Hero", "Tutorial")]
    [InlineData(AppLanguage.Chinese, "英雄", "教程")]
    public void A_language_button_chooses_the_apps_language_and_the_game_starts_again_at_home_in_it(string code, string hero, string tutorial)
    {
        // The apples are there to show that starting again in another language leaves the player's
        // stored progress alone.
        Open(beforeScene: app => app.SetInt("apple", 40));
        App.Tap(HomePath + "/" + StickHudBuilder.LanguageButtonName);
        App.Tap(LanguageCard + code + "/Button");
        App.Step(2);

        Assert.Equal(code, Localization.Language);
        // The choice is stored under the app's key, not the game's old one, so it holds outside
        // this game as well.
        Assert.Equal(code, App.GetString(AppLanguage.PreferenceKey));
        Assert.Equal(StickScene.Name, App.SceneName);
        Assert.True(App.IsActive(HomePath), "home, on the game's own screen");
        Assert.Equal(hero, App.Text(HomePath + "/" + StickHudBuilder.HeroButtonName + "/Label"));
        Assert.Equal(tutorial, App.Text(HomePath + "/" + StickHudBuilder.TutorialButtonName + "/Label"));
        Assert.Equal(40, App.GetInt("apple"));
        Assert.False(App.HasKey(OldLanguageKey));
    }

    [Fact]
    public void A_code_the_app_has_no_texts_for_changes_nothing()
    {
        var logged = new List<string>();
        // The sink is static and shared with other tests, so it is kept here and put back in the
        // finally block even when a check fails.
        var sink = Log.Sink;
        try
        {
            Open();
            // Set only after the scene has opened, so the list holds what is logged from the
            // language change on.
            Log.Sink = (_, m) => logged.Add(m);
            MyLanguageManager.ChangeLangue("tr");
            App.Step(2);
            Assert.Equal("英雄", DataManager.hero);
            Assert.Equal(AppLanguage.Chinese, Localization.Language);
            // A refused code must not reach the store either, or the next start would read a
            // language without texts.
            Assert.False(App.HasKey(AppLanguage.PreferenceKey));
            Assert.Contains("Failed to load language: tr", logged);
        }
        finally { Log.Sink = sink; }
    }

    [Fact]
    public void The_back_key_and_the_hosts_back_leave_for_the_hub_only_from_home()
    {
        Open();
        Play();
        App.Component<Service>()!.GameExit();
        App.Step(2);
        Assert.Equal(StickScene.Name, App.SceneName);

        // The scene name does not tell which screen is showing, so a fresh load puts the game at
        // home before the second exit is tried.
        SceneManager.LoadScene(StickScene.Name);
        App.Step(2);
        App.Component<Service>()!.GameExit();
        App.Step(2);
        Assert.Equal(HubScene.Name, App.SceneName);
    }

    [Fact]
    public void Escape_leaves_for_the_hub()
    {
        Open();
        App.Key(Input.BackKey);
        App.Step(2);
        Assert.Equal(HubScene.Name, App.SceneName);
    }

    /// <summary>The back key over the home's hero or language panel closes it, as its back button does (it left for the hub).</summary>
    [Theory]
    [InlineData(StickHudBuilder.HeroButtonName)]
    [InlineData(StickHudBuilder.LanguageButtonName)]
    public void Escape_closes_the_panel_over_the_home_first(string button)
    {
        Open();
        App.Tap(AnchorPath + "/" + StickScene.HomePanelName + "/" + button);
        App.Step();
        // The home is switched off while a panel is open, so its being active again further down
        // shows that the key closed the panel.
        Assert.False(App.IsActive(AnchorPath + "/" + StickScene.HomePanelName));
        App.Key(Input.BackKey);
        App.Step(2);
        Assert.Equal(StickScene.Name, App.SceneName);
        Assert.True(App.IsActive(AnchorPath + "/" + StickScene.HomePanelName));
        // The same key pressed again, now with the home showing, leaves the game.
        App.Key(Input.BackKey);
        App.Step(2);
        Assert.Equal(HubScene.Name, App.SceneName);
    }

    [Fact]
    public void A_share_saves_one_picture_in_the_games_album_however_many_runs_came_before()
    {
        Open();
        for (int run = 0; run < 3; run++)
        {
            // Only the first run starts from the home; later ones start from the game-over panel's
            // restart, which goes straight into play.
            if (run > 0)
            {
                App.Tap(GameOverInbox + ResultsPanel.RestartName);
                Reloaded();
            }
            else Play();
            Grow(0.3f);
            WaitForGameOver();
        }
        // Empties the queue of pictures asked for earlier, so that the single one found below
        // belongs to this share.
        Screenshots.TakePending();
        App.Tap(GameOverInbox + StickPanelsBuilder.ShareButtonName);
        App.Step(2);

        var shot = Assert.Single(Screenshots.Pending);
        Assert.EndsWith(Path.Combine("Strindle", "Strindle.png"), shot);
        // The capture returns three known bytes, so the file written can be compared with them
        // exactly.
        Screenshots.SavePending(() => [1, 2, 3]);
        App.Step(2);
        Assert.Single(App.HostCalls, c => c.Method == HostMethods.ShowToast && c.Argument!.Contains(shot));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(shot));
    }

    /// <summary>
    /// Calls the C library directly, so the test needs a system whose libc has mkfifo. The path
    /// goes over as UTF-8 bytes, and the call returns 0 when it succeeds.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [Fact]
    public void A_share_onto_a_fifo_does_not_hang_and_says_the_picture_was_not_saved()
    {
        Open();
        // mkfifo does not create parent folders, so the album folder has to be there first.
        Directory.CreateDirectory(Path.GetDirectoryName(GameOverPanel.SharePath)!);
        // The bits are octal 644: the owner may read and write, others may read. A 0 also shows
        // that the path was free, since mkfifo fails on an existing one.
        Assert.Equal(0, MakeFifo(GameOverPanel.SharePath, 0b110_100_100));
        Play();
        Grow(0.3f);
        WaitForGameOver();
        App.Tap(GameOverInbox + StickPanelsBuilder.ShareButtonName);
        App.Step(2);

        // Opening a fifo for writing normally blocks until someone reads from it, and nobody does
        // here, so a plain write would never come back from this call.
        Screenshots.SavePending(() => [1, 2, 3]);
        App.Step(2);

        Assert.Single(App.HostCalls, c => c.Method == HostMethods.ShowToast && c.Argument == PuzzleMuseum.Game.Games.Common.ScreenshotShare.NotSavedText);
        // The fifo must still be there, neither replaced by a picture nor turned into a regular
        // file.
        Assert.Equal(LocalFileKind.Other, LocalFile.KindOf(GameOverPanel.SharePath));
    }

    [Fact]
    public void Giving_up_the_revive_returns_to_the_game_over_panel_and_clears_the_record_slot()
    {
        Open();
        ScoreThenFall();
        // Filled before the offer opens, so that the 0 found after giving up is the result of
        // clearing and not just the starting value.
        GlobalValue.SetRecord(StickScene.RecordSlot, 1);
        OpenReviveOffer();
        Assert.False(App.Component<ResultsPanel>()!.IsShown);

        App.Tap(ReliveInbox + RevivePanel.GiveUpName);
        WaitForGameOver();

        Assert.False(App.IsActive(ReliveInbox + RevivePanel.GiveUpName));
        Assert.Equal(0, GlobalValue.TheRecordNumber[StickScene.RecordSlot]);
        // The ten slots are stored as one text joined by bars, so this shows that the cleared slot
        // was saved and not only changed in memory.
        Assert.Equal("0|0|0|0|0|0|0|0|0|0", App.GetString(GlobalValue.RecordNumberKey));
    }

    [Fact]
    public void The_sound_button_switches_the_games_own_sound_and_stores_it()
    {
        Open();
        var audio = AudioController.instance!;
        App.Tap(HomePath + "/" + StickHudBuilder.SoundButtonName);
        // 0 is off and 1 is on; the controller's own flag is checked too, because the stored
        // number alone would not silence anything.
        Assert.Equal(0, App.GetInt(HomePanelView.SoundKey));
        Assert.False(audio.isSound);
        Assert.Same(Resources.LoadSprite(HomePanelView.SoundOffSprite), App.Component<HomePanelView>()!.sound!.Sprite);

        App.Tap(HomePath + "/" + StickHudBuilder.SoundButtonName);
        Assert.Equal(1, App.GetInt(HomePanelView.SoundKey));
        Assert.True(audio.isSound);
        // Switching the sound back on has to start the music again, not merely allow later sounds.
        Assert.True(audio.menuMusic!.IsPlaying, "the menu music plays again");
    }
}
