/*
 * Builds the object that carries the settings panel and the message banner for the knife scenes.
 * KnifeScene calls Build only while no GameMaster exists, so both scenes share one copy. The
 * components SettingUI and Toast sit on objects that stay active, while the parts they show are
 * children, so hiding the panel does not switch off the code that opens it. The toast is built
 * after the settings and so lies over them on the same canvas.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The knife game's lasting "GameMaster" object: its canvas with the settings panel and, over all, the message banner.</summary>
public static class KnifeMasterBuilder
{
    /// <summary>Over the shop, so the settings opened from the game-over panel and every banner show on top.</summary>
    public const int CanvasOrder = 60;
    public const string SettingsName = "SettingUI", SoundToggleName = "Sound", VibrationToggleName = "Vibration", FullScreenToggleName = "FullScreen", ToastName = "Toast";

    static readonly Vector2 CardSize = new(560, 680), TogglePill = new(150, 70);
    static readonly Color On = Color.FromHex("#4DB25A"), Off = Color.FromHex("#B9B1A8");
    static readonly Vector2 ToastSize = new(300, 84), ToastOffset = new(0, 260);

    public static GameObject Build(UiTheme theme)
    {
        var root = new GameObject(GameMaster.ObjectName, typeof(RectTransform), typeof(Canvas));
        root.GetComponent<Canvas>()!.SortingOrder = CanvasOrder;
        root.AddComponent<GameMaster>();
        BuildSettings(root.AddComponent<SettingUI>(), root.RectTransform!, theme);
        BuildToast(root.RectTransform!, theme);
        return root;
    }

    static void BuildSettings(SettingUI settings, RectTransform root, UiTheme theme)
    {
        var panel = UiLayout.Fill(SettingsName, root);
        // The shade covers the whole screen and takes the taps beside the card, so nothing beneath
        // reacts while the settings are open; it has no action, and the panel closes through the
        // button.
        UiPicture.On(UiLayout.Fill("BG", panel), null, theme.ShadeColor, catchesTaps: true);
        var card = UiPanel.Build("Inbox", panel, CardSize, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        UiLabel.Build("Title", card, Localization.Get("knife.settings.title"), new Vector2(400, 60), new Vector2(0, 265), theme.Title);
        settings.soundToggle = Switch(SoundToggleName, card, Localization.Get("knife.settings.sound"), new Vector2(0, 140), theme);
        settings.vibrationToggle = Switch(VibrationToggleName, card, Localization.Get("knife.settings.vibration"), new Vector2(0, 20), theme);
        // Sound and vibration go to SettingUI, but this switch is handed to FullScreenSwitch and
        // SettingUI gets no reference to it.
        FullScreenSwitch.On(Switch(FullScreenToggleName, card, Localization.Get("knife.settings.fullscreen"), new Vector2(0, -100), theme));
        UiButton.Build("Close", card, Localization.Get("knife.settings.ok"), new Vector2(260, 90), new Vector2(0, -245), theme, () => panel.GameObject.SetActive(false));
        // The same object the close button deactivates, so opening and closing act on one panel.
        settings.UIParent = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>A labelled switch: grey with the knob left when off, green with the knob right when on.</summary>
    static Toggle Switch(string name, RectTransform card, string label, Vector2 position, UiTheme theme)
    {
        var row = UiLayout.Rect(name, card, new Vector2(440, 90), position);
        var text = UiLabel.Build("Label", row, label, new Vector2(200, 60), new Vector2(-110, 0), theme.Title with { Size = 36 });
        text.Alignment = TextAnchor.MiddleLeft;
        // The grey pill is the base: it takes the taps and carries the toggle. Its knob of 58 at x
        // -38 leaves 8 units to the pill's left end.
        var back = UiPicture.Shape("Off", row, TogglePill, new Vector2(130, 0), theme, Off, catchesTaps: true);
        UiPicture.Build("Knob", back.RectTransform!, new Vector2(58), new Vector2(-38, 0), Resources.LoadSprite(theme.CircleSprite), Color.White);
        // The green face has the same size and position as the grey pill, so when shown it covers
        // the grey knob completely; a different size would let both knobs show.
        var onFace = UiPicture.Shape("On", back.RectTransform!, TogglePill, Vector2.Zero, theme, On);
        UiPicture.Build("Knob", onFace.RectTransform!, new Vector2(58), new Vector2(38, 0), Resources.LoadSprite(theme.CircleSprite), Color.White);
        var toggle = back.GameObject.AddComponent<Toggle>();
        // A toggle shows its graphic only while it is on, which is what swaps the two faces.
        toggle.Graphic = onFace;
        toggle.Transition = Transition.Scale;
        return toggle;
    }

    static void BuildToast(RectTransform root, UiTheme theme)
    {
        var holder = UiLayout.Fill(ToastName, root);
        var toast = holder.GameObject.AddComponent<Toast>();
        var back = UiPicture.Shape("Background", holder, ToastSize, Vector2.Zero, theme, theme.ToastColor);
        // The usual place is 260 above the bottom centre; a caller may pass another, as the shop
        // does with its preview position.
        back.RectTransform!.Place(new Vector2(0.5f, 0), ToastOffset);
        toast.backgroundTransform = back.RectTransform;
        toast.group = back.GameObject.AddComponent<CanvasGroup>();
        // Taps pass through the banner to whatever lies under it.
        toast.group.BlocksRaycasts = false;
        var message = UiLabel.Build("Message", back.RectTransform!, "", new Vector2(680, 70), Vector2.Zero, theme.ToastText);
        // The text stays on one line in a box of 680, wider than the 300 of the background; Toast
        // gets hold of both.
        message.Wrap = false;
        toast.messageTransform = message;
    }
}
