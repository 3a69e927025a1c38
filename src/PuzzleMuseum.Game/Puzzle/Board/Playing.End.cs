using System.Collections;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Screens.Rewards;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Board;

// After the solve: the end pop-up with its stars, the four ways on, the key count-up and the
// cross-fades to the list, the hall map, the museum map or a replay.
public sealed partial class Playing
{
    const float StarInterval = 0.3f;
    /// <summary>Key count-ups of more than this many keys tick faster.</summary>
    const int SlowCountLimit = 10;
    const float SlowTick = 0.1f, FastTick = 0.03f;
    /// <summary>Every third solve outside the first museum that goes on to the next picture shows an interstitial.</summary>
    const int RatingInterstitialEvery = 3;

    /// <summary>A way on was taken: the screen is leaving and takes no second one.</summary>
    bool _leaving;

    /// <summary>Opens the end pop-up; called by name 1 s after the missing tile has settled.</summary>
    public void OpenPopEnd()
    {
        Log.Info($"board '{Name}': end pop-up opens");
        ShowShortest();
        UI_POP_End?.Open();
        Bridge?.CallShowAds();
        StartCoroutine(ShowStars());
    }

    IEnumerator ShowStars()
    {
        // The stars come once the panel has grown in.
        yield return new WaitForSecondsRealtime(UiPopIn.InboxInSeconds);
        var global = Global.instance;
        if (Info is { } info && global != null)
        {
            global.Achievement_Stars(Global.Total_Stars());
            global.Achievement_Move(info.Game_Move_Total);
            if (move_counter >= Achievements.MazeMoves) global.Achievement_Maze();
        }
        for (int i = 0; i < Star_Get_Total && i < UI_POP_Star.Count; i++)
        {
            if (i > 0) yield return new WaitForSeconds(StarInterval);
            EffectSound.GameSound(GameSounds.Star);
            EffectSound.GameSound(GameSounds.StarChime);
            UI_POP_Star[i].SetActive(true);
        }
    }

    /// <summary>Next: the hall map after a cleared hall, else the list, moved on to the next unsolved picture.</summary>
    public void MoveNextGame()
    {
        if (!TakeWayOn()) return;
        if (HallClear_Flag)
        {
            OpenClearPop(restart: null);
            GoToHallMap();
            return;
        }
        if (PrevPage != null)
        {
            StartCoroutine(CloseThisPage(PrevPage));
            var list = PrevPage.GetComponent<GameList>();
            if (NextHallnumber != NoNextPicture) list?.moveNext(NextHallnumber);
            else if (PuzzleNumber != ThemeStartNumber + ThemeListTotal - 1) list?.moveNext(PuzzleNumber + 1);
        }
        if (ThemeNumber == 0) return;
        Entity.IsRateUsAble_Number += 1;
        if (Entity.IsRateUsAble_Number % RatingInterstitialEvery == 0 && IsOnline) AdsControl.instance?.showAds();
    }

    public void OnClick_GO_Hall()
    {
        if (!TakeWayOn()) return;
        EffectSound.SystemSound(SystemSounds.Tap);
        if (HallClear_Flag) OpenClearPop(restart: null);
        GoToHallMap();
    }

    /// <summary>Plays the same picture again on a new screen, with a new scramble.</summary>
    public void OnClick_Restart()
    {
        if (!TakeWayOn()) return;
        if (ThemeNumber != 0 && Rng.Range(0, 2) == 0 && IsOnline) AdsControl.instance?.showAds();
        StartCoroutine(OpenPlayRoom(PuzzleNumber));
    }

    public void OnClick_Main()
    {
        if (!TakeWayOn()) return;
        StartCoroutine(CloseThisPageGoMain());
    }

    bool TakeWayOn()
    {
        if (_leaving) return false;
        _leaving = true;
        return true;
    }

    void GoToHallMap()
    {
        if (HallPrevPage != null) StartCoroutine(CloseThisPage(HallPrevPage));
        if (PrevPage != null) DestroyImmediate(PrevPage);
    }

    static bool IsOnline => SystemInfo.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Shows the hall-clear or, when every picture of the museum has a star, the museum-clear pop-up, with the cleared hall's keys.</summary>
    void OpenClearPop(Playing? restart)
    {
        var info = Info;
        var canvas = GameObject.FindPath(PlayingScene.CanvasName);
        if (info == null || canvas == null) return;
        int keys = info.Game_Hall_Key_Position[ThemeNumber][info.Game_Current_Hall[ThemeNumber] - 1];
        ClearPop? pop;
        if (Global.IsMuseumCleared(ThemeNumber))
        {
            var theme = canvas.Transform.Find(PlayingScene.ThemeClearName)?.GetComponent<PopThemeClear>();
            if (theme != null)
            {
                theme.ThemeNumber = ThemeNumber;
                theme.ThemeName = info.Game_Theme_Name[ThemeNumber];
            }
            pop = theme;
        }
        else
        {
            var hall = canvas.Transform.Find(PlayingScene.HallClearName)?.GetComponent<PopHallClear>();
            if (hall != null) hall.HallName = Global.HallName(ThemeHallNumber);
            pop = hall;
        }
        if (pop == null) return;
        if (keys > 0)
        {
            pop.getkey_flag = true;
            pop.getkey_total = keys;
            pop.Hall_obj = HallPrevPage;
        }
        pop.restart_flag = restart != null;
        pop.Playing_obj = restart?.GameObject;
        pop.GameObject.SetActive(true);
    }

    /// <summary>
    /// Hands the cleared hall's keys to this screen (a replay opened right after the clear): they
    /// count toward the keys ever gained, as on the hall map, and are counted up here.
    /// </summary>
    public void Update_key(int key_total)
    {
        if (Info is { } info) info.Add_Keys_Gained(key_total);
        StartCoroutine(Ani_Update_Key(key_total));
    }

    /// <summary>Counts <paramref name="count"/> keys up on the screen, then stores them.</summary>
    public IEnumerator Ani_Update_Key(int count)
    {
        var info = Info;
        if (info == null) yield break;
        int shown = info.Game_Key_Total;
        float tick = count <= SlowCountLimit ? SlowTick : FastTick;
        for (int i = 0; i < count; i++)
        {
            shown = Saturating.Add(shown, 1);
            if (UI_key_total != null) UI_key_total.Value = Decimal(shown);
            EffectSound.GameSound(GameSounds.KeyTick);
            yield return new WaitForSeconds(tick);
        }
        info.Add_Keys(count);
        Update_Information();
        Global.instance?.Achievement_Keys(info.Game_Key_Total_No_Change);
    }

    // Transitions.

    IEnumerator CloseThisPage(GameObject openPage)
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        yield return ScreenFade.Cross(GameObject, openPage);
        Destroy(GameObject);
    }

    IEnumerator CloseThisPageGoMain()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        // The map waits inactive behind the play screen: only a look-up that finds inactive objects reaches it.
        var map = GameObject.FindPath(PlayingScene.MainPath);
        if (map == null)
        {
            Log.Warning($"board '{Name}': no museum map at '{PlayingScene.MainPath}'; the screen stays");
            _leaving = false;
            yield break;
        }
        if (Photo == null && map.GetComponent<Main>() is { } main && ThemeNumber < main.Game_Room_Flag.Count) main.Game_Room_Flag[ThemeNumber] = false;
        yield return ScreenFade.Cross(GameObject, map);
        Destroy(PrevPage);
        // A photo's way back leads to the map itself, which stays.
        if (HallPrevPage != map) Destroy(HallPrevPage);
        Destroy(GameObject);
    }

    IEnumerator OpenPlayRoom(int index)
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.SystemSound(SystemSounds.ScreenOpen);
        var room = GameObject.FindPath(PlayingScene.GameRoomPath);
        if (Playing_PreFabs == null || room == null) yield break;
        var next = Photo != null ? CreatePhoto(Playing_PreFabs, room.Transform, Photo, blocksPerLine_x)
            : Create(Playing_PreFabs, room.Transform, ThemeNumber, ThemeHallNumber, index);
        next.HallPrevPage = HallPrevPage;
        next.PrevPage = PrevPage;
        ScreenFade.Out(GameObject);
        if (HallClear_Flag) OpenClearPop(restart: next);
        yield return new WaitForSeconds(ScreenFade.Overlap);
        next.GameObject.SetActive(true);
        ScreenFade.In(next.GameObject);
        yield return new WaitForSeconds(ScreenFade.Seconds);
        GameObject.SetActive(false);
        Destroy(GameObject);
        next.StartAction();
    }
}
