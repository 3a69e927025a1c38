/*
 * Starts the game inside the test and walks it from the museum map through the hall map to the
 * picture list, checking what each screen shows. StartPuzzle, inherited from PlayScreenTest,
 * launches the game; the tests then change progress through Info or PlayerPrefs, call the screens'
 * own click methods and step frames until a condition holds. OpenList packs the whole route to a
 * list into one call and returns only when its preview pictures are in place. Progress must be
 * changed before the screen that reads it is opened, or be followed by that screen's own refresh
 * call. The steady-frame tests take the same route but measure memory instead of looks.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Screens.Rewards;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Tests.Puzzle.Screens;

/// <summary>
/// Pins down how a share of solved pictures becomes one of three building stages, both from a list
/// of stars and from a bare percentage.
/// </summary>
public class BuildingStageTests
{
    /// <summary>
    /// Each list holds 1 for a solved picture and 0 for an unsolved one, so the share decides, not
    /// the count. 8 of 20 is 40% and still Ruin, while 9 of 20 is 45% and Open; 17 of 20 is 85% and
    /// Open, while 44 of 50 is 88% and Complete. The rows sit close to both borders, so moving a
    /// border is likely to fail one of them.
    /// </summary>
    [Theory]
    [InlineData(8, 20, BuildingStages.Stage.Ruin)]
    [InlineData(9, 20, BuildingStages.Stage.Open)]
    [InlineData(41, 50, BuildingStages.Stage.Open)]
    [InlineData(17, 20, BuildingStages.Stage.Open)]
    [InlineData(44, 50, BuildingStages.Stage.Complete)]
    [InlineData(0, 7, BuildingStages.Stage.Ruin)]
    [InlineData(7, 7, BuildingStages.Stage.Complete)]
    public void The_building_grows_with_the_share_of_solved_pictures(int solved, int pictures, BuildingStages.Stage stage) =>
        Assert.Equal(stage, BuildingStages.Of(Enumerable.Range(0, pictures).Select(i => i < solved ? 1 : 0).ToList()));

    /// <summary>
    /// The percentage overload answers null between two bands, here just above 40 and just below
    /// and at 87. Null means no change, so a caller has to keep the stage it already has and must
    /// not treat null as Ruin.
    /// </summary>
    [Theory]
    [InlineData(40.5f)]
    [InlineData(41f)]
    [InlineData(86.5f)]
    [InlineData(87f)]
    public void Inside_the_gaps_the_building_stays_as_it_was(float percent) => Assert.Null(BuildingStages.Of(percent));
}

public class NavigationScreenTests : PlayScreenTest
{
    /// <summary>
    /// App.Components also finds the templates waiting on the shelf, so only a copy whose parent is
    /// GameRoom counts as live. Single throws when there is none or more than one, which makes a
    /// screen left behind by mistake fail the test.
    /// </summary>
    T Live<T>() where T : Component =>
        App.Components(typeof(T).Name).Cast<T>().Single(c => c.Transform.Parent?.Name == "GameRoom" && !c.IsDestroyed);

    Main Map => Live<Main>();

    /// <summary>
    /// Being active is not enough: a screen in mid-fade is active too, so the fade must have
    /// settled as well.
    /// </summary>
    static bool Shows(Component screen) => screen.GameObject.ActiveInHierarchy && ScreenFade.IsSettled(screen.GameObject);

    [Fact]
    public void The_screen_templates_wait_for_the_first_screen_then_come_one_a_frame()
    {
        StartPuzzle();
        var shelf = App.Component<TemplateShelf>()!;
        // Counts with no filter on the parent, unlike Live, because the templates themselves are
        // what this test watches.
        int Count<T>() => App.Components(typeof(T).Name).Count();
        // After two frames nothing is built; two more bring the play screen's template but no hall
        // map yet. This fixes the order of building as well as its delay.
        App.Step(2);
        Assert.Equal((0, 0), (Count<Playing>(), Count<ArtMuseum>()));
        App.Step(2);
        Assert.Equal((1, 0), (Count<Playing>(), Count<ArtMuseum>()));
        App.Until("every template", () => shelf.AllBuilt, 1);
        Assert.Equal(PuzzleMuseum.Game.Puzzle.Catalogue.Museums.Count, Count<ArtMuseum>());
    }

    [Fact]
    public void A_building_holds_only_the_stage_on_show_and_takes_the_next_when_it_grows()
    {
        StartPuzzle();
        // Looks up one stage's image in the first museum's panel. BuildingNames runs from the
        // finished building at index 0 to the ruin at index 2, as the two checks below show.
        Image Stage(int b) => Map.Maps[0].Transform.Find(Main.BuildingBoxName + "/" + Main.BuildingNames[b])!.GameObject.GetComponent<Image>()!;
        // A fresh game has nothing solved, so just the ruin holds a sprite; the other two images
        // exist but stay empty.
        Assert.Equal((false, false, true), (Stage(0).Sprite != null, Stage(1).Sprite != null, Stage(2).Sprite != null));

        // The stars go straight into the list in memory, which tells the map nothing, so
        // Update_Building has to be called by hand. All pictures solved is 100%, hence the jump
        // from ruin to complete.
        for (int i = 0; i < Info.Game_Puzzle_Get_Star[0].Count; i++) Info.Game_Puzzle_Get_Star[0][i] = 3;
        Map.Update_Building();
        Assert.True(Stage(0).GameObject.ActiveSelf);
        Assert.Equal((true, false), (Stage(0).Sprite != null, Stage(1).Sprite != null));
        Assert.Equal(Color.White, Stage(0).Color);
    }

    [Fact]
    public void Stars_and_keys_stored_at_the_top_or_below_none_still_show_every_counter_and_price_of_the_map()
    {
        var dir = Directory.CreateTempSubdirectory("pm-map-counters-").FullName;
        try
        {
            // The first start points PlayerPrefs at this directory so that the odd values can be
            // stored there; the second start then loads them as saved progress.
            StartPuzzle(dataDirectory: dir);
            var museum = PuzzleMuseum.Game.Puzzle.Catalogue.Museums.All[1];
            // Three values are written out and the rest filled in, giving one entry per picture.
            PlayerPrefs.SetString(PuzzleMuseum.Game.Puzzle.Catalogue.ProgressKeys.Stars(1),
                "2147483647,-5,2147483647" + string.Concat(Enumerable.Repeat(",-2147483648", museum.Count - 3)));
            PlayerPrefs.SetInt(PuzzleMuseum.Game.Puzzle.Catalogue.ProgressKeys.KeyTotal, int.MaxValue);
            StartPuzzle(dataDirectory: dir);
            App.Step(2);

            var panel = Map.Maps[1].Transform;
            // Each stored value counts as 0 to 3 stars: 2147483647 gives 3, -5 gives 0, 2147483647
            // gives 3 and the rest give 0, so the total is 6. Adding the raw numbers would
            // overflow.
            Assert.Equal($"6/{3 * museum.Count}", panel.Find(Main.StarBoxName + "/" + Main.StarTotalName)!.GameObject.GetComponent<Text>()!.Value);
            Assert.Equal("x" + museum.Price, panel.Find(Main.UnlockBoxName + "/" + Main.UnlockName + "/" + Main.PriceName)!.GameObject.GetComponent<Text>()!.Value);
            Assert.Equal("2147483647", Map.KeyTotal!.Value);
        }
        finally
        {
            // The app is disposed before its directory is deleted, so that it is done with the
            // files in there.
            App.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_start_screen_draws_ahead_each_building_at_the_stage_its_panel_will_show()
    {
        StartPuzzle();
        var museum = PuzzleMuseum.Game.Puzzle.Catalogue.Museums.All[1];
        // Two stars for each picture of museum 1 make it fully solved, while museum 0 stays
        // untouched. The list of pictures must therefore name the complete building for one and
        // the ruin for the other.
        PlayerPrefs.SetString(PuzzleMuseum.Game.Puzzle.Catalogue.ProgressKeys.Stars(1), PuzzleMuseum.Game.Puzzle.Catalogue.StarList.Encode(Enumerable.Repeat(2, museum.Count)));
        var ahead = PuzzleMuseum.Game.Puzzle.PlayingScene.PicturesDrawnAhead().ToList();
        Assert.Contains("kit/museum/1/complete", ahead);
        Assert.Contains("kit/museum/0/ruin", ahead);
        // Drawing a stage that no panel will show would be wasted work, so the other stages are
        // checked to be absent.
        Assert.DoesNotContain(ahead, p => p is "kit/museum/1/ruin" or "kit/museum/1/open" or "kit/museum/0/complete");
    }

    [Fact]
    public void A_museum_opened_before_its_template_is_built_opens_at_once()
    {
        StartPuzzle();
        // Clicked without stepping a frame after the start, when no hall map template exists yet,
        // so the screen has to be built on demand.
        Map.OnClickMuseum(2);
        App.Until("the hall map", () => Shows(Live<ArtMuseum>()), 3);
        Assert.Equal(2, Live<ArtMuseum>().ThemeNumber);
    }

    /// <summary>
    /// The prepare callback runs after the start but before the map is clicked, so the hall map and
    /// the list are opened with the changed progress already in Info.
    /// </summary>
    GameList OpenList(int museum, int hall, Action<PuzzleMuseum.Game.Puzzle.Catalogue.GameInformation>? prepare = null)
    {
        StartPuzzle();
        prepare?.Invoke(Info);
        App.Until("the intro to go", () => !App.IsActive("Canvas/Intro"), 5);
        Map.OnClickMuseum(museum);
        App.Until("the hall map", () => Shows(Live<ArtMuseum>()), 3);
        Live<ArtMuseum>().OnClickStart(hall);
        App.Until("the list", () => Shows(Live<GameList>()), 3);
        var list = Live<GameList>();
        // The previews' pictures are drawn on worker threads: wait in real time, not in frames.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Stepping lets the game take up finished pictures, and the short sleep gives the workers
        // time. The 30 seconds only stop a hang; the check after the loop turns a timeout into a
        // failure.
        while (list.PendingPreviews > 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(5);
            App.Step();
        }
        Assert.Equal(0, list.PendingPreviews);
        // Drops the sounds made on the way here, so a caller sees just those that follow.
        Sounds.Started.Clear();
        return list;
    }

    static string Text(GameObject frame, string path) => frame.Transform.Find(path)!.GetComponent<Text>()!.Value;

    [Fact]
    public void Frames_show_titles_grids_and_the_lists_own_move_ranges()
    {
        // Museum 2 is in the list's middle band (step 50) while the play screen puts it in its first (step 30).
        var list = OpenList(2, 0);
        var frame = list.Slider_instPans[0];
        Assert.Equal("[ 樱花树  ]", Text(frame, GameList.TitleName));
        Assert.Equal("3 × 3 拼图", Text(frame, GameList.SubTitleName));
        // The ranges join without overlap: with a step of 50 the three-star range ends at 11 + 50
        // = 61, the two-star range runs from 62 to 61 + 50 = 111, and one star has no upper end.
        Assert.Equal("11 ~ 61", Text(frame, "MoveBox/Situ3"));
        Assert.Equal("62 ~ 111", Text(frame, "MoveBox/Situ2"));
        Assert.Equal("112 ~ ", Text(frame, "MoveBox/Situ1"));
        // A 3 × 3 preview has all 9 tiles. The name filter leaves out other children of the box.
        Assert.Equal(9, frame.Transform.Find("PictureFrame/SlideBox")!.Children.Count(c => c.Name.StartsWith("PuzzleSlide")));
        Assert.Equal(4, list.Slider_instPans.Count);
    }

    [Fact]
    public void A_solved_picture_shows_its_stars_the_retry_face_and_its_preview_in_order()
    {
        // Picture 1 of museum 1 gets two stars, so frame 1 is the solved one and frame 0 serves as
        // the unsolved contrast.
        var list = OpenList(1, 0, info => info.Save_Get_Star_Data(1, 1, 2));
        var solved = list.Slider_instPans[1].Transform;
        Assert.True(solved.Find(GameList.StarBoxName)!.GameObject.ActiveSelf);
        Assert.Equal([true, true, false], solved.Find(GameList.StarBoxName)!.Children.Select(c => c.GameObject.ActiveSelf));
        Assert.Same(list.UI_RetryImg, solved.Find(GameList.StartName)!.GetComponent<Image>()!.Sprite);
        Assert.True(solved.Find(GameList.FixedName)!.GameObject.ActiveSelf);
        var tiles = solved.Find("PictureFrame/SlideBox")!.Children.Where(c => c.Name.StartsWith("PuzzleSlide")).Select(c => c.GetComponent<RectTransform>()!.AnchoredPosition).ToList();
        // Y grows upwards, so sorting by falling Y and then rising X gives reading order. The
        // children already being in that order shows that a solved preview is not scrambled.
        Assert.Equal(tiles.OrderByDescending(p => p.Y).ThenBy(p => p.X), tiles);
        Assert.False(list.Slider_instPans[0].Transform.Find(GameList.StarBoxName)!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 2)]
    [InlineData(7, 3)]
    public void Previews_fill_their_well_exactly_and_a_solved_cards_stars_clear_the_move_ranges(int museum, int hall)
    {
        var list = OpenList(museum, hall, info =>
        {
            // Solving each picture with three stars makes the star row appear on all cards, which
            // the spacing check below needs.
            for (int n = 0; n < info.Game_Puzzle_Get_Star[museum].Count; n++) info.Save_Get_Star_Data(museum, n, 3);
        });
        foreach (var frame in list.Slider_instPans)
        {
            var box = frame.Transform.Find(GameList.PictureFrameName + "/" + GameList.SlideBoxName)!.GetComponent<RectTransform>()!;
            var tiles = box.Children.Where(c => c.Name.StartsWith("PuzzleSlide")).Select(c => c.GetComponent<RectTransform>()!).ToList();
            Assert.NotEmpty(tiles);
            // Compares the outer corners of all tiles together with those of the well, so both a
            // rim left uncovered and a tile sticking out fail, beyond half a unit of rounding.
            var (min, max) = Bounds(tiles.SelectMany(t => t.GetWorldCorners()));
            var (boxMin, boxMax) = Bounds(box.GetWorldCorners());
            Assert.True(Vector3.Distance(min, boxMin) < 0.5f && Vector3.Distance(max, boxMax) < 0.5f,
                $"{Text(frame, GameList.SubTitleName)}: tiles span {min}..{max}, the well {boxMin}..{boxMax}");

            var (_, rangeTop) = Bounds(frame.Transform.Find(GameList.MoveBoxName)!.GetComponentsInChildren<Image>().SelectMany(i => i.RectTransform!.GetWorldCorners()));
            var (starsBottom, _) = Bounds(frame.Transform.Find(GameList.StarBoxName)!.GetComponentsInChildren<Image>().SelectMany(i => i.RectTransform!.GetWorldCorners()));
            // The lowest edge of the card's stars must lie at least 12 units above the highest
            // edge of the move ranges' images, measured in world units.
            Assert.True(starsBottom.Y - rangeTop.Y >= 12, $"the card's stars end {starsBottom.Y - rangeTop.Y:0} units above the move ranges' stars");
        }
    }

    /// <summary>
    /// Works on each axis separately, so the order of the corners does not matter: (1,5,0) and
    /// (4,2,0) give a minimum of (1,2,0) and a maximum of (4,5,0). Aggregate throws on an empty
    /// sequence.
    /// </summary>
    static (Vector3 Min, Vector3 Max) Bounds(IEnumerable<Vector3> corners) =>
        (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));

    [Fact]
    public void The_first_settling_is_silent_and_a_later_one_after_a_drag_plays_the_tap()
    {
        var list = OpenList(1, 0);
        Assert.True(list.OpenFlag);
        Assert.DoesNotContain("system_0", Sounds.Names);

        // Imitates a drag: the content is moved by hand between the two calls, and endDrag then
        // has to settle it on frame 1.
        list.beginDrag();
        list.Slider_Content!.AnchoredPosition = new System.Numerics.Vector2(-500, 0);
        list.endDrag();
        App.Run(1);

        Assert.Single(Sounds.Names, n => n == "system_0");
        Assert.Equal(1, list.Slider_selectedPanID);
        Assert.InRange(list.Slider_Content.AnchoredPosition.X, list.Slider_pansPos[1].X - 1, list.Slider_pansPos[1].X + 1);
    }

    [Fact]
    public void A_hall_of_one_picture_hides_both_arrows_and_the_keys_and_wheel_move_a_longer_row()
    {
        // The saved current hall is set to 3 so that this hall is open to be entered.
        var single = OpenList(0, 3, info => info.Save_Current_Hall_Data(0, 3));
        App.Until("the first settling", () => single.OpenFlag, 1);
        Assert.False(single.PrevButton!.ActiveSelf);
        Assert.False(single.NextButton!.ActiveSelf);

        // OpenList starts the game again, so the list above belongs to the earlier run and is not
        // used any more.
        var list = OpenList(1, 0);
        App.Until("the first settling", () => list.OpenFlag, 1);
        Assert.False(list.PrevButton!.ActiveSelf);
        Assert.True(list.NextButton!.ActiveSelf);
        App.Key("Right");
        // Waits for the slide to end as well as for the new selection, so the next input does not
        // arrive in mid-movement.
        App.Until("the second frame", () => list.Slider_selectedPanID == 1 && !Tweens.IsTweening(list.Slider_Content!), 2);
        App.Scroll(-1);
        App.Until("the third frame", () => list.Slider_selectedPanID == 2 && !Tweens.IsTweening(list.Slider_Content!), 2);
        App.Key("Left");
        App.Until("the second frame again", () => list.Slider_selectedPanID == 1 && !Tweens.IsTweening(list.Slider_Content!), 2);
        Assert.True(list.PrevButton.ActiveSelf);

        // Enter starts the selected picture, frame 1, not the first one in the row.
        App.Key("Enter");
        App.Until("the play screen", () => Playing.instance is { PuzzleNumber: 1 }, 2);
    }

    [Fact]
    public void ReLoad_leaves_only_the_start_button_tappable_and_moveNext_of_an_unknown_picture_goes_to_the_first()
    {
        var list = OpenList(1, 0);
        Info.Save_Get_Star_Data(1, 2, 3);
        // The stars were saved while the list was already open, so its frame learns of them
        // through ReLoad.
        list.ReLoad(2);
        App.Step();
        var frame = list.Slider_instPans[2];
        Assert.Null(frame.Transform.Find(GameList.PictureFrameName)!.GetComponent<EventTrigger>());
        Assert.NotNull(frame.Transform.Find(GameList.StartName)!.GetComponent<EventTrigger>());
        Assert.True(frame.Transform.Find(GameList.StarBoxName)!.GameObject.ActiveSelf);

        list.moveNext(3);
        App.Run(1.2);
        Assert.Equal(3, list.Slider_selectedPanID);
        // No frame has index 99, and the list falls back to frame 0 instead of staying on 3.
        list.moveNext(99);
        App.Run(1.2);
        Assert.Equal(0, list.Slider_selectedPanID);
    }

    [Fact]
    public void The_hall_map_marks_cleared_current_and_locked_halls_with_their_key_badges()
    {
        StartPuzzle();
        // With hall 2 as the current one, halls 0 and 1 count as cleared and those from 3 on as
        // locked.
        Info.Save_Current_Hall_Data(1, 2);
        App.Until("the intro to go", () => !App.IsActive("Canvas/Intro"), 5);
        Map.OnClickMuseum(1);
        App.Until("the hall map", () => Shows(Live<ArtMuseum>()), 3);
        var stages = Live<ArtMuseum>().Stages;

        // A missing child and a hidden one both give false.
        bool On(int hall, string child) => stages[hall].Find(child)?.GameObject.ActiveSelf ?? false;
        Assert.True(On(0, ArtMuseum.ClearIconName) && !On(0, ArtMuseum.LockIconName) && !On(0, ArtMuseum.KeyBoxName));
        Assert.True(On(2, ArtMuseum.ActiveCircleName) && On(2, ArtMuseum.KeyBoxName) && !On(2, ArtMuseum.ClearIconName));
        Assert.True(On(3, ArtMuseum.LockIconName) && On(3, ArtMuseum.KeyBoxName));
        // Hall 4 must not own a key badge at all; a hidden one would fail too, because its
        // existence is tested separately.
        Assert.False(On(4, ArtMuseum.KeyBoxName) || stages[4].Find(ArtMuseum.KeyBoxName) != null);
        Assert.Equal("+2", stages[2].Find(ArtMuseum.KeyBoxName + "/" + ArtMuseum.KeyCountName)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Every_hall_shows_cleared_once_the_current_hall_is_past_the_last()
    {
        StartPuzzle();
        // Halls are numbered from 0, so 4 lies past the last hall of this museum and no hall is
        // left to be marked as current.
        Info.Save_Current_Hall_Data(0, 4);
        App.Until("the intro to go", () => !App.IsActive("Canvas/Intro"), 5);
        Map.OnClickMuseum(0);
        App.Until("the hall map", () => Shows(Live<ArtMuseum>()), 3);
        Assert.All(Live<ArtMuseum>().Stages, s =>
            Assert.True(s.Find(ArtMuseum.ClearIconName)!.GameObject.ActiveSelf && !s.Find(ArtMuseum.ActiveCircleName)!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The popUp argument is the opposite of the flag expected: with video 0 it is true and
    /// IsMoreGetKeyPop must stay false, with video 1 it is false and the pop-up must be open. The
    /// toast comes in both cases and the museum stays locked.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_locked_museum_with_too_few_keys_says_so_and_offers_the_key_pop_up_while_videos_are_offered(int video, bool popUp)
    {
        StartPuzzle(video: video);
        App.Until("the intro to go", () => !App.IsActive("Canvas/Intro"), 5);
        Map.OnClickLocked(3);
        Assert.Equal(!popUp, Entity.IsMoreGetKeyPop);
        Assert.Contains((HostMethods.ShowToast, Main.NoKeysToast), App.HostCalls);
        Assert.Equal("false", Info.Game_Theme_Locked[3]);
    }

    [Fact]
    public void A_twenty_key_video_adds_twenty_keys_but_five_to_the_keys_ever_gained()
    {
        StartPuzzle(video: 1);
        Global.instance!.OnClick_OpenPopGetKey();
        App.Step();
        PopGetKey.instance!.Onclick_ADReward20();
        // Plays the host's part by reporting the video as watched; the keys are checked after one
        // more frame.
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        // The spendable total rises by 20, but the second counter by only 5, so the two must not
        // be derived from each other.
        Assert.Equal((20, 5), (App.GetInt("Game_Key_Total"), App.GetInt("Game_Key_Total_No_Change")));
        Assert.Equal("20", PopGetKey.instance.UI_Text_Key_Total!.Value);
        Assert.Equal("20", Map.KeyTotal!.Value);
    }

    [Fact]
    public void A_star_prize_is_taken_once_when_its_stars_are_reached()
    {
        StartPuzzle();
        // Four pictures with three stars each make 12 stars, enough for the first prize of museum
        // 1.
        for (int k = 0; k < 4; k++) Info.Save_Get_Star_Data(1, k, 3);
        Global.instance!.OnClick_OpenPopGetKey();
        App.Step();
        var pop = PopGetKey.instance!;
        pop.Onclick_GetKey(0);
        // The second call must add nothing, so the total stays at 5.
        pop.Onclick_GetKey(0);
        Assert.Equal(5, App.GetInt("Game_Key_Total"));
        Assert.Equal("true", App.GetString("Prize_Get_Flag12"));
        Assert.True(pop.GridList[0].Transform.Find(PopGetKey.TakenName)!.GameObject.ActiveSelf);
    }
}

public class NavigationSteadyFrameTests : PlayScreenTest
{
    /// <summary>
    /// Lets 30 frames pass first so that one-time work is over, then averages over 120. The
    /// division drops the remainder, and memory taken on worker threads is not counted, only that
    /// of the thread stepping the app.
    /// </summary>
    long AllocatedPerFrame()
    {
        App.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        App.Step(120);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
    }

    [Fact]
    public void Steady_frames_of_the_museum_map_the_hall_map_and_the_list_allocate_almost_nothing()
    {
        StartPuzzle();
        App.Until("the intro to go", () => !App.IsActive("Canvas/Intro"), 5);
        var map = App.Component<Main>()!;
        Assert.InRange(AllocatedPerFrame(), 0, 1024);

        map.OnClickMuseum(1);
        App.Run(1.5);
        Assert.InRange(AllocatedPerFrame(), 0, 1024);

        App.Components(nameof(ArtMuseum)).Cast<ArtMuseum>().Single(h => h.GameObject.ActiveInHierarchy).OnClickStart(0);
        App.Run(1.5);
        var list = App.Components(nameof(GameList)).Cast<GameList>().Single(l => l.GameObject.ActiveInHierarchy);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Previews still arriving would allocate during the measured frames, so they have to be
        // finished first.
        while (list.PendingPreviews > 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(5);
            App.Step();
        }
        Assert.InRange(AllocatedPerFrame(), 0, 1024);
    }
}
