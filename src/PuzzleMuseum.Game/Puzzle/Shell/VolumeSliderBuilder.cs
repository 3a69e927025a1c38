using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The volume pop-ups' content: a row per player with its icon, a rounded track filling in the
/// theme's bar colour and a round handle, wired to a <see cref="PopSetting"/>. The slider takes
/// presses on a band taller than its handle, not only on the thin track.
/// </summary>
public static class VolumeSliderBuilder
{
    public const string MusicName = "MusicSlider", EffectName = "EffectSlider";

    static readonly Vector2 TrackSize = new(330, 26);
    const float HandleSide = 54f, IconSide = 64f, IconGap = 60f, RowGap = 110f;
    /// <summary>The height of the band that takes presses: a good hit in the shortest window (under 0.5 pixels a unit).</summary>
    const float HitHeight = 72f;

    /// <summary>The two rows centred at <paramref name="centre"/> of <paramref name="parent"/>, and the component that drives them.</summary>
    public static PopSetting Build(Transform parent, Vector2 centre, UiTheme theme)
    {
        var settings = parent.GameObject.AddComponent<PopSetting>();
        // Each row sits half of RowGap from the centre: for a centre of y = 20, music is at 75 and
        // effects at -35.
        settings.BGMSound_Obj = Row(MusicName, parent, "kit/icon/music_on", centre + new Vector2(0, RowGap / 2), theme);
        settings.EffectSound_Obj = Row(EffectName, parent, "kit/icon/sound_on", centre - new Vector2(0, RowGap / 2), theme);
        return settings;
    }

    static Slider Row(string name, Transform parent, string icon, Vector2 position, UiTheme theme)
    {
        var width = IconSide + IconGap + TrackSize.X;
        var row = UiLayout.Rect(name, parent, new Vector2(width, HandleSide), position);
        UiPicture.Kit("Icon", row, new Vector2(IconSide), new Vector2(-width / 2 + IconSide / 2, 0), icon, theme.PrimaryColor).PreserveAspect = true;

        var hitArea = UiPicture.Shape("Track", row, new Vector2(TrackSize.X, HitHeight), new Vector2(width / 2 - TrackSize.X / 2, 0), theme, Color.Clear, catchesTaps: true);
        var track = UiPicture.Shape("Bar", hitArea.RectTransform!, TrackSize, Vector2.Zero, theme, theme.BarBackColor);
        var fillArea = UiLayout.Fill("FillArea", track.RectTransform!);
        var fill = UiPicture.Shape("Fill", fillArea, Vector2.Zero, Vector2.Zero, theme, theme.BarFillColor);
        var fillRect = fill.RectTransform!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(1, 1);
        fillRect.SizeDelta = Vector2.Zero;

        var handleArea = UiLayout.Fill("HandleArea", hitArea.RectTransform!);
        var handle = UiPicture.Kit("Handle", handleArea, new Vector2(HandleSide), Vector2.Zero, theme.CircleSprite, Color.White);
        handle.Color = Color.White;
        UiPanel.AddShadow(handle, theme);

        var slider = hitArea.GameObject.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.Transition = Transition.None;
        slider.Value = 1f;
        return slider;
    }
}
