using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens;

/// <summary>What the puzzle's screens are made of alike: the corner buttons, a snapping row, the choice of a language's version.</summary>
public static class ScreenPieces
{
    public const string BackName = "BtnBack", SettingName = "BtnSetting", ContentName = "Content";
    const float CornerSide = 96f;
    static readonly Vector2 CornerOffset = new(70, -76);

    /// <summary>The back button at the top left and the settings button at the top right.</summary>
    public static void Corners(RectTransform root, UiTheme theme, Action back, Action setting)
    {
        UiButton.Icon(BackName, root, "kit/icon/back", CornerSide, Vector2.Zero, theme, back).RectTransform!.PlaceInColumn(new Vector2(0, 1), CornerOffset);
        UiButton.Icon(SettingName, root, "kit/icon/settings", CornerSide, Vector2.Zero, theme, setting).RectTransform!
            .PlaceInColumn(new Vector2(1, 1), CornerOffset with { X = -CornerOffset.X });
    }

    /// <summary>A title line pinned below the top edge, shrinking to fit.</summary>
    public static Text Title(string name, RectTransform root, Vector2 size, float fromTop, TextStyle style)
    {
        var title = UiLabel.Build(name, root, "", size, Vector2.Zero, style);
        title.BestFit = true;
        title.MaxFontSize = style.Size;
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, fromTop));
        return title;
    }

    /// <summary>
    /// A horizontal scroll view whose content its owner snaps onto its items: no inertia until a
    /// drag, no bounds of its own; the drags are reported to <paramref name="beginDrag"/> and <paramref name="endDrag"/>.
    /// </summary>
    public static (ScrollRect Scroll, RectTransform Content) Row(string name, RectTransform root, Vector2 size, Vector2 position, Action beginDrag, Action endDrag)
    {
        var view = UiLayout.Rect(name, root, size, position);
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        var content = UiLayout.Rect(ContentName, view, Vector2.Zero);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovementType.Unrestricted;
        var drags = view.GameObject.AddComponent<EventTrigger>();
        drags.Add(EventTriggerType.BeginDrag, _ => beginDrag());
        drags.Add(EventTriggerType.EndDrag, _ => endDrag());
        return (scroll, content);
    }

    /// <summary>Runs <paramref name="onTap"/> on a click of the child at <paramref name="path"/>, when there is one.</summary>
    public static void OnTap(Transform parent, string path, Action onTap)
    {
        var target = parent.Find(path)?.GameObject;
        if (target == null) return;
        var trigger = target.GetComponent<EventTrigger>() ?? target.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerClick, _ => onTap());
    }

    /// <summary>Sets the text of the child at <paramref name="path"/>, when it has one.</summary>
    public static void SetText(Transform parent, string path, string value)
    {
        if (parent.Find(path)?.GetComponent<Text>() is { } text) text.Value = value;
    }

    /// <summary>Shows entry 1 of the pair on a Korean system and entry 0 on any other, hiding the other one.</summary>
    public static void ShowByLanguage(IReadOnlyList<GameObject> pair)
    {
        if (pair.Count < 2) return;
        pair[0].SetActive(!Localization.IsKorean);
        pair[1].SetActive(Localization.IsKorean);
    }
}
