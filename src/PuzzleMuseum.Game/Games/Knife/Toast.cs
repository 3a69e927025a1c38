using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife game's message banner: messages wait in a queue and show one after another, each for
/// its own time. It lives on the game master, above every panel of both scenes.
/// </summary>
public sealed class Toast : Behaviour
{
    public static Toast? instance => Singleton<Toast>.Instance;

    /// <summary>The banner grows with its text, this much wider than it.</summary>
    public const float Padding = 30f;
    /// <summary>A hidden banner takes this long before the next message may show.</summary>
    const float HideSeconds = 1f;
    const float PopSeconds = 0.25f, FadeSeconds = 0.3f, PopFrom = 0.8f;

    public RectTransform? backgroundTransform;
    public Text? messageTransform;
    public CanvasGroup? group;
    public bool isShowing;
    public Queue<(string Text, float Seconds)> queue = new();

    protected override void Awake()
    {
        if (!Singleton<Toast>.Claim(this, surviveLoads: false)) return;
        foreach (var child in Transform.Children) child.GameObject.SetActive(false);
    }

    /// <summary>The text now on the banner; null while it is hidden.</summary>
    public string? Shown => isShowing && backgroundTransform != null && backgroundTransform.GameObject.ActiveSelf ? messageTransform?.Value : null;

    public void ShowMessage(string text, float seconds)
    {
        queue.Enqueue((text, seconds));
        if (!isShowing) ShowNext();
    }

    void ShowNext()
    {
        if (queue.Count == 0) return;
        var (text, seconds) = queue.Dequeue();
        isShowing = true;
        if (messageTransform != null) messageTransform.Value = text;
        StartCoroutine(Run(text, seconds));
    }

    IEnumerator Run(string text, float seconds)
    {
        // The width is set one frame later, as the text is laid out by then.
        yield return null;
        if (backgroundTransform != null && messageTransform != null)
            backgroundTransform.SizeDelta = backgroundTransform.SizeDelta with { X = PreferredWidth(text, messageTransform.FontSize) + Padding };
        foreach (var child in Transform.Children) child.GameObject.SetActive(true);
        Show();
        yield return new WaitForSecondsRealtime(seconds);
        Hide();
        yield return new WaitForSecondsRealtime(HideSeconds);
        CompleteHiding();
    }

    void Show()
    {
        if (backgroundTransform == null) return;
        backgroundTransform.KillTweens();
        backgroundTransform.LocalScale = new Vector3(PopFrom);
        backgroundTransform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
        if (group == null) return;
        group.KillTweens();
        group.Alpha = 0;
        group.TweenAlpha(1f, PopSeconds).SetUnscaledTime();
    }

    void Hide() => group?.TweenAlpha(0f, FadeSeconds).SetUnscaledTime();

    void CompleteHiding()
    {
        foreach (var child in Transform.Children) child.GameObject.SetActive(false);
        isShowing = false;
        ShowNext();
    }

    /// <summary>The width the text takes on one line: Chinese glyphs are square, Latin ones about half as wide.</summary>
    public static float PreferredWidth(string text, int fontSize)
    {
        float width = 0;
        foreach (var c in text) width += c < 0x2E80 ? fontSize * 0.55f : fontSize;
        return width;
    }
}
