/*
 * Builds the start screen's objects and wires its two ways into the puzzle. Build lays out the
 * picture and text, then adds TurnONPlaying, whose timer loads the puzzle scene and whose elapsed
 * time fills the bar. A key or a tap goes through SplashSkip instead, which raises Skipped once
 * and so runs TurnONPlaying.SkipToMap.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Shell;

/// <summary>The app's first scene: the title over the first museum's backdrop while the puzzle opens; any input opens it at once.</summary>
public static class StartScene
{
    const string BackdropPath = "picture/tutorial_museum/tutorial_museum_bg";
    const string CardSprite = "kit/museum/0/card";

    /// <summary>
    /// The zero height is a placeholder: Line replaces it with 1.6 times the font size, so the
    /// subtitle at size 36 gets 57.6.
    /// </summary>
    static readonly Vector2 LineSize = new(680, 0);
    public static readonly Vector2 TitlePosition = new(0, 380), SubtitlePosition = new(0, 280);
    public static readonly Vector2 CardSize = new(520, 390), CardPosition = new(0, 20);
    /// <summary>A slim bar low on the screen: it tells the wait, it is not a control.</summary>
    public static readonly Vector2 BarSize = new(420, 22), BarPosition = new(0, -330), LoadingPosition = new(0, -380);

    public static void Register() => SceneManager.Register(AppBoot.StartSceneName, Build, "the start screen, opening the puzzle after 1.5 s");

    static void Build()
    {
        var theme = UiTheme.Default;
        // TurnONPlaying.Start finds this object by the same name to call CallUIType; under another
        // name that call would be skipped silently.
        new GameObject(HostChannel.BridgeObjectName, typeof(Service_icon)) { Tag = "MainCamera" };
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform;
        var palette = theme.Museum(0);
        var gradient = UiPicture.Gradient("Gradient", canvas, palette.Top, palette.Bottom);
        var backdrop = UiPicture.Texture("Backdrop", canvas, Vector2.Zero, Vector2.Zero, Resources.LoadTexture(BackdropPath), Color.Clear);
        backdrop.RectTransform!.Stretch();

        Line("Title", canvas, Localization.Get("app.name"), TitlePosition, theme.Heading);
        Line("Subtitle", canvas, Localization.Get("app.start.subtitle"), SubtitlePosition, theme.Heading with { Size = 36, Weight = FontStyle.Normal });
        UiPicture.Kit("Card", canvas, CardSize, CardPosition, CardSprite, Color.Clear).PreserveAspect = true;

        var turnOn = new GameObject(nameof(TurnONPlaying)).AddComponent<TurnONPlaying>();
        turnOn.progress = UiBar.Build("Progress", canvas, BarSize, BarPosition, theme);
        Line("Loading", canvas, Localization.Get("app.start.loading"), LoadingPosition, theme.Caption);

        var skip = turnOn.GameObject.AddComponent<SplashSkip>();
        // SkipToMap cancels the pending timed opening before loading, so the puzzle is not opened
        // a second time.
        skip.Skipped.AddListener(turnOn.SkipToMap);
        gradient.RaycastTarget = true;
        // The stretch of background acts as a button without a press effect; Skip ignores taps
        // before the first counted frame and after the first skip.
        UiButton.Wire(gradient.RectTransform!, theme, skip.Skip).Transition = Transition.None;
    }

    /// <summary>A line across the screen, tall enough for its font.</summary>
    static Text Line(string name, Transform parent, string value, Vector2 position, TextStyle style) =>
        UiLabel.Build(name, parent, value, LineSize with { Y = style.Size * 1.6f }, position, style);
}
