using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The end of a run on screen: the shared revive panel as the continue offer, and the shared
/// game-over panel with the stage reached and a row of the knife game's own buttons under it.
/// </summary>
public static class KnifeEndOfRunBuilder
{
    public const string StageName = "StageReached", ExtrasName = "Extras";
    public const string ShareName = "Share", ShopName = "Shop", SettingName = "Setting";

    /// <summary>Under the panel's card, on the shade: share, shop and settings.</summary>
    const float ExtrasY = -530, ExtrasStep = 170, ExtrasButton = 110;
    const int CaptionSize = 26;

    public static void Build(GamePlayManager manager, Transform canvas, UiTheme theme)
    {
        // The offer's own answers play the button sound.
        manager.adsShowView = RevivePanel.Build(canvas, theme with { TapSound = null });
        var gameOver = ResultsPanel.Build(canvas, theme, manager.PanelActions());
        manager.gameOverView = gameOver;
        var inbox = gameOver.pop!.inbox!;
        manager.gameOverStageLbl = UiLabel.Build(StageName, inbox, "", new Vector2(400, 40), new Vector2(0, inbox.SizeDelta.Y / 2 - 125), theme.Caption);

        var extras = UiLayout.Rect(ExtrasName, gameOver.Transform, new Vector2(3 * ExtrasStep, ExtrasButton), new Vector2(0, ExtrasY));
        Extra(extras, ShareName, KnifeSprites.Camera, Localization.Get("knife.over.share"), -ExtrasStep, manager.ShareClick, theme);
        Extra(extras, ShopName, KnifeSprites.Icon, Localization.Get("knife.shop.title"), 0, manager.OpenShop, theme);
        Extra(extras, SettingName, "kit/icon/settings", Localization.Get("knife.settings.title"), ExtrasStep, manager.SettingClick, theme);
        manager.gameOverSfx = AudioControllerBuilder.Clip("knife/game_over");
    }

    static void Extra(RectTransform row, string name, string icon, string caption, float x, Action action, UiTheme theme)
    {
        UiButton.Icon(name, row, icon, ExtrasButton, new Vector2(x, 0), theme, action);
        UiLabel.Build(name + "Caption", row, caption, new Vector2(160, 36), new Vector2(x, -ExtrasButton / 2 - 24), new TextStyle(CaptionSize, Color.White, FontStyle.Bold));
    }
}
