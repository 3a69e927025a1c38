/*
 * Animates one end pop-up star from Start, which runs once, when ShowStars first activates the
 * object; Burst then sends each small star to the target at the same index of the paired list.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>A star of the end pop-up: when first shown, the big star springs in and two rings of small stars burst from it, turn and fade.</summary>
public sealed class PopStarEffect : Behaviour
{
    const float BigStarSeconds = 0.5f;
    const float DelayMin = 0.1f, DelayMax = 0.2f;
    const float MoveSeconds = 0.4f, TurnDelay = 0.3f, TurnSeconds = 0.7f, FadeAfterMove = 0.1f, FadeSeconds = 0.5f;

    public Transform? BigStar;
    public List<Transform> EffStar1 = [];
    public List<Transform> EffStar2 = [];
    public List<Vector3> EffStar1Position = [];
    public List<Vector3> EffStar2Position = [];

    protected override void Start()
    {
        BigStar?.TweenScale(1f, BigStarSeconds).SetEase(Ease.OutBack);
        Burst(EffStar1, EffStar1Position);
        Burst(EffStar2, EffStar2Position);
    }

    static void Burst(List<Transform> stars, List<Vector3> targets)
    {
        // Stops at the shorter list, so a star without a target is left untouched.
        for (int i = 0; i < stars.Count && i < targets.Count; i++)
        {
            var star = stars[i];
            float delay = Rng.Range(DelayMin, DelayMax);
            star.TweenLocalPosition(targets[i], MoveSeconds).SetEase(Ease.OutExpo).SetDelay(delay);
            star.TweenRotateBy(new Vector3(0, 0, 360), TurnSeconds).SetDelay(TurnDelay);
            // Shrinking and fading share the star's random delay, so they begin 0.1 s after its
            // move does. With a delay of 0.15 the star moves from 0.15 to 0.55 s, vanishes from
            // 0.25 to 0.75 s and turns from 0.3 to 1.0 s.
            star.TweenScale(0f, FadeSeconds).SetDelay(delay + FadeAfterMove);
            star.GetComponent<Image>()?.TweenAlpha(0f, FadeSeconds).SetDelay(delay + FadeAfterMove);
        }
    }
}
