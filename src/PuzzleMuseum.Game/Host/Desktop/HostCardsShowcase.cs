using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>
/// A scene that walks through every card of the desktop host over a stand-in screen, for looking
/// at them (and for screenshots at fixed times). Nothing is granted: the answers are only logged.
/// </summary>
public static class HostCardsShowcase
{
    public const string SceneName = "HostCards";

    public static void Register() => SceneManager.Register(SceneName, Build, "the desktop host's cards: interstitial, video, rating and toasts");

    static void Build()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var theme = UiTheme.Default;
        UiPicture.On(UiLayout.Fill("Background", canvas.Transform), null, new Color(0.55f, 0.78f, 0.86f));
        UiLabel.Build("Title", canvas.Transform, Localization.Get("app.name"), new Vector2(600, 120), new Vector2(0, 420), theme.Heading with { Size = 64, Color = Color.White });
        for (int i = 0; i < 3; i++)
            UiPanel.Build("Museum" + i, canvas.Transform, new Vector2(520, 180), new Vector2(0, 160 - i * 230), theme);
        new GameObject("Main Camera", typeof(HostCardsTour));
    }
}

/// <summary>Asks the host for each card in turn, and ends the ones that wait for the player.</summary>
internal sealed class HostCardsTour : Behaviour
{
    readonly (float At, Action Step)[] _steps =
    [
        (0.2f, () => (HostChannel.Activity as DesktopHost)?.ShowInterstitialCard()),
        (2.5f, () => HostChannel.Call(HostMethods.ShowInterVideoAd, "1")),
        (8.0f, () => HostChannel.Call(HostMethods.ShowCmDialog, "1")),
        (8.2f, () => Card<RatingCard>()?.Choose(4)),
        (8.3f, () => HostChannel.Call(HostMethods.ShowToast, Localization.Get("games.coins.short"))),
        (10.0f, () => Card<RatingCard>()?.Cancel()),
        (10.1f, () => HostChannel.Call(HostMethods.MoreGame)),
        (11.0f, () => Card<ChoiceCard>()?.Confirm()),
        (11.1f, () => HostChannel.Call(HostMethods.GameExit)),
        (12.5f, () => Card<ChoiceCard>()?.Cancel()),
        (12.6f, () => HostChannel.Call(HostMethods.ShowPhoneVibrator, "1")),
    ];

    int _next;
    float _elapsed;

    static T? Card<T>() where T : HostCard => (HostChannel.Activity as DesktopHost)?.CurrentCard as T;

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        while (_next < _steps.Length && _steps[_next].At <= _elapsed)
            _steps[_next++].Step();
    }

    void GetVideoCallback(string text) => Log.Info($"showcase: video answered {text}");

    void GetCmCallback(string text) => Log.Info($"showcase: rating answered {text}");
}
