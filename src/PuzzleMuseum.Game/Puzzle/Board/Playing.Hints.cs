using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;
using static PuzzleMuseum.Game.Host.RewardOrders;

namespace PuzzleMuseum.Game.Puzzle.Board;

// The pop-ups around the board: pause, leave, the two hints paid with keys or a video, the key
// button and the tutorial. None of them does anything once the picture is solved.
public sealed partial class Playing : IHintVideoReward
{
    public const string HintImageName = "Image";
    public const string TutorialImageName = "ImgExplain";
    public const string TutorialKoreanImageName = "ImgExplain_Korean";
    /// <summary>The same toast as the museum map's when a museum costs more keys than are held.</summary>
    public static string NoKeysToast => Screens.Map.Main.NoKeysToast;
    public const int PictureHintPrice = 1, NumberHintPrice = 2;

    const float NumbersShowDuration = 0.7f, TutorialFadeDuration = 0.5f;

    public bool hint_picture_flag;
    public bool hint_number_flag;

    public UiPopIn? PopPause;
    public UiPopIn? PopGameEnd;
    public UiPopIn? PopHintPictureAsking;
    public UiPopIn? PopHintNumberAsking;
    public UiPopIn? PopHintPicture;
    public GameObject? PopTutorial;
    public GameObject? Balloon1, Balloon2, v1, v2;

    bool Solved => state == PuzzleState.Solved;

    // Pause: it covers the screen; time and the board run on behind it.

    public void OnClick_OpenPause()
    {
        if (Solved) return;
        Entity.IsPausePop = true;
        Sounds(SystemSounds.Tap, SystemSounds.PopupOpen);
        PopPause?.Open();
    }

    public void OnClick_ClosePopPause()
    {
        Entity.IsPausePop = false;
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        PopPause?.Close();
    }

    // Leaving: asked first; leaving abandons the picture and stores nothing.

    public void OnClickBack()
    {
        if (Solved) return;
        Entity.IsGameEndPop = true;
        Sounds(SystemSounds.Tap, SystemSounds.PopupOpen);
        PopGameEnd?.Open();
    }

    public void OnClick_Back_No()
    {
        Entity.IsGameEndPop = false;
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        PopGameEnd?.Close();
    }

    public void OnClick_Back_Yes()
    {
        Entity.IsGameEndPop = false;
        Sounds(SystemSounds.Tap, SystemSounds.ScreenClose);
        PopGameEnd?.Close();
        if (PrevPage != null) StartCoroutine(CloseThisPage(PrevPage));
    }

    // The picture hint: the whole picture, paid once per screen.

    public void OpenHintPictureAsking()
    {
        if (Solved) return;
        if (hint_picture_flag) OnClick_OpenHintPicture();
        else if (GlobalValue.VideoAppear == 1) Bridge?.CallVideo(PuzzleVideo.PictureHint);
        else
        {
            Entity.IsGameHintAskPop_Picture = true;
            Sounds(SystemSounds.Tap, SystemSounds.PopupOpen);
            PopHintPictureAsking?.Open();
        }
    }

    public void HintPictureAsking_Yes()
    {
        Entity.IsGameHintAskPop_Picture = false;
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        if (PayKeys(PictureHintPrice, PopHintPictureAsking)) GrantPictureHint();
    }

    public void HintPictureAsking_No()
    {
        Entity.IsGameHintAskPop_Picture = false;
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        PopHintPictureAsking?.Close();
    }

    /// <summary>The picture hint, paid by a video: no key is taken.</summary>
    public void V1Use() => GrantPictureHint();

    void GrantPictureHint()
    {
        hint_picture_flag = true;
        Update_Information();
        Balloon1?.SetActive(false);
        if (PopHintPictureAsking is { } asking && asking.GameObject.ActiveSelf) asking.Close(OnClick_OpenHintPicture);
        else OnClick_OpenHintPicture();
    }

    public void OnClick_OpenHintPicture()
    {
        if (Solved) return;
        Entity.IsGameHintPop_Picture = true;
        Sounds(SystemSounds.Tap, SystemSounds.PopupOpen);
        PopHintPicture?.Open();
    }

    public void OnClick_CloseHintPicture()
    {
        Entity.IsGameHintPop_Picture = false;
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        PopHintPicture?.Close();
    }

    // The number hint: every tile's number, shown until the solve.

    public void OpenHintNumberAsking()
    {
        if (Solved || hint_number_flag) return;
        if (GlobalValue.VideoAppear == 1) Bridge?.CallVideo(PuzzleVideo.NumberHint);
        else
        {
            Entity.IsGameHintAskPop_Number = true;
            Sounds(SystemSounds.Tap, SystemSounds.PopupOpen);
            PopHintNumberAsking?.Open();
        }
    }

    public void HintNumberAsking_Yes()
    {
        Entity.IsGameHintAskPop_Number = false;
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        if (PayKeys(NumberHintPrice, PopHintNumberAsking)) GrantNumberHint();
    }

    public void HintNumberAsking_No()
    {
        Entity.IsGameHintAskPop_Number = false;
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        PopHintNumberAsking?.Close();
    }

    /// <summary>The number hint, paid by a video: no key is taken.</summary>
    public void V2Use()
    {
        Entity.IsGameHintAskPop_Number = false;
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        GrantNumberHint();
    }

    void GrantNumberHint()
    {
        hint_number_flag = true;
        Update_Information();
        Balloon2?.SetActive(false);
        if (PopHintNumberAsking is { } asking && asking.GameObject.ActiveSelf) asking.Close(OnClick_OpenHintNumber);
        else OnClick_OpenHintNumber();
    }

    public void OnClick_OpenHintNumber()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        if (Solved) return;
        foreach (var label in number_list)
            label.Transform.TweenScale(1, NumbersShowDuration).SetEase(Ease.OutBack);
    }

    // The key button and the tutorial.

    public void OnClick_GetKey()
    {
        if (Solved) return;
        Global.instance?.OnClick_OpenPopGetKey();
    }

    public void OnClick_CloseTutorial()
    {
        if (PopTutorial == null) return;
        EffectSound.SystemSound(SystemSounds.Tap);
        var group = PopTutorial.GetComponent<CanvasGroup>() ?? PopTutorial.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.TweenAlpha(0f, TutorialFadeDuration).OnComplete(() => PopTutorial.SetActive(false));
    }

    /// <summary>Takes the price from the keys held; with too few, says so and closes the asking, taking nothing.</summary>
    bool PayKeys(int price, UiPopIn? asking)
    {
        var info = Info;
        if (info == null || info.Game_Key_Total < price)
        {
            Bridge?.CallShowToast(NoKeysToast);
            asking?.Close();
            return false;
        }
        info.Add_Keys(-price);
        return true;
    }

    static Service_icon? Bridge => GameObject.FindPath(HostChannel.BridgeObjectName)?.GetComponent<Service_icon>();

    static void Sounds(int first, int second)
    {
        EffectSound.SystemSound(first);
        EffectSound.SystemSound(second);
    }
}
