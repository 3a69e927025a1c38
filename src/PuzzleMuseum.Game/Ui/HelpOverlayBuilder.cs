/*
 * Builds the help overlay from a sheet of controls and returns it hidden, to be shown with Open.
 * Everything visible hangs under one content object, which Open and Close switch while the root
 * stays active. The panel grows with the number of lines, and its pieces are placed from its
 * centre, up positive.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// The help overlay of the active scene: a shade, and a panel listing a <see cref="ControlsSheet"/>
/// in two columns (the input, what it does) with a close button; on a canvas of its own, over the scene's.
/// </summary>
public static class HelpOverlayBuilder
{
    const float PanelWidth = 680f, InputWidth = 270f, DoesWidth = 360f, ColumnGap = 20f;
    const float TitleBand = 130f, LineHeight = 62f, ButtonBand = 150f;
    static readonly Vector2 ButtonSize = new(280, 96);

    public static HelpOverlay Build(ControlsSheet sheet, UiTheme theme)
    {
        var root = new GameObject(HelpOverlay.RootName, typeof(RectTransform), typeof(Canvas));
        root.GetComponent<Canvas>()!.SortingOrder = HelpOverlay.SortingOrder;
        var overlay = root.AddComponent<HelpOverlay>();
        var content = UiLayout.Fill("Content", root.Transform);
        // Set before the closing call at the end, since Close does nothing while content is null.
        overlay.content = content.GameObject;
        UiPicture.On(UiLayout.Fill(HelpOverlay.ShadeName, content), null, theme.ShadeColor, catchesTaps: true);

        // Nothing caps or scrolls the list: five lines give 130 + 310 + 150 = 590 units.
        float height = TitleBand + LineHeight * sheet.Lines.Count + ButtonBand;
        var panel = UiPanel.Build(HelpOverlay.PanelName, content, new Vector2(PanelWidth, height), Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        UiLabel.Build(UiPopIn.TitleName, panel, Localization.Format("kit.help.title", sheet.Title), new Vector2(PanelWidth - 60, 70), new Vector2(0, height / 2 - 70),
            theme.Title with { Size = 40 });
        // The columns and gap span 650 of the panel's 680 units, so left is -325 and -left is the
        // right edge.
        float left = -(InputWidth + ColumnGap + DoesWidth) / 2;
        for (int i = 0; i < sheet.Lines.Count; i++)
        {
            // The half step centres each row in its band; with five lines the first sits at 295 -
            // 130 - 31 = 134.
            float y = height / 2 - TitleBand - LineHeight * (i + 0.5f);
            var line = sheet.Lines[i];
            UiLabel.Build("Input" + i, panel, line.Input, new Vector2(InputWidth, LineHeight), new Vector2(left + InputWidth / 2, y),
                theme.Body with { Size = 26, Color = theme.Title.Color, Weight = FontStyle.Bold }).Alignment = TextAnchor.MiddleRight;
            UiLabel.Build("Does" + i, panel, line.Does, new Vector2(DoesWidth, LineHeight), new Vector2(-left - DoesWidth / 2, y),
                theme.Body with { Size = 26 }).Alignment = TextAnchor.MiddleLeft;
        }
        UiButton.Build(HelpOverlay.CloseName, panel, Localization.Get("kit.help.close"), ButtonSize, new Vector2(0, -height / 2 + ButtonBand / 2), theme, overlay.Close);
        overlay.Close();
        return overlay;
    }
}
