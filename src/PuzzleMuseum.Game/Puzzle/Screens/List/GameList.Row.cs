using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.List;

// The row's motion: it coasts after a fling, then eases onto the nearest frame; the arrows, the
// wheel and the left and right keys move it by one frame.
public sealed partial class GameList
{
    /// <summary>Above this horizontal speed (units a second) the row coasts; below it, it snaps.</summary>
    const float CoastSpeed = 400f;
    const float MoveSeconds = 1f, StepSeconds = 0.5f;

    protected override void Update()
    {
        // The way to the hub has taken the catalogue; the scene goes at the end of this frame.
        if (Catalogue.GameInformation.instance == null) return;
        if (Input.BackPressed && ScreenFade.IsSettled(GameObject) && !scene_change_flag)
        {
            if (Entity.IsSettingPop)
            {
                Global.instance?.OnClick_ClosePopSetting();
                return;
            }
            OnClickBack();
        }
        BuildReadyPreviews();
        if (!isAble || Slider_scrollrect == null || Slider_Content == null || Slider_pansPos.Length == 0) return;
        HandleDesktopKeys();

        float x = Slider_Content.AnchoredPosition.X;
        if (!Slider_isScrolling && (x >= Slider_pansPos[0].X || x <= Slider_pansPos[^1].X)) Slider_scrollrect.Inertia = false;
        Slider_selectedPanID = Nearest(x);
        float speed = MathF.Abs(Slider_scrollrect.Velocity.X);
        if (speed < CoastSpeed && !Slider_isScrolling) Slider_scrollrect.Inertia = false;
        // While an arrow or a return moves the row, the move has the row to itself.
        if (speed > CoastSpeed || Slider_isScrolling || Tweens.IsTweening(Slider_Content)) return;

        Slider_contentVector.X = SmoothStep(x, Slider_pansPos[Slider_selectedPanID].X, Slider_snapSpeed * Time.FixedDeltaTime);
        Slider_Content.AnchoredPosition = new Vector2(Slider_contentVector.X, 0);
        if (!Slider_isMessage) return;
        if (OpenFlag) EffectSound.SystemSound(SystemSounds.Tap);
        else OpenFlag = true;
        Btn_Able(Slider_selectedPanID);
        Slider_isMessage = false;
    }

    int Nearest(float x)
    {
        int best = 0;
        for (int i = 1; i < Slider_pansPos.Length; i++)
            if (MathF.Abs(Slider_pansPos[i].X - x) < MathF.Abs(Slider_pansPos[best].X - x)) best = i;
        return best;
    }

    static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return from + (to - from) * (3 * t * t - 2 * t * t * t);
    }

    void HandleDesktopKeys()
    {
        if (scene_change_flag || PopupShown) return;
        if (Input.GetKeyDown("Left") || Input.ScrollDelta > 0) movePrev();
        else if (Input.GetKeyDown("Right") || Input.ScrollDelta < 0) moveNext();
        else if (Input.GetKeyDown("Enter") || Input.GetKeyDown("Space"))
            OnClickStart(ThemeStartNumber + Math.Clamp(Slider_selectedPanID, 0, ThemeListTotal - 1));
    }

    static bool PopupShown => Entity.IsSettingPop || Entity.IsMoreGetKeyPop;

    // Drags of the scroll view.

    public void beginDrag()
    {
        Slider_isScrolling = true;
        Slider_isMessage = true;
        if (Slider_scrollrect != null) Slider_scrollrect.Inertia = true;
    }

    public void endDrag() => Slider_isScrolling = false;

    public void Scrolling(bool scroll)
    {
        Slider_isScrolling = scroll;
        if (scroll && Slider_scrollrect != null) Slider_scrollrect.Inertia = true;
    }

    /// <summary>Shows the arrows that lead somewhere from frame <paramref name="index"/>; a single frame shows none.</summary>
    public void Btn_Able(int index)
    {
        int count = Slider_instPans.Count;
        if (count <= 1)
        {
            PrevButton?.SetActive(false);
            NextButton?.SetActive(false);
            return;
        }
        PrevButton?.SetActive(index > 0);
        NextButton?.SetActive(index == 0 || index < count - 1);
    }

    public void moveTo(int num) => Slider_Content?.TweenAnchoredPosition(Slider_pansPos[num], MoveSeconds);

    public void moveTo2(int num) => Slider_Content?.TweenAnchoredPosition(Slider_pansPos[num], StepSeconds);

    public void movePrev()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        if (Slider_selectedPanID <= 0) return;
        moveTo2(Slider_selectedPanID - 1);
        Btn_Able(Slider_selectedPanID - 1);
    }

    public void moveNext()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        if (Slider_selectedPanID >= Slider_instPans.Count - 1) return;
        moveTo2(Slider_selectedPanID + 1);
        Btn_Able(Slider_selectedPanID + 1);
    }

    /// <summary>Scrolls over 1 s to the frame of that picture; a picture the row does not show scrolls to the first frame.</summary>
    public void moveNext(int index)
    {
        int position = Math.Max(0, FramePosition(index));
        moveTo(position);
        Btn_Able(position);
    }
}
