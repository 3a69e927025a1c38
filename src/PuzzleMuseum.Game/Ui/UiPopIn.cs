using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>How a pop-up comes and goes.</summary>
public enum PopInKind
{
    /// <summary>"BG" darkens over 0.3 s while "Inbox" grows from nothing with an overshoot.</summary>
    Overlay,
    /// <summary>The whole pop-up settles from 1.1 times its size while it fades in over 0.5 s.</summary>
    Asking,
}

/// <summary>
/// A pop-up over the screen: a full-screen "BG" that darkens and stops taps, and an "Inbox" panel
/// that holds the content. It runs on real time, so it opens and closes over a paused game.
/// </summary>
public sealed class UiPopIn : Behaviour
{
    public const string BackgroundName = "BG";
    public const string InboxName = "Inbox";
    public const string TitleName = "Title";

    /// <summary>Overlay: the shade's fade in, the panel's grow, and on closing the shade's wait and fade and the panel's shrink.</summary>
    public const float ShadeInSeconds = 0.3f, InboxInSeconds = 0.5f, ShadeOutDelay = 0.2f, ShadeOutSeconds = 0.5f, InboxOutSeconds = 0.3f;
    /// <summary>Asking: the scale it settles from, and how long it takes in and out.</summary>
    public const float AskingScale = 1.1f, AskingInSeconds = 0.5f, AskingOutSeconds = 0.3f;

    public PopInKind kind;
    public Image? background;
    public RectTransform? inbox;
    /// <summary>Fades an asking pop-up as a whole; on every kind, lets taps through while the pop-up leaves.</summary>
    public CanvasGroup? group;
    /// <summary>The shade's colour when fully in.</summary>
    public Color shade;

    /// <summary>Open or opening; false from the moment <see cref="Close"/> is called.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The frame in which it last opened: a key of that frame opened it and is not an answer to it.</summary>
    public int OpenedFrame { get; private set; } = -1;

    /// <summary>A title across the top of the "Inbox" panel.</summary>
    public Text AddTitle(string value, UiTheme theme)
    {
        var size = inbox!.SizeDelta;
        return UiLabel.Build(TitleName, inbox, value, new Vector2(size.X - 80, 70), new Vector2(0, size.Y / 2 - 75), theme.PopupTitle);
    }

    /// <summary>Activates the pop-up and plays its entrance.</summary>
    public void Open()
    {
        IsOpen = true;
        OpenedFrame = Time.FrameCount;
        GameObject.SetActive(true);
        StopMotion();
        if (group != null) group.BlocksRaycasts = true;
        if (kind == PopInKind.Asking)
        {
            Transform.LocalScale = new Vector3(AskingScale);
            Transform.TweenScale(1f, AskingInSeconds).SetUnscaledTime();
            group!.Alpha = 0f;
            group.TweenAlpha(1f, AskingInSeconds).SetUnscaledTime();
            return;
        }
        background!.Color = shade.WithAlpha(0f);
        background.TweenAlpha(shade.A, ShadeInSeconds).SetUnscaledTime();
        inbox!.LocalScale = Vector3.Zero;
        inbox.TweenScale(1f, InboxInSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    /// <summary>Plays the exit and deactivates the pop-up when it ends; <paramref name="closed"/> runs then.</summary>
    public void Close(Action? closed = null)
    {
        if (!GameObject.ActiveSelf) return;
        IsOpen = false;
        StopMotion();
        // Leaving, it lets taps through at once: the pop-up that takes its place (or the screen) answers them.
        if (group != null) group.BlocksRaycasts = false;
        Action end = () =>
        {
            GameObject.SetActive(false);
            closed?.Invoke();
        };
        if (kind == PopInKind.Asking)
        {
            Transform.TweenScale(AskingScale, AskingOutSeconds).SetUnscaledTime();
            group!.TweenAlpha(0f, AskingOutSeconds).SetUnscaledTime().OnComplete(end);
            return;
        }
        inbox!.TweenScale(0f, InboxOutSeconds).SetEase(Ease.InBack).SetUnscaledTime();
        background!.TweenAlpha(0f, ShadeOutSeconds).SetDelay(ShadeOutDelay).SetUnscaledTime().OnComplete(end);
    }

    /// <summary>Takes the pop-up down at once, without its exit (another pop-up takes its place).</summary>
    public void Hide()
    {
        IsOpen = false;
        StopMotion();
        GameObject.SetActive(false);
    }

    void StopMotion()
    {
        Transform.KillTweens();
        if (group != null) group.KillTweens();
        if (background != null) background.KillTweens();
        if (inbox != null) inbox.KillTweens();
    }

    /// <summary>A closed pop-up filling <paramref name="parent"/>, with an "Inbox" panel of <paramref name="size"/> at its centre.</summary>
    public static UiPopIn Build(string name, Transform parent, Vector2 size, UiTheme theme, PopInKind kind = PopInKind.Overlay,
        PanelKind panel = PanelKind.Popup)
    {
        var root = UiLayout.Fill(name, parent);
        var pop = root.GameObject.AddComponent<UiPopIn>();
        pop.kind = kind;
        pop.shade = theme.ShadeColor;
        // Asking pop-ups fade as a whole, their shade with them; an overlay's shade fades on its own.
        pop.background = UiPicture.On(UiLayout.Fill(BackgroundName, root), null, kind == PopInKind.Asking ? theme.ShadeColor : theme.ShadeColor.WithAlpha(0f), catchesTaps: true);
        pop.inbox = UiPanel.Build(InboxName, root, size, Vector2.Zero, theme, panel).RectTransform;
        pop.group = root.GameObject.AddComponent<CanvasGroup>();
        root.GameObject.SetActive(false);
        return pop;
    }
}
