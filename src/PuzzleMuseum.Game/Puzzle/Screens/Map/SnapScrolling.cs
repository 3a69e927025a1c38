/*
 * Moves a row's content so that one panel rests in the middle, steered by drags, arrows and keys.
 * Awake places the panels and records the content position that centres each; Start glides to the
 * opening panel. After that FixedUpdate does the settling, and holds off during a drag, a fast
 * coast or a tween from moveTo. It also derives selectedPanID from the position, except during a
 * tween, when movePrev and moveNext decide it.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.Map;

/// <summary>The museum row: it opens on the museum opened last, coasts after a fling and eases onto the nearest panel at each physics step.</summary>
public sealed class SnapScrolling : Behaviour
{
    const float CoastSpeed = 400f, MoveSeconds = 0.5f;

    public GameObject? PrevButton, NextButton;
    public int panCount;
    public int panOffset = 100;
    public float snapSpeed = 9f;
    public ScrollRect? scrollrect;
    public GameObject[] instPans = [];
    /// <summary>Opens on the museum opened last; another row (the photo album's) opens on <see cref="opensOn"/>.</summary>
    public bool opensOnLastMuseum = true;
    /// <summary>The panel another row opens on.</summary>
    public int opensOn;

    Vector2[] pansPos = [];
    RectTransform? contentRect;
    Vector2 contentVector;
    public int selectedPanID;
    bool isScrolling;
    bool isMessage = true;
    bool OpenFlag;

    /// <summary>
    /// instPans, panCount and panOffset have to be set before this runs, as the positions are
    /// worked out only here.
    /// </summary>
    protected override void Awake()
    {
        contentRect = RectTransform;
        pansPos = new Vector2[panCount];
        for (int k = 1; k < instPans.Length && k < panCount; k++)
        {
            var previous = instPans[k - 1].RectTransform!;
            var rect = instPans[k].RectTransform!;
            rect.AnchoredPosition = new Vector2(previous.AnchoredPosition.X + rect.SizeDelta.X + panOffset, rect.AnchoredPosition.Y);
            // The content moves opposite to the panel it centres. With panels 540 wide, a gap of
            // 100 and the first at 0, the panels lie at 0, 640, 1280 and the content stops at 0,
            // -640, -1280.
            pansPos[k] = -rect.AnchoredPosition;
        }
    }

    protected override void Start()
    {
        int last = Math.Clamp(opensOnLastMuseum ? GameInformation.instance?.Game_Memory_Theme ?? 0 : opensOn, 0, Math.Max(0, panCount - 1));
        contentRect?.TweenAnchoredPosition(pansPos[last], MoveSeconds).OnComplete(() => Btn_Able(last));
    }

    protected override void FixedUpdate()
    {
        if (scrollrect == null || contentRect == null || pansPos.Length == 0) return;
        float x = contentRect.AnchoredPosition.X;
        if (!isScrolling && (x >= pansPos[0].X || x <= pansPos[^1].X)) scrollrect.Inertia = false;
        // A move by the keys or the arrows is on its way to its panel: quick presses add up from there.
        bool moving = Tweens.IsTweening(contentRect);
        if (!moving) selectedPanID = Nearest(x);
        float speed = MathF.Abs(scrollrect.Velocity.X);
        if (speed < CoastSpeed && !isScrolling) scrollrect.Inertia = false;
        if (speed > CoastSpeed || isScrolling || moving) return;
        float t = Math.Clamp(snapSpeed * Time.FixedDeltaTime, 0f, 1f);
        // Smoothstep of t gives the share of the remaining distance covered now. For a step of
        // 0.02 s, t is 9 * 0.02 = 0.18 and the share about 0.086, so 100 units off becomes about
        // 91.
        contentVector.X = x + (pansPos[selectedPanID].X - x) * (3 * t * t - 2 * t * t * t);
        contentRect.AnchoredPosition = new Vector2(contentVector.X, 0);
        // What follows runs once per settling, until beginDrag sets isMessage again; the first
        // settling after opening makes no sound.
        if (!isMessage) return;
        if (OpenFlag) EffectSound.SystemSound(SystemSounds.Tap);
        else OpenFlag = true;
        Btn_Able(selectedPanID);
        isMessage = false;
    }

    int Nearest(float x)
    {
        int best = 0;
        // The strict comparison leaves a tie with the earlier panel.
        for (int i = 1; i < pansPos.Length; i++)
            if (MathF.Abs(pansPos[i].X - x) < MathF.Abs(pansPos[best].X - x)) best = i;
        return best;
    }

    public void beginDrag()
    {
        isScrolling = true;
        isMessage = true;
        // FixedUpdate switches inertia off, so a drag has to restore it for the fling to coast.
        if (scrollrect != null) scrollrect.Inertia = true;
    }

    public void endDrag() => isScrolling = false;

    public void Scrolling(bool scroll)
    {
        isScrolling = scroll;
        if (scroll && scrollrect != null) scrollrect.Inertia = true;
    }

    /// <summary>The first panel hides the previous arrow; the last hides the next one.</summary>
    public void Btn_Able(int index)
    {
        PrevButton?.SetActive(index != 0);
        NextButton?.SetActive(index < instPans.Length - 1);
    }

    public void moveTo(int num) => contentRect?.TweenAnchoredPosition(pansPos[num], MoveSeconds);

    public void moveTo2(int num) => moveTo(num);

    public void movePrev()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        if (selectedPanID <= 0) return;
        // Counts from the target, not the position: two quick presses at panel 3 give 2, then 1,
        // even if the first glide is unfinished.
        selectedPanID--;
        moveTo(selectedPanID);
        Btn_Able(selectedPanID);
    }

    public void moveNext()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        if (selectedPanID >= instPans.Length - 1) return;
        selectedPanID++;
        moveTo(selectedPanID);
        Btn_Able(selectedPanID);
    }
}
