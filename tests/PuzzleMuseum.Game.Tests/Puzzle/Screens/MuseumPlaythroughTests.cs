/*
 * Plays the four halls of museum 0 on an empty data directory, opens museum 3 with the keys earned
 * and a video's reward, then starts again on the same directory to see what was kept. The way
 * leads from the map to the halls, the picture list, the play screen and back, and Settle waits
 * for each screen before the next call. Map, Halls and List look up their component at each use,
 * so they also find the screens of the restarted app.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Screens.Rewards;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Tests.Puzzle.Screens;

/// <summary>The first museum played from a fresh install to its end through the screens' own operations, and what a restart then shows.</summary>
public class MuseumPlaythroughTests : PlayScreenTest
{
    Main Map => App.Component<Main>()!;
    ArtMuseum Halls => Live<ArtMuseum>();
    GameList List => Live<GameList>();

    /// <summary>The live (not template) component of that screen, under the game room.</summary>
    T Live<T>() where T : Component =>
        App.Components(typeof(T).Name).Cast<T>().Single(c => c.Transform.Parent?.Name == "GameRoom" && !c.IsDestroyed);

    void Settle(string what, Func<bool> shown) => App.Until(what, shown, 10);

    /// <summary>
    /// A screen that is still fading is already active, so being active is not enough to go on.
    /// </summary>
    static bool Shows(Component screen) => screen.GameObject.ActiveInHierarchy && PuzzleMuseum.Game.Puzzle.Screens.ScreenFade.IsSettled(screen.GameObject);

    [Fact]
    public void The_first_museum_is_played_to_its_end_then_a_video_opens_another_and_a_restart_shows_the_same()
    {
        var dir = Directory.CreateTempSubdirectory("pm-museum-").FullName;
        try
        {
            StartPuzzle(video: 1, dataDirectory: dir);
            Settle("the intro to go", () => !App.IsActive("Canvas/Intro"));
            Map.OnClickMuseum(0);
            Settle("the hall map", () => Shows(Halls));

            // Running totals after each hall, not gains: from the second hall on they rise by 0, 2
            // and 3. Nothing is spent on the way, so both stored counters must match them.
            int[] keysAfterHall = [1, 1, 3, 6];
            for (int hall = 0; hall < 4; hall++)
            {
                Halls.OnClickStart(hall);
                Settle("the picture list", () => Shows(List));
                var list = List;
                // Picture numbers run on from ThemeStartNumber. The last of a hall is told apart
                // because it leads to the clear pop-up and not back to the list.
                for (int n = list.ThemeStartNumber; n < list.ThemeStartNumber + list.ThemeListTotal; n++)
                    PlayAndGoOn(list, n, lastOfHall: n == list.ThemeStartNumber + list.ThemeListTotal - 1);
                Settle("the clear pop-up to end", () => !Entity.IsHallClearPop && !Entity.IsThemeClearPop && !Halls.scene_change_flag && Shows(Halls));
                Assert.Equal(hall + 1, Info.Game_Current_Hall[0]);
                Assert.Equal(keysAfterHall[hall], App.GetInt("Game_Key_Total"));
                Assert.Equal(keysAfterHall[hall], App.GetInt("Game_Key_Total_No_Change"));
            }
            Assert.True(App.Component<PopThemeClear>()!.ThemeNumber == 0);
            Assert.Equal(Entity.Earned, App.GetInt("achievement_graduation"));
            // Seven pictures with 3 stars each, which the map shows as 21/21 after the restart.
            Assert.Equal(string.Join(",", Enumerable.Repeat("3", 7)), App.GetString("Museum_Get_Star0"));

            // Museum 3 costs 20 keys: a 20-key video makes up the difference.
            Halls.OnClickBack();
            Settle("the museum map", () => Shows(Map));
            Map.OnClickLocked(3);
            Assert.True(Entity.IsMoreGetKeyPop);
            App.Run(0.6);
            PopGetKey.instance!.Onclick_ADReward20();
            App.HostAnswer(HostCallbacks.Video, "true");
            App.Step();
            // The video adds 20 to the 6 keys held. The other counter rises only from 6 to 11, so
            // the two part ways here and must not be treated as one.
            Assert.Equal(26, Info.Game_Key_Total);
            Assert.Equal(11, Info.Game_Key_Total_No_Change);
            Global.instance!.OnClick_ClosePopGetKey();
            App.Run(0.5);
            // The same click that asked for more keys now opens the museum: 26 less the price of
            // 20 leaves 6.
            Map.OnClickLocked(3);
            App.Run(1.2);
            Assert.Equal("true", App.GetString("Museum_Theme_Locked3"));
            Assert.Equal(6, App.GetInt("Game_Key_Total"));
            Assert.Equal("6", Map.KeyTotal!.Value);

            // A new start on the same directory, so the stars, keys and locks read below come from
            // storage. Museum 4 was not bought and serves as the counterpart to museum 3.
            StartPuzzle(dataDirectory: dir);
            App.Step(2);
            var panels = Map.Maps;
            Assert.Equal("21/21", App.Text(panels[0].Transform.Path + "/StarBox/StartTotal"));
            Assert.Equal("6", Map.KeyTotal!.Value);
            Assert.True(App.IsActive(panels[3].Transform.Path + "/BtnStartBox/BtnStart"));
            Assert.False(App.IsActive(panels[3].Transform.Path + "/Lock"));
            Assert.False(App.IsActive(panels[4].Transform.Path + "/BtnStartBox/BtnStart"));
            Assert.True(App.IsActive(panels[0].Transform.Path + "/BuildingBox/Building1"));
            Assert.Equal(4, Info.Game_Current_Hall[0]);
            Assert.Equal(Entity.Earned, Entity.Achievement("achievement_graduation"));
        }
        finally
        {
            // Closes the app first, so that its directory can be deleted.
            Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Takes one picture from the list to its three stars and moves on. It waits for the list to
    /// return only within a hall; after the last picture the caller waits for the clear pop-up to
    /// end.
    /// </summary>
    void PlayAndGoOn(GameList list, int picture, bool lastOfHall)
    {
        list.OnClickStart(picture);
        // The picture number is compared as well, so the screen of an earlier picture can't pass
        // for this one.
        Settle("the play screen", () => Playing.instance is { } p && p.PuzzleNumber == picture && Shows(p));
        if (Screen.PopTutorial is { ActiveSelf: true })
        {
            Screen.OnClick_CloseTutorial();
            App.Run(0.6);
        }
        WaitForPlay();
        SolveIn(ScrambleMoves);
        Assert.Equal(3, Screen.Star_Get_Total);
        WaitForEndStars();
        Assert.Equal(lastOfHall, Screen.HallClear_Flag);
        Screen.MoveNextGame();
        // The list must be showing and the play screen gone before the next picture is opened.
        if (!lastOfHall) Settle("the list again", () => Shows(list) && Playing.instance == null);
    }
}
