using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife game's message banner: its messages wait in a <see cref="ToastQueue"/> and show one
/// after another, each for its own time. It lives on the game master, above every panel of both scenes.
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
    /// <summary>From a message's reveal to the end of its banner's hiding.</summary>
    public bool isShowing;
    public ToastQueue queue = new(HideSeconds);

    [NonCopied] ToastEntry? _onBanner;
    [NonCopied] float _hiddenFor;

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
        queue.Add(text, seconds, at);
        Follow();
    }

    protected override void Update()
    {
        float delta = Time.UnscaledDeltaTime;
        queue.Tick(delta);
        Follow();
        if (_onBanner == null && isShowing && (_hiddenFor += delta) >= HideSeconds) CompleteHiding();
    }

    /// <summary>The banner follows the queue: it hides the message that ended and reveals the one that began.</summary>
    void Follow()
    {
        var current = queue.CurrentEntry;
        if (current == _onBanner) return;
        if (_onBanner != null) Hide();
        _onBanner = current;
        if (current is not { } message) return;
        isShowing = true;
        if (messageTransform != null) messageTransform.Value = message.Text;
        StartCoroutine(Reveal(message));
    }

    IEnumerator Reveal(ToastEntry message)
    {
        // The width is set one frame later, as the text is laid out by then.
        yield return null;
        if (_onBanner != message) yield break;
        if (backgroundTransform != null && messageTransform != null)
        {
            Fit(message.Text, backgroundTransform, messageTransform);
            PlaceBanner(backgroundTransform, message.At);
        }
        foreach (var child in Transform.Children) child.GameObject.SetActive(true);
        Show();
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

    void Hide()
    {
        _hiddenFor = 0;
        group?.TweenAlpha(0f, FadeSeconds).SetUnscaledTime();
    }

    void CompleteHiding()
    {
        foreach (var child in Transform.Children) child.GameObject.SetActive(false);
        isShowing = false;
    }

    /// <summary>The width the text takes on one line: Chinese glyphs are square, Latin ones about half as wide.</summary>
    public static float PreferredWidth(string text, int fontSize)
    {
        float width = 0;
        foreach (var c in text) width += c < 0x2E80 ? fontSize * 0.55f : fontSize;
        return width;
    }
}
