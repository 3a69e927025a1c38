using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>
/// The desktop host's own canvas, over everything the game draws and kept across scene loads:
/// a shade that stops taps while a card is up, the card, and the toast banner.
/// </summary>
internal sealed class HostOverlay
{
    public const string RootName = "HostOverlay";
    public const string BlockerName = "Blocker";
    public const string SlotName = "Cards";
    public const string ToastName = "Toast";

    /// <summary>Above any canvas the game makes.</summary>
    public const int SortingOrder = 30000;

    GameObject? _root;
    GameObject? _blocker;
    RectTransform? _slot;
    GameObject? _toast;
    Text? _toastText;
    HostCard? _shownCard;
    string? _shownToast;

    /// <summary>Live on screen (built and not destroyed since).</summary>
    public bool IsBuilt => _root != null;

    /// <summary>Builds the overlay when it is missing: never built, or destroyed.</summary>
    public void EnsureBuilt()
    {
        if (IsBuilt) return;
        var root = new GameObject(RootName, typeof(RectTransform), typeof(Canvas));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        EngineObject.DontDestroyOnLoad(root);

        _blocker = HostUi.Fill(BlockerName, root.Transform).GameObject;
        HostUi.Picture(_blocker.RectTransform!, null, HostUi.Shade);
        _slot = HostUi.Fill(SlotName, root.Transform);

        var toast = HostUi.Rect(ToastName, root.Transform, new Vector2(620, 84))
            .Place(anchor: new Vector2(0.5f, 0f), offset: new Vector2(0, 170));
        HostUi.Shape(toast, HostUi.ToastColor);
        _toastText = HostUi.Label("Text", toast, "", new Vector2(580, 84), Vector2.Zero, 30, Color.White);
        _toast = toast.GameObject;

        _blocker.SetActive(false);
        _toast.SetActive(false);
        _root = root;
        _shownCard = null;
        _shownToast = null;
    }

    /// <summary>Seconds a card takes to settle; real time, since the game may be paused.</summary>
    const float PopInSeconds = 0.25f;

    static void PopIn(Transform card)
    {
        card.LocalScale = new Vector3(0.85f);
        card.TweenScale(1f, PopInSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    /// <summary>Shows this card (rebuilding its view when it changed) and this toast; null for none.</summary>
    public void Present(HostCard? card, string? toast)
    {
        if (_root == null) return;
        if (!ReferenceEquals(card, _shownCard))
        {
            for (int i = _slot!.ChildCount - 1; i >= 0; i--)
                EngineObject.DestroyImmediate(_slot.GetChild(i).GameObject);
            card?.Build(_slot);
            if (card is { PopsIn: true }) PopIn(_slot.GetChild(0));
            _shownCard = card;
        }
        _blocker!.SetActive(card != null);
        if (toast != _shownToast)
        {
            _toastText!.Value = toast ?? "";
            _toast!.SetActive(toast != null);
            _shownToast = toast;
        }
    }
}
