using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>An apple on a target's rim: a knife passing through it splits it and pays two apples; the knife flies on.</summary>
public sealed class Apple : Behaviour, ITriggerEnter2DHandler
{
    public const string TagName = "Apple";
    public const int Reward = 2;
    /// <summary>The split halves stay a moment before the object goes.</summary>
    const float Linger = 3f;

    public GameObject? splatApple;
    public SpriteRenderer? Sprite;
    public AudioClip? appleHitSfx;
    public Rigidbody2D? rb;
    public CircleCollider2D? trigger;
    bool _hit;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (_hit || !other.GameObject.CompareTag(Knife.TagName)) return;
        _hit = true;
        AudioController.instance?.PlaySingle(appleHitSfx, 1f);
        Wallet.Apples.Add(Reward);
        Transform.SetParent(null, true);
        if (trigger != null) trigger.Enabled = false;
        if (Sprite != null) Sprite.Enabled = false;
        Circle.Play(splatApple, Transform.Position);
        Destroy(GameObject, Linger);
    }
}
