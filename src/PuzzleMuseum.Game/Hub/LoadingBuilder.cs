/*
 * Lays out the loading card once and hands its bar to the caller's LoadingUIType, which fills it
 * frame by frame.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Hub;

/// <summary>The loading screen: a card with the hub's name, a filling bar and a line of patience.</summary>
public static class LoadingBuilder
{
    static readonly Vector2 CardSize = new(560, 300);
    /// <summary>
    /// Y grows upward, so the bar at -40 sits between the title at 70 and the hint at -100.
    /// </summary>
    static readonly Vector2 BarSize = new(440, 28), BarPosition = new(0, -40);

    public static GameObject Build(LoadingUIType loading, Transform canvas, UiTheme theme)
    {
        var card = UiPanel.Build("Card", canvas, CardSize, Vector2.Zero, theme).RectTransform!;
        UiLabel.Build("Title", card, Localization.Get("hub.title"), new Vector2(500, 80), new Vector2(0, 70), theme.Heading with { Size = 60 });
        // Update skips a null bar, so without this assignment the hub would still open but no
        // progress would show.
        loading.bar = UiBar.Build("Bar", card, BarSize, BarPosition, theme);
        UiLabel.Build("Hint", card, Localization.Get("hub.loading"), new Vector2(500, 40), new Vector2(0, -100), theme.Caption);
        return card.GameObject;
    }
}
