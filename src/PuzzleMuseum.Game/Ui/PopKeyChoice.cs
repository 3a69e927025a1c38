using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// The keyboard on a pop-up's buttons: a ring marks the chosen one (the default when it opens, or
/// the one under the pointer), the arrow keys move it, Enter or Space presses it. Only the pop-up
/// opened last takes the keys.
/// </summary>
public sealed class PopKeyChoice : Behaviour
{
    const float RingMargin = 10f;

    public UiPopIn? pop;
    /// <summary>The button chosen when the pop-up opens.</summary>
    public Button? first;
    public RectTransform? ring;
    /// <summary>The ring's face around a wide button and around a round one.</summary>
    public Sprite? wideFace, roundFace;

    /// <summary>The panel's buttons on show, read again at each opening (rows and offers come and go).</summary>
    readonly List<Button> _buttons = [];
    int _chosen = -1;
    int _openedFrame = -1;
    int _hovered = -1;

    /// <summary>The chosen button; null while the pop-up is closed.</summary>
    public Button? Chosen => _chosen >= 0 && _chosen < _buttons.Count ? _buttons[_chosen] : null;

    /// <summary>Gives <paramref name="pop"/> a keyboard choice over every button of its panel, <paramref name="first"/> chosen on opening.</summary>
    public static PopKeyChoice Add(UiPopIn pop, Button first, UiTheme theme)
    {
        var choice = pop.GameObject.AddComponent<PopKeyChoice>();
        choice.pop = pop;
        choice.first = first;
        var ring = UiPicture.Shape("KeyChoice", pop.inbox!, Vector2.Zero, Vector2.Zero, theme, theme.StarLitColor.WithAlpha(0.85f));
        ring.Transform.SetAsFirstSibling();
        ring.GameObject.SetActive(false);
        choice.ring = ring.RectTransform;
        choice.wideFace = ring.Sprite;
        choice.roundFace = Resources.LoadSprite(theme.CircleSprite);
        return choice;
    }

    protected override void Update()
    {
        if (pop == null || !pop.IsOpen)
        {
            _openedFrame = -1;
            _chosen = -1;
            ring?.GameObject.SetActive(false);
            return;
        }
        if (_openedFrame < 0)
        {
            _openedFrame = pop.OpenedFrame;
            _buttons.Clear();
            _buttons.AddRange(pop.inbox!.GameObject.GetComponentsInChildren<Button>());
            Choose(first != null ? Math.Max(0, _buttons.IndexOf(first)) : 0);
        }
        // The key that opened the pop-up is not its first answer.
        if (Time.FrameCount == pop.OpenedFrame) return;
        // The pointer chooses the button it comes onto; resting there, it leaves the keys' choice alone.
        int hovered = _buttons.FindIndex(b => b.State == SelectionState.Highlighted);
        if (hovered != _hovered)
        {
            _hovered = hovered;
            if (hovered >= 0) Choose(hovered);
        }
        bool press = Input.GetKeyDown("Enter") || Input.GetKeyDown("Space");
        if (!press && !KeyChoice.Arrows.Any(a => Input.GetKeyDown(a.Key)) || !IsTopmost()) return;
        if (press)
        {
            if (_chosen >= 0 && _buttons[_chosen].IsInteractable()) _buttons[_chosen].OnClick.Invoke();
            return;
        }
        foreach (var (key, direction) in KeyChoice.Arrows)
            if (Input.GetKeyDown(key))
            {
                var shown = Enumerable.Range(0, _buttons.Count).Where(i => _buttons[i].IsInteractable()).ToList();
                int from = shown.IndexOf(_chosen);
                if (from < 0) return;
                var positions = shown.Select(i => Centre(_buttons[i])).ToList();
                Choose(shown[KeyChoice.Nearest(positions, from, direction)]);
                return;
            }
    }

    /// <summary>Opened last among the pop-ups with a choice that are open.</summary>
    bool IsTopmost()
    {
        foreach (var other in FindObjectsOfType<PopKeyChoice>())
            if (!ReferenceEquals(other, this) && other._openedFrame > _openedFrame && other.pop is { IsOpen: true }) return false;
        return true;
    }

    void Choose(int index)
    {
        if (index < 0 || index >= _buttons.Count) return;
        _chosen = index;
        if (ring == null || _buttons[index].RectTransform is not { } target) return;
        // Just behind the button, on whatever card the button sits on.
        ring.SetParent(target.Parent, worldPositionStays: false);
        // Taken out before it is put back, the ring may land one place past the button: then once more.
        ring.SetSiblingIndex(target.GetSiblingIndex());
        if (ring.GetSiblingIndex() > target.GetSiblingIndex()) ring.SetSiblingIndex(target.GetSiblingIndex());
        ring.AnchorMin = target.AnchorMin;
        ring.AnchorMax = target.AnchorMax;
        ring.AnchoredPosition = target.AnchoredPosition + (new Vector2(0.5f) - target.Pivot) * target.SizeDelta;
        ring.SizeDelta = target.SizeDelta + new Vector2(2 * RingMargin);
        bool round = MathF.Abs(target.SizeDelta.X - target.SizeDelta.Y) < 1f;
        if (ring.GameObject.GetComponent<Image>() is { } face) face.Sprite = round ? roundFace : wideFace;
        ring.GameObject.SetActive(true);
    }

    /// <summary>The button's centre in the panel's space.</summary>
    Vector2 Centre(Button button)
    {
        var position = Vector2.Zero;
        for (var t = button.Transform; t != null && t != pop!.inbox; t = t.Parent)
            position += new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        return position;
    }
}
