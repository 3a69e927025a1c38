using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>Where a stick's tip landed: on the pillar, on a great mark, on the perfect mark.</summary>
public enum ScoreTier { Good, Great, Perfect }

/// <summary>The view during a run: score, apples, the landing effects, and in the tutorial the hand and the way home.</summary>
public sealed class InGameView : Behaviour
{
    /// <summary>A landing effect rises this far over this long, holds, and goes.</summary>
    public const float EffectRise = 90f, EffectSeconds = 0.45f, EffectHold = 0.35f;

    public static InGameView? instance;

    public Text? score, apple;
    public GameObject? scoreGroup, appleGroup;
    public Image? touch;
    public Sprite?[] handPosition = new Sprite?[2];
    public GameObject? homeButton;
    /// <summary>How to play, shown at the start of a run until the first stick grows.</summary>
    public GameObject? hint;
    public RectTransform? good, great, perfect;

    [NonCopied] readonly Dictionary<RectTransform, Vector2> _rest = new();

    protected override void Awake() => instance = this;

    // Cleared with its scene: a stale one would keep that whole scene in memory.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        bool tutorial = UIManager.IsTutorial;
        scoreGroup?.SetActive(!tutorial);
        appleGroup?.SetActive(!tutorial);
        touch?.GameObject.SetActive(tutorial);
        homeButton?.SetActive(tutorial);
        if (tutorial) ShowHand(pressed: false);
        hint?.SetActive(!tutorial && DataManager.score == 0);
        if (score != null) score.Value = "0";
        ShowApples();
    }

    public void HideHint() => hint?.SetActive(false);

    public void ShowScore() { if (score != null) score.Value = Decimal(DataManager.score); }

    public void ShowApples() { if (apple != null) apple.Value = Decimal(GlobalValue.Apple); }

    /// <summary>The hand of the tutorial, lifted or pressed.</summary>
    public void ShowHand(bool pressed)
    {
        if (touch != null) touch.Sprite = handPosition[pressed ? 1 : 0];
    }

    /// <summary>A tip landed: the score label follows and the effect of its tier plays.</summary>
    public void Scored(ScoreTier tier, int points)
    {
        ShowScore();
        switch (tier)
        {
            case ScoreTier.Good: GoodPointAnimation(); break;
            case ScoreTier.Great: GreatPointAnimation(); break;
            default: PerfectPointAnimation(); break;
        }
    }

    public void GoodPointAnimation() => Play(good);
    public void GreatPointAnimation() => Play(great);
    public void PerfectPointAnimation() => Play(perfect);

    /// <summary>Hides the first effect on show (good, great, perfect) and puts it back at its start.</summary>
    public void ResetAnimation()
    {
        foreach (var effect in new[] { good, great, perfect })
        {
            if (effect == null || !effect.GameObject.ActiveSelf) continue;
            effect.KillTweens();
            effect.AnchoredPosition = Rest(effect);
            effect.GameObject.SetActive(false);
            return;
        }
    }

    /// <summary>The tutorial's way home: the scene again, at its home screen.</summary>
    public void OnBack() => SceneManager.LoadScene(StickScene.Name);

    void Play(RectTransform? effect)
    {
        if (effect == null) return;
        var rest = Rest(effect);
        effect.KillTweens();
        effect.AnchoredPosition = rest;
        effect.GameObject.SetActive(true);
        effect.TweenAnchoredPosition(rest + new Vector2(0, EffectRise), EffectSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => Invoke(nameof(ResetAnimation), EffectHold));
    }

    Vector2 Rest(RectTransform effect)
    {
        if (!_rest.TryGetValue(effect, out var rest)) _rest[effect] = rest = effect.AnchoredPosition;
        return rest;
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void Reset() => instance = null;
}
