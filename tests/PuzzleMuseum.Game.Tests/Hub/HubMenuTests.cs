/*
 * Exercises the hub menu through the HubTest harness: Open loads the hub with a prepared store and
 * host flag, taps go to the paths in HubScene, and host replies come through AnswerRating and
 * AnswerVideo. A tap that opens another scene needs a Step before the scene name is read. Open
 * clears the recorded sounds once the hub has settled, so sound assertions see just what the test
 * caused.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Hub;

public class HubMenuTests : HubTest
{
    [Fact]
    public void Every_path_others_look_for_is_in_the_hub()
    {
        Open();
        string[] paths =
        [
            HubScene.MenuPanelPath, HubScene.Game3LockPath, HubScene.MusicBtnPath, HubScene.MusicBtn0Path,
            HubScene.CoinShowTextPath, HubScene.ChoiceRingPath, HubScene.AudioControllerName,
            .. Enumerable.Range(1, 5).Select(HubScene.GameButtonPath),
        ];
        Assert.All(paths, p => Assert.NotNull(App.Find(p)));
        Assert.NotNull(GameObject.Find(HubScene.MainCameraName)!.GetComponent<Service>());
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    [InlineData(2, false, false)]
    public void The_lock_shows_exactly_while_the_host_asks_for_a_rating_not_yet_given(int commentFlag, bool unlocked, bool locked)
    {
        // The unlock is written by the prepare callback, which runs before the hub scene loads, so
        // the menu starts with it. Only flag 1 without an unlock locks the tile; flags 0 and 2
        // leave it open.
        Open(commentFlag, app => { if (unlocked) SetStickUnlocked(app); });
        Assert.Equal(locked, LockShown);

        App.Tap(HubScene.GameButtonPath(3));
        App.Step();

        if (locked)
        {
            Assert.Equal(HubScene.Name, App.SceneName);
            // The locked tile sends rating order 2 to the host instead of loading its scene.
            Assert.Equal((HostMethods.ShowCmDialog, "2"), App.HostCalls[^1]);
        }
        else
        {
            Assert.Equal("Game3", App.SceneName);
        }
    }

    [Fact]
    public void A_rating_given_from_the_lock_unlocks_the_stick_game_at_once_and_a_refusal_keeps_it()
    {
        Open(commentFlag: 1);
        App.Tap(HubScene.GameButtonPath(3));

        AnswerRating(HostCallbacks.False);
        Assert.True(LockShown);

        // There is no second tap: the refused order is still pending, so a later "true" completes
        // it.
        AnswerRating();
        Assert.False(LockShown);
        Assert.Equal("0|0|0|0|0|0|1|0|0|0", App.GetString(GlobalValue.RecordNumberKey));
        // One more frame makes sure the lock does not come back after the unlock.
        App.Step();
        Assert.False(LockShown);

        App.Tap(HubScene.GameButtonPath(3));
        App.Step();
        Assert.Equal("Game3", App.SceneName);
    }

    [Fact]
    public void Coins_read_at_start_and_a_reward_shows_only_when_the_hub_opens_again()
    {
        Open(prepare: app => app.SetInt("Coin", 1234));
        Assert.Equal("1234", Coins);

        Menu.service!.CallVideo(RewardOrders.HubVideo.Coins);
        AnswerVideo();
        // The store holds 1234 + 500 = 1734 at once, while the label keeps the number it read at
        // start.
        Assert.Equal(1734, App.GetInt("Coin"));
        Assert.Equal("1234", Coins);

        SceneManager.LoadScene(HubScene.Name);
        App.Step(2);
        Assert.Equal("1734", Coins);
    }

    [Fact]
    public void The_music_toggle_flips_the_switch_and_its_face_and_twice_restores_both()
    {
        Open(prepare: app => app.SetInt("allSoundPlay", 0));
        // The hub's audio controller turns the switch on before the faces are shown.
        Assert.True(GlobalValue.AllSoundPlay);
        Assert.Equal((true, false), MusicFaces);

        App.Tap(HubScene.MusicBtnPath);
        Assert.Equal(0, App.GetInt("allSoundPlay"));
        Assert.Equal((false, true), MusicFaces);
        // The store and the faces change with the tap itself; the volume is read a frame later.
        App.Step();
        Assert.Equal(0f, AudioController.instance!.audioSource!.Volume);

        // The off face is a button of its own, so the second tap goes to a different path.
        App.Tap(HubScene.MusicBtn0Path);
        Assert.Equal(1, App.GetInt("allSoundPlay"));
        Assert.Equal((true, false), MusicFaces);
        Assert.Contains("shared/button", Sounds.Names);
    }

    [Fact]
    public void The_hub_plays_its_music_on_the_camera_and_every_tile_tap_clicks()
    {
        Open();
        var music = GameObject.Find(HubScene.MainCameraName)!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        Assert.Equal("music/hub", music.Clip!.Name);

        App.Tap(HubScene.GameButtonPath(5));
        Assert.Equal(["shared/button"], Sounds.Names);
    }

    /// <summary>
    /// Tile numbers count from 1 here, while HubTileChoice.chosen counts from 0.
    /// </summary>
    [Theory]
    [InlineData(1, "StartJump")]
    [InlineData(2, "Home2")]
    [InlineData(3, "Game3")]
    [InlineData(4, "Game4")]
    [InlineData(5, "Game5")]
    public void Each_tile_opens_its_game(int tile, string scene)
    {
        Open();
        App.Tap(HubScene.GameButtonPath(tile));
        App.Step();
        Assert.Equal(scene, App.SceneName);
    }

    [Fact]
    public void The_arrows_move_the_choice_to_the_nearest_tile_that_way_and_enter_opens_it()
    {
        Open();
        var choice = App.Component<HubTileChoice>()!;
        // The tiles lie in two columns: 0 and 1 on top, 2 and 3 below, 4 alone at the bottom.
        Assert.Equal(0, choice.chosen);

        // Up from the top row and left from the left column go nowhere.
        foreach (var key in new[] { "Up", "Left", "Right", "Down", "Down", "Down", "Left", "Up" })
            App.Key(key);
        // 0 -> 0 -> 0 -> 1 -> 3 -> 4 (the lone bottom tile) -> 4 -> 4 (the left tile above is more up than left) -> 2.
        Assert.Equal(2, choice.chosen);
        App.Key("Right");
        Assert.Equal(3, choice.chosen);

        // Index 3 is tile 4, so Enter opens Game4.
        App.Key("Enter");
        App.Until("the snake game opens", () => App.SceneName == "Game4", 1);
        Assert.Contains("shared/button", Sounds.Names);
    }

    [Fact]
    public void The_choice_follows_the_tile_under_the_pointer()
    {
        Open();
        var choice = App.Component<HubTileChoice>()!;
        var tile = (GameObject)App.Find(HubScene.GameButtonPath(4))!;
        // The anchored position is an offset from the middle; adding 360 and 640 turns it into the
        // coordinates PointerMove takes.
        var centre = tile.RectTransform!.AnchoredPosition + new System.Numerics.Vector2(360, 640);

        App.PointerMove(centre.X, centre.Y);
        App.Step(2);

        Assert.Equal(3, choice.chosen);
    }

    [Fact]
    public void The_back_key_quits_the_app()
    {
        Open();
        App.Key(Input.BackKey);
        Assert.True(Application.IsQuitting);
        Assert.Equal(HubScene.Name, App.SceneName);
    }

    [Fact]
    public void The_hosts_back_action_reloads_the_hub_through_the_loading_scene_with_a_fresh_audio_controller()
    {
        Open();
        var first = AudioController.instance;
        App.HostAnswer(nameof(Service.GameExit), "");
        App.Step();
        Assert.Equal(HubScene.LoadingName, App.SceneName);
        // The variable still holds a reference, but a destroyed engine object converts to false.
        Assert.False(first);
        Assert.Null(AudioController.instance);

        // Half a second before the loading time is up the loading scene must still be there; the
        // hub then has to open within the limit that follows.
        App.Run(LoadingUIType.Seconds - 0.5);
        Assert.Equal(HubScene.LoadingName, App.SceneName);
        App.Until("the hub reopens", () => App.SceneName == HubScene.Name, 1);
        App.Step();
        Assert.NotNull(AudioController.instance);
        Assert.NotSame(first, AudioController.instance);
        Assert.True(GameObject.Find(HubScene.MainCameraName)!.GetComponent<AudioSource>()!.IsPlaying);
    }
}
