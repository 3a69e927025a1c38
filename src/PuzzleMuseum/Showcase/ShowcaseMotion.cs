/*
 * Animates objects that ShowcaseScene builds, finding them by name on each update. Positions and
 * fills are computed from the elapsed time rather than added up, so frame rate does not change
 * them. A missing object is skipped, so renaming one in the scene silently stops its motion.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Showcase;

/// <summary>Keeps the showcase moving: the box turns, the fills sweep, the cards scroll, the sparks fire again.</summary>
internal sealed class ShowcaseMotion : Behaviour
{
    public const int CardCount = 10;
    public const float CardPitch = 150f;
    const float ScrollSpeed = 80f;
    const float BurstInterval = 1.2f;
    const float TurnSpeed = 25f;

    protected override void Start() => InvokeRepeating(nameof(Fire), BurstInterval, BurstInterval);

    protected override void Update()
    {
        float t = Time.Elapsed;
        if (GameObject.Find("Box") is { } box) box.Transform.EulerAngles = new Vector3(-20, 30 + t * TurnSpeed, 0);
        if (GameObject.Find("Canvas/RadialBack/Radial")?.GetComponent<Image>() is { } radial) radial.FillAmount = 0.7f + 0.3f * MathF.Sin(t);
        if (GameObject.Find("Canvas/Bar/Fill")?.GetComponent<Image>() is { } bar) bar.FillAmount = Mathf.PingPong(0.6f + t * 0.25f, 1f);
        if (GameObject.Find("Canvas/Viewport/Content")?.RectTransform is { } content)
        {
            // 1500 - 660 + 40 = 880 pixels, or 11 seconds each way. At the far end the last card
            // stops 40 pixels short of the viewport's right edge.
            float travel = CardCount * CardPitch - 660 + 40;
            content.AnchoredPosition = new Vector2(-Mathf.PingPong(t * ScrollSpeed, travel), 0);
        }
    }

    void Fire() => GetComponent<ParticleBurst>()?.Play();
}
