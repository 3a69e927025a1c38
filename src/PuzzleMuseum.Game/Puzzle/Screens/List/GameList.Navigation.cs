/*
 * Opens a picture's play screen from the list and leads back to the hall map. Both ways are
 * coroutines that hold scene_change_flag during the cross-fade, and the entry points do nothing
 * while it is set. Going in only deactivates the list, since the play screen keeps it as its
 * PrevPage; going back destroys it.
 */
using System.Collections;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.List;

// Into a picture's play screen, and back to the hall map.
public sealed partial class GameList
{
    public void OnClickStart(int index)
    {
        if (scene_change_flag) return;
        StartCoroutine(OpenPlayRoom(index));
        // The bridge is optional: without it the switch below still acts on the current value.
        var bridge = GameObject.FindPath(HostChannel.BridgeObjectName)?.GetComponent<Service_icon>();
        bridge?.CallVideoAppeared();
        bridge?.CallCommentAppeared();
        bridge?.CallUIType();
        // Any other value leaves the button as it is.
        switch (GlobalValue.UITpyeAppear)
        {
            case Global.UiTypeShowsMoreGames: Ad3?.SetActive(true); break;
            case Global.UiTypeHidesMoreGames: Ad3?.SetActive(false); break;
        }
    }

    IEnumerator OpenPlayRoom(int index)
    {
        scene_change_flag = true;
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.GameSound(Rng.Range(GameSounds.PictureOpenFirst, GameSounds.PictureOpenLast + 1));
        var playing = Playing.Create(Playing_PreFabs!, Transform.Parent!, ThemeNumber, ThemeHallNumber, index);
        playing.HallPrevPage = PrevPage;
        playing.PrevPage = GameObject;
        yield return ScreenFade.Cross(GameObject, playing.GameObject);
        // Play starts only once the fade has finished.
        playing.StartAction();
        // Cleared before the list is deactivated, so it takes taps again when next shown.
        scene_change_flag = false;
        GameObject.SetActive(false);
    }

    public void OnClickSetting() => GameObject.FindPath(PlayingScene.GlobalName)?.GetComponent<Global>()?.OnClick_OpenPopSetting();

    public void OnClickBack()
    {
        // Without a page to return to, the list stays open.
        if (!scene_change_flag && PrevPage != null) StartCoroutine(CloseThisPage());
    }

    IEnumerator CloseThisPage()
    {
        scene_change_flag = true;
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.SystemSound(SystemSounds.ScreenClose);
        yield return ScreenFade.Cross(GameObject, PrevPage!);
        scene_change_flag = false;
        Destroy(GameObject);
    }
}
