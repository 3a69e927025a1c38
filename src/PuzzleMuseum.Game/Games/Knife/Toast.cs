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

    /// <summary>The banner is never wider than this; a longer text wraps onto more lines.</summary>
    public float maxWidth = 680f;
    /// <summary>How much taller the banner grows for each line past the first.</summary>
    public float lineHeight = 40f;
    public RectTransform? backgroundTransform;
    public Text? messageTransform;
    public CanvasGroup? group;
    public bool isShowing;
    public Queue<(string Text, float Seconds, Vector2? At)> queue = new();

    protected override void Awake()
    {
        if (!Singleton<Toast>.Claim(this, surviveLoads: false)) return;
        foreach (var child in Transform.Children) child.GameObject.SetActive(false);
    }

    /// <summary>The text now on the banner; null while it is hidden.</summary>
    public string? Shown => isShowing && backgroundTransform != null && backgroundTransform.GameObject.ActiveSelf ? messageTransform?.Value : null;

    /// <summary>
    /// Queues a message; <paramref name="at"/> puts its banner there (from the screen's centre) instead
    /// of its usual place near the bottom, for a panel whose controls stand there.
    /// </summary>
    public void ShowMessage(string text, float seconds, Vector2? at = null)
    {
        queue.Enqueue((text, seconds, at));
        if (!isShowing) ShowNext();
    }

    void ShowNext()
    {
        if (queue.Count == 0) return;
        var (text, seconds, at) = queue.Dequeue();
        isShowing = true;
        if (messageTransform != null) messageTransform.Value = text;
        StartCoroutine(Run(text, seconds, at));
    }

    IEnumerator Run(string text, float seconds, Vector2? at)
    {
        // The width is set one frame later, as the text is laid out by then.
        yield return null;
        if (backgroundTransform != null && messageTransform != null)
        {
            Fit(text, backgroundTransform, messageTransform);
            PlaceBanner(backgroundTransform, at);
        }
        foreach (var child in Transform.Children) child.GameObject.SetActive(true);
        Show();
        yield return new WaitForSecondsRealtime(seconds);
        Hide();
        yield return new WaitForSecondsRealtime(HideSeconds);
        CompleteHiding();
    }

    /// <summary>The text's width plus the padding, up to the widest banner; then as many lines as the text needs.</summary>
    void Fit(string text, RectTransform background, Text message)
    {
        _baseHeight ??= background.SizeDelta.Y;
        float width = PreferredWidth(text, message.FontSize);
        int lines = Math.Max(1, (int)MathF.Ceiling(width / (maxWidth - Padding)));
        background.SizeDelta = new Vector2(Math.Min(width + Padding, maxWidth), _baseHeight.Value + (lines - 1) * lineHeight);
        message.Wrap = lines > 1;
        message.RectTransform!.SizeDelta = new Vector2(maxWidth - Padding, background.SizeDelta.Y);
    }

    [NonCopied] float? _baseHeight;
    [NonCopied] (Vector2 Anchor, Vector2 Position)? _usualPlace;

    void PlaceBanner(RectTransform background, Vector2? at)
    {
        _usualPlace ??= (background.AnchorMin, background.AnchoredPosition);
        var (anchor, position) = at is { } centred ? (new Vector2(0.5f), centred) : _usualPlace.Value;
        background.AnchorMin = background.AnchorMax = anchor;
        background.AnchoredPosition = position;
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
