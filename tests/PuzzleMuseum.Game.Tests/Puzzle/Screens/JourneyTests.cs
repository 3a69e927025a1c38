/*
 * Walks through the game as a player would, from the splash over the museum map, hall map and
 * picture list to the play screen and back. Actions go through Do, which fails the test if no
 * screen takes input afterwards, and Arrive then waits until the expected screen is shown and its
 * fade has ended. WalkToMap and WalkToFirstPicture bring a test to its starting point, so they
 * come first. The theories take their cases from tables that pair a control or key with what must
 * follow.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Game.Puzzle.Screens.Rewards;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Screens;

/// <summary>
/// The puzzle walked from a fresh store by the controls and keys a player has, taps and keys only;
/// after every step a screen is fully shown and takes input within three seconds.
/// </summary>
public class JourneyTests : PlayScreenTest
{
    /// <summary>
    /// Looked up again on each use, so after a screen has been replaced these give the new one.
    /// They also find a screen that exists but is not the one shown.
    /// </summary>
    Main Map => Live<Main>();
    ArtMuseum Halls => Live<ArtMuseum>();
    GameList List => Live<GameList>();

    /// <summary>
    /// Only a screen directly under GameRoom that is not destroyed counts, and there must be
    /// exactly one; none or two fail the test.
    /// </summary>
    T Live<T>() where T : Component =>
        App.Components(typeof(T).Name).Cast<T>().Single(c => c.Transform.Parent?.Name == "GameRoom" && !c.IsDestroyed);

    /// <summary>
    /// Null when no screen is shown or when the shown one is of another kind, so it also answers
    /// whether T is the screen in front.
    /// </summary>
    T? Shown<T>() where T : Component => DeadEnds.ShownScreen()?.GetComponent<T>();

    /// <summary>Does one thing a player does, then requires a screen that takes input.</summary>
    void Do(string step, Action act)
    {
        act();
        // AwaitWayOn gives null once a screen takes input, and otherwise a text saying what is
        // stuck, which is reported with the step that led there.
        if (DeadEnds.AwaitWayOn(App) is { } stuck) Assert.Fail($"after '{step}': {stuck}");
    }

    /// <summary>
    /// Being shown is not enough, because a screen still fading in is shown too; the fade must have
    /// ended before the test acts on it.
    /// </summary>
    void Arrive<T>(string what) where T : Component => App.Until(what, () => Shown<T>() != null && IsSettledScreen<T>(), 5);

    bool IsSettledScreen<T>() where T : Component => Shown<T>() is { } s && ScreenFade.IsSettled(s.GameObject);

    /// <summary>From a fresh store to the first picture of the first museum, in play.</summary>
    void WalkToFirstPicture()
    {
        // The order follows the screens themselves: each step waits for its screen, as the next
        // control exists or takes input only there. The tutorial lies over the board on a first
        // visit and has to be closed before play.
        StartPuzzle();
        Do("tap the splash", () => App.Tap("Canvas/Intro/Gradient"));
        Assert.False(App.IsActive("Canvas/Intro"));
        Arrive<Main>("the museum map");
        Do("tap the first museum's start", () => App.Tap(Map.Maps[0].Transform.Path + "/" + Main.StartBoxName + "/" + Main.StartName));
        Arrive<ArtMuseum>("the hall map");
        Do("tap hall A", () => App.Tap(Halls.Stages[0].Path));
        Arrive<GameList>("the picture list");
        Do("press Enter on the list", () => App.Key("Enter"));
        Arrive<Playing>("the play screen");
        Do("close the tutorial", () => App.Tap(Screen.PopTutorial!.Transform.Path + "/BtnOk"));
        WaitForPlay();
    }

    /// <summary>
    /// Solves by sliding the scramble back, then waits for the stars, so the buttons of the end
    /// pop-up are ready for the caller.
    /// </summary>
    void SolveToEndPop()
    {
        Do("solve the picture", () =>
        {
            WalkBack();
            App.Until("the solve", () => Screen.state == Playing.PuzzleState.Solved, 2);
        });
        WaitForEndStars();
    }

    string EndButton(string name) => Screen.UI_POP_End!.inbox!.Path + "/" + name;

    /// <summary>
    /// Pairs a way on with the type name of the screen it must lead to. Names are used because the
    /// test looks the component up by name; "Escape" is a key, the others are buttons.
    /// </summary>
    public static TheoryData<string, string> WaysOn() => new()
    {
        { EndPopBuilder.MainName, nameof(Main) },
        { EndPopBuilder.HallName, nameof(ArtMuseum) },
        { EndPopBuilder.NextName, nameof(GameList) },
        { EndPopBuilder.RestartName, nameof(Playing) },
        { "Escape", nameof(GameList) },
    };

    [Theory, MemberData(nameof(WaysOn))]
    public void Each_way_on_from_the_end_pop_up_leads_to_a_screen_that_takes_input(string way, string screen)
    {
        WalkToFirstPicture();
        SolveToEndPop();
        // Held so that a restart can be told from standing still: both show a Playing, but after a
        // restart it must be a different object. On the other screens there is no Playing, so the
        // comparison does not hinder them.
        var solved = Screen;
        Do("take " + way, () =>
        {
            if (way == "Escape") App.Key("Escape");
            else App.Tap(EndButton(way));
        });
        App.Until("the screen after " + way, () => DeadEnds.ShownScreen() is { } s && ScreenFade.IsSettled(s) && s.GetComponent(screen) != null
            && !ReferenceEquals(s.GetComponent<Playing>(), solved), 6);
        // Do was satisfied by whichever screen took input first, possibly the one being left, so
        // the screen arrived at is checked again.
        if (DeadEnds.AwaitWayOn(App) is { } stuck) Assert.Fail($"on the {screen} after {way}: {stuck}");
    }

    /// <summary>
    /// Leaves the splash by a key where WalkToFirstPicture taps it, so both ways are covered.
    /// Passing 1 for video starts the game with videos on offer.
    /// </summary>
    void WalkToMap(int video = 0)
    {
        StartPuzzle(video: video);
        Do("press a key on the splash", () =>
        {
            App.Step();
            App.Key("Space");
            App.Step();
        });
        Arrive<Main>("the museum map");
    }

    /// <summary>
    /// Null while no toast has been shown, since the default entry has no argument.
    /// </summary>
    string? LastToast => App.HostCalls.LastOrDefault(c => c.Method == HostMethods.ShowToast).Argument;

    [Fact]
    public void The_hall_map_is_played_by_the_keys_and_a_locked_hall_says_which_hall_opens_it()
    {
        WalkToMap();
        Do("press Enter on the map", () => App.Key("Enter"));
        Arrive<ArtMuseum>("the hall map");
        // The first hall is chosen on arrival without any key, and the marker stands at that
        // hall's own position.
        Assert.Equal(0, Halls.Chosen);
        Assert.True(App.IsActive(Halls.Choice!.Path));
        Assert.Equal(Halls.Stages[0].LocalPosition, Halls.Choice.LocalPosition);

        Do("press Right", () => App.Key("Right"));
        Assert.Equal(1, Halls.Chosen);
        Assert.Equal(Halls.Stages[1].LocalPosition, Halls.Choice.LocalPosition);
        Do("press Enter on the locked hall B", () => App.Key("Enter"));
        // The argument is the index of the hall that has to be cleared first, here hall A.
        Assert.Equal(ArtMuseum.LockedToast(0), LastToast);
        Assert.Same(Halls, Shown<ArtMuseum>());
        Do("tap the locked hall C", () => App.Tap(Halls.Stages[2].Path));
        // A tap on a locked hall moves the choice there as well. The toast counted below is the
        // same as for hall B, so it must now have come twice.
        Assert.Equal(2, Halls.Chosen);
        Assert.Equal(2, App.HostCalls.Count(c => c.Argument == ArtMuseum.LockedToast(0)));

        // The choice stands on index 2 after the tap, so two steps left lead back to hall A, the
        // open one.
        Do("press Left twice and Enter", () =>
        {
            App.Key("Left");
            App.Key("Left");
            App.Key("Enter");
        });
        Arrive<GameList>("the picture list of hall A");
        Assert.Equal(0, List.ThemeHallNumber);
        Do("press Escape on the list", () => App.Key("Escape"));
        Arrive<ArtMuseum>("the hall map again");
        Do("press Escape on the hall map", () => App.Key("Escape"));
        Arrive<Main>("the museum map again");
    }

    [Fact]
    public void The_hall_badges_read_as_keys_gained()
    {
        WalkToMap();
        Do("press Enter on the map", () => App.Key("Enter"));
        Arrive<ArtMuseum>("the hall map");
        var badge = Halls.Stages[0].Find(ArtMuseum.KeyBoxName + "/" + ArtMuseum.KeyCountName)!.GetComponent<Text>()!;
        Assert.StartsWith("+", badge.Value);
    }

    [Fact]
    public void The_play_screen_is_left_by_the_keys_alone_through_the_pause()
    {
        WalkToFirstPicture();
        Do("press Escape", () => App.Key("Escape"));
        Assert.True(Screen.PopPause!.IsOpen);
        // The wait lets the pop-up finish opening before the keys are sent. Resuming is chosen at
        // first, so one step down is needed to reach the way out.
        Do("press Down and Enter on the pause", () =>
        {
            App.Run(0.6);
            App.Key("Down");
            App.Key("Enter");
        });
        Assert.True(Screen.PopGameEnd!.IsOpen);
        // Enter on its own would not leave: the choice has to be moved to the right first.
        Do("press Right and Enter on the leave asking", () =>
        {
            App.Run(0.6);
            App.Key("Right");
            App.Key("Enter");
        });
        Arrive<GameList>("the picture list");
    }

    [Fact]
    public void Quitting_from_the_map_asks_once_and_the_keys_answer()
    {
        WalkToMap();
        Do("press Escape on the map", () => App.Key("Escape"));
        Assert.True(Entity.IsQuitPop);
        // A second Escape takes the question back instead of confirming it; only Enter leaves.
        Do("press Escape again", () => App.Key("Escape"));
        Assert.False(Entity.IsQuitPop);
        App.Run(0.6);
        Do("press Escape, then Enter", () =>
        {
            App.Key("Escape");
            App.Run(0.6);
            App.Key("Enter");
        });
        // The argument tells the host that the player has already agreed, so that the question is
        // not put a second time.
        Assert.Contains(App.HostCalls, c => c.Method == HostMethods.GameExit && c.Argument == HostMethods.ExitAlreadyAsked);
    }

    [Fact]
    public void A_locked_museum_says_that_keys_are_short_and_an_unlock_says_what_it_opened()
    {
        WalkToMap();
        // The first museum whose unlock button is active. The row starts at index 0, so this index
        // is also the number of presses to the right.
        var locked = Map.Maps.FindIndex(m => m.Transform.Find(Main.UnlockBoxName + "/" + Main.UnlockName)!.GameObject.ActiveSelf);
        Do("press Right to the locked museum and Enter", () =>
        {
            // Quick presses, each one frame: none is lost while the row is still moving.
            for (int i = 0; i < locked; i++) App.Key("Right");
            App.Run(0.6);
            App.Key("Enter");
        });
        Assert.Equal(Main.NoKeysToast, LastToast);
        // Exactly the price, the smallest total that must be enough.
        Info.Save_Key_Total(Info.Game_Theme_Price[locked]);
        Do("press Enter with the keys", () => App.Key("Enter"));
        Assert.Equal(Main.UnlockedToast(Info.Game_Theme_Name[locked], Info.Game_Theme_Price[locked]), LastToast);
    }

    [Fact]
    public void The_achievements_scroll_by_the_wheel()
    {
        WalkToMap();
        Do("tap the trophy", () => App.Tap(PlayingScene.MainPath + "/" + MuseumMapBuilder.AchievementName));
        var view = App.Component<AchievementView>()!;
        App.Run(0.6);
        var content = view.scroll!.Content!;
        Do("turn the wheel toward the player", () => App.Scroll(-2));
        App.Step();
        // Two notches toward the player move the content up by two steps; the comparison allows
        // for rounding to one decimal.
        Assert.Equal(2 * AchievementView.ScrollStep, content.AnchoredPosition.Y, 1);
        // Five notches back are more than the two turned before, so the result of 0 shows that the
        // list stops at its top.
        Do("turn it back", () => App.Scroll(5));
        App.Step();
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Do("press Escape", () => App.Key("Escape"));
        App.Until("the view to close", () => !view.pop!.IsOpen, 1);
    }

    [Fact]
    public void A_back_tap_on_a_screen_still_fading_in_leaves_a_screen_that_takes_input()
    {
        WalkToMap();
        Do("tap the first museum and at once the back of its arriving hall map", () =>
        {
            App.Tap(Map.Maps[0].Transform.Path + "/" + Main.StartBoxName + "/" + Main.StartName);
            // Short enough that the hall map is still fading in when its back button is tapped.
            App.Run(0.3);
            App.Tap(Halls.Transform.Path + "/" + ScreenPieces.BackName);
        });
        App.Until("a settled screen", () => DeadEnds.ShownScreen() is { } s && ScreenFade.IsSettled(s), 3);
        Do("tap hall A and at once the back of its arriving list", () =>
        {
            // The early back tap may have been taken or ignored, and both are allowed. If it led
            // back to the museum map, Enter opens the hall map again.
            if (Shown<ArtMuseum>() == null) App.Key("Enter");
            Arrive<ArtMuseum>("the hall map");
            App.Tap(Halls.Stages[0].Path);
            App.Run(0.3);
            App.Tap(List.Transform.Path + "/" + ScreenPieces.BackName);
        });
    }

    [Fact]
    public void Clearing_a_hall_celebrates_for_as_long_as_the_player_lets_it_and_the_keys_still_count_up()
    {
        WalkToFirstPicture();
        SolveToEndPop();
        Do("take the next picture", () => App.Tap(EndButton(EndPopBuilder.NextName)));
        Arrive<GameList>("the list, moved on");
        Do("press Enter on the next picture", () => App.Key("Enter"));
        Arrive<Playing>("the second picture");
        WaitForPlay();
        SolveToEndPop();
        // The second solve completes the hall, but the celebration only comes with the next step
        // on from the end pop-up.
        Assert.True(Screen.HallClear_Flag);
        Do("take the next picture, which clears the hall", () => App.Tap(EndButton(EndPopBuilder.NextName)));
        Assert.True(Entity.IsHallClearPop);
        // The banner waits for a tap, then the keys gained wait for another; without them the
        // celebration would stay open.
        Do("tap the banner", () => App.Tap("Canvas/" + PlayingScene.HallClearName + "/" + ClearPopsBuilder.ShadeName));
        var keys = App.Component<PopHallClear>()!.PopKey!;
        App.Until("the keys gained", () => keys.GameObject.ActiveInHierarchy, 1);
        Do("tap the keys gained", () => App.Tap(keys.Path));
        // Both must be over: the celebration itself and the hall map's change of scene, during
        // which the key is still being counted up.
        App.Until("the hall's key counted up", () => !Entity.IsHallClearPop && !Halls.scene_change_flag, 3);
        Assert.Equal(1, Info.Game_Key_Total);
        Assert.Same(Halls, Shown<ArtMuseum>());
    }

    /// <summary>The map's controls: what opens, and the key that comes back from it.</summary>
    public static TheoryData<string, string> MapControls() => new()
    {
        { PlayingScene.MainPath + "/" + MuseumMapBuilder.AchievementName, "Escape" },
        { PlayingScene.MainPath + "/" + MuseumMapBuilder.SettingName, "Enter" },
        { PlayingScene.MainPath + "/" + MuseumMapBuilder.SettingName, "Escape" },
        { "Canvas/" + ShellBuilder.MoreButtonsName + "/" + ShellBuilder.FreeKeysName, "Escape" },
        { "Canvas/" + ShellBuilder.MoreButtonsName + "/" + ShellBuilder.FreeKeysName, "Enter" },
        { "album", "Escape" },
    };

    [Theory, MemberData(nameof(MapControls))]
    public void Each_control_of_the_map_opens_something_that_takes_input_and_a_key_comes_back(string control, string back)
    {
        WalkToMap(video: 1);
        var map = Map;
        Do("open " + control, () =>
        {
            // "album" is not a path but a mark for the panel after the last museum, reached by as
            // many presses to the right as there are museums.
            if (control != "album") App.Tap(control);
            else
            {
                for (int i = 0; i < map.Maps.Count; i++) App.Key("Right");
                App.Run(0.6);
                App.Key("Enter");
            }
        });
        App.Run(0.8);
        // Pop-ups lie over the map and leave it as the shown screen, so a new screen or any one of
        // the three flags counts as opened.
        Assert.True(DeadEnds.ShownScreen() != map.GameObject || Entity.IsSettingPop || Entity.IsMoreGetKeyPop
            || Global.instance!.IsAchievementOpen, $"{control} opened nothing");
        Do("press " + back, () => App.Key(back));
        App.Until("the map again, with nothing over it", () => Shown<Main>() == map && ScreenFade.IsSettled(map.GameObject)
            && !Entity.IsSettingPop && !Entity.IsMoreGetKeyPop
            && !Global.instance!.IsAchievementOpen, 3);
        // The map looking right is not enough; a key pressed now must still leave a screen that
        // takes input.
        Do("press Right", () => App.Key("Right"));
    }

    /// <summary>
    /// The middle value is the answer to the question whether to leave; it is empty for the buttons
    /// that return to the board without asking.
    /// </summary>
    public static TheoryData<string, string, string> PauseWays() => new()
    {
        { "BtnResume", "", nameof(Playing) },
        { "BtnClose", "", nameof(Playing) },
        { "BtnLeave", PlayPopupsBuilder.NoName, nameof(Playing) },
        { "BtnLeave", PlayPopupsBuilder.YesName, nameof(GameList) },
    };

    [Theory, MemberData(nameof(PauseWays))]
    public void Each_button_of_the_pause_leads_to_a_screen_that_takes_input(string pauseButton, string leaveButton, string screen)
    {
        WalkToFirstPicture();
        // Held from the start, because its pop-ups must still be checked after the list has taken
        // the screen's place.
        var playing = Screen;
        Do("tap the pause button", () => App.Tap(playing.Transform.Path + "/" + PlayScreenBuilder.PauseName));
        App.Run(0.6);
        Do("tap " + pauseButton, () => App.Tap(playing.PopPause!.inbox!.Path + "/" + pauseButton));
        if (leaveButton != "")
        {
            Assert.True(playing.PopGameEnd!.IsOpen, "the pause's way back to the list asked nothing");
            App.Run(0.6);
            Do("tap " + leaveButton, () => App.Tap(playing.PopGameEnd.inbox!.Path + "/" + leaveButton));

        }
        App.Until("the " + screen, () => DeadEnds.ShownScreen() is { } s && s.GetComponent(screen) != null && ScreenFade.IsSettled(s)
            && !playing.AnyPopupOpen, 3);
    }

    [Fact]
    public void The_keys_choice_is_marked_just_behind_the_chosen_button_and_follows_the_arrows()
    {
        WalkToMap(video: 1);
        Do("open the key pop-up", () => App.Tap("Canvas/" + ShellBuilder.MoreButtonsName + "/" + ShellBuilder.FreeKeysName));
        App.Run(0.6);
        // The empty key presses nothing, so the first round records what is chosen when the pop-up
        // opens.
        var choice = App.Component<PopGetKey>()!.GetComponent<PuzzleMuseum.Game.Ui.PopKeyChoice>()!;
        var seen = new List<string>();
        foreach (var key in new[] { "", "Down", "Down", "Right", "Up" })
        {
            if (key != "") App.Key(key);
            App.Step();
            var chosen = choice.Chosen!.Transform;
            var ring = choice.ring!;
            Assert.True(ring.GameObject.ActiveSelf);
            // Sibling indexes can only be compared under one parent. One less than the button's
            // places the ring directly behind it, above whatever lies further back.
            Assert.Same(chosen.Parent, ring.Parent);
            Assert.Equal(chosen.GetSiblingIndex() - 1, ring.GetSiblingIndex());
            seen.Add(chosen.Name);
        }
        // The second video button appears twice because Right has nowhere to go from it and leaves
        // the choice where it is; Up then returns to the button before.
        Assert.Equal([PopGetKeyBuilder.CloseName, PopGetKey.NotYetName, PopGetKeyBuilder.VideoNames[1], PopGetKeyBuilder.VideoNames[1], PopGetKey.NotYetName], seen);
    }
}
