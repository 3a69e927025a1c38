/*
 * Loads one hero's walk frames at start, then loops them on an image by unscaled time.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>A hero in the hero choice, walking in place.</summary>
public sealed class HeroPreview : Behaviour
{
    public Image? image;
    /// <summary>
    /// Read only in Start; later changes load no new frames.
    /// </summary>
    public int hero;

    [NonCopied] Sprite?[] _frames = [];
    [NonCopied] float _clock;

    protected override void Start() =>
        _frames = Enumerable.Range(0, StickSprites.WalkFrames).Select(f => Resources.LoadSprite(StickSprites.HeroWalk(hero, f))).ToArray();

    protected override void Update()
    {
        if (image == null || _frames.Length == 0) return;
        _clock += Time.UnscaledDeltaTime;
        // Each frame lasts 1.5 times WalkFrameSeconds, so a clock of 3 × WalkFrameSeconds gives
        // index 2 before wrapping.
        image.Sprite = _frames[(int)(_clock / StickTuning.WalkFrameSeconds / 1.5f) % _frames.Length];
    }
}
