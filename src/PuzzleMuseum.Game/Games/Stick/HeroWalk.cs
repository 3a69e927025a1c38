using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The hero's animator: while <see cref="canWalk"/> it steps through the walk frames with a footstep
/// on each planted foot; standing, it breathes.
/// </summary>
public sealed class HeroWalk : Behaviour
{
    const float BreathRate = 2.4f, BreathDepth = 0.025f;

    public SpriteRenderer? body;
    public Sprite? idle;
    public Sprite?[] walk = [];
    public float frameSeconds = StickTuning.WalkFrameSeconds;
    public bool canWalk;

    [NonCopied] float _clock;
    [NonCopied] int _frame = -1;

    /// <summary>Wears hero <paramref name="hero"/>'s pictures from now on.</summary>
    public void Dress(int hero)
    {
        idle = Resources.LoadSprite(StickSprites.HeroIdle(hero));
        walk = Enumerable.Range(0, StickSprites.WalkFrames).Select(f => Resources.LoadSprite(StickSprites.HeroWalk(hero, f))).ToArray();
        _frame = -1;
        if (body != null) body.Sprite = idle;
    }

    protected override void Update()
    {
        if (body == null) return;
        _clock += Time.DeltaTime;
        if (!canWalk || walk.Length == 0)
        {
            _frame = -1;
            body.Sprite = idle;
            float breath = 1 + BreathDepth * MathF.Sin(_clock * BreathRate * 2 * MathF.PI / 2);
            body.Transform.LocalScale = new Vector3(1, breath, 1);
            return;
        }
        body.Transform.LocalScale = Vector3.One;
        int frame = (int)(_clock / frameSeconds) % walk.Length;
        if (frame == _frame) return;
        _frame = frame;
        body.Sprite = walk[frame];
        // The feet land on the two passing frames.
        if (frame % 2 == 1) Sounds.Footstep(left: frame == 1);
    }
}
