/*
 * Animates a button by rewriting its own LocalScale, which the tag cycles and the pointer handlers
 * share. Update picks a cycle by tag, and each cycle works from the scale it finds, so a size set
 * by a pointer event is where the next frame carries on. A button with neither tag keeps the
 * pointer's size until the next event.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// A button that calls for attention by its tag: "ButtonScale1" stretches wide, then tall, on a
/// 2 s cycle; "ButtonScale2" breathes in and out on a 1.2 s cycle. Under the pointer it grows,
/// pressed it shrinks.
/// </summary>
public sealed class ButtonEffect : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public const string StretchTag = "ButtonScale1", BreatheTag = "ButtonScale2";

    const float StretchLimit = 1.15f;
    const float HoverScale = 1.2f, PressScale = 0.8f;

    public static ButtonEffect? Instance;

    public float timer, timer1, timer2, timer3;
    public float scaleSpeed = 0.015f;
    public float scaleSpeed1 = 0.005f;
    public float scaleSpeed2 = 0.0015f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A later button may have taken Instance over in Awake, so it is cleared just by the
        // button that still holds it.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        if (CompareTag(StretchTag)) Stretch();
        else if (CompareTag(BreatheTag)) Breathe();
    }

    void Stretch()
    {
        timer1 += Time.DeltaTime;
        var s = Transform.LocalScale;
        // At 60 frames a second 1.005 to the 29th passes 1.15, so the width meets its limit just
        // inside the half second. A hover's 1.2 is cut to 1.15 in this phase too.
        if (timer1 < 0.5f) s = s.X > StretchLimit ? new Vector3(StretchLimit, 1, 1) : s with { X = s.X + s.X * scaleSpeed1 };
        else if (timer1 < 1f) s = s.X < 1 ? Vector3.One : s with { X = s.X - s.X * scaleSpeed1 };
        else if (timer1 < 1.5f) s = s.Y > StretchLimit ? new Vector3(1, StretchLimit, 1) : s with { Y = s.Y + s.Y * scaleSpeed1 };
        else if (timer1 < 2f) s = s.Y < 1 ? Vector3.One : s with { Y = s.Y - s.Y * scaleSpeed1 };
        else timer1 = 0;
        Transform.LocalScale = s;
    }

    void Breathe()
    {
        timer2 += Time.DeltaTime;
        var s = Transform.LocalScale;
        // One step up and one down give 1.0015 x 0.9985, a little under 1, so a cycle can end
        // below full size: one frame then snaps to 1 and the next restarts the timer.
        if (timer2 < 0.6f) Transform.LocalScale = s * (1 + scaleSpeed2);
        else if (timer2 < 1.2f) Transform.LocalScale = s * (1 - scaleSpeed2);
        else if (s.X < 1) Transform.LocalScale = Vector3.One;
        else timer2 = 0;
    }

    public void OnPointerEnter(PointerEventData eventData) => Transform.LocalScale = new Vector3(HoverScale);
    public void OnPointerExit(PointerEventData eventData) => Transform.LocalScale = Vector3.One;
    public void OnPointerDown(PointerEventData eventData) => Transform.LocalScale = new Vector3(PressScale);
    public void OnPointerUp(PointerEventData eventData) => Transform.LocalScale = new Vector3(HoverScale);
}
