using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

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

    /// <summary>The host's own shade, a little lighter than a game pop-up's: the game should show through.</summary>
    static readonly Color Shade = new(0f, 0f, 0f, 0.6f);
    const string TapSoundPath = "sound/shared/button";

    GameObject? _root;
    GameObject? _blocker;
    RectTransform? _slot;
    UiToast? _toast;
    UiTheme _theme = UiTheme.Default;
    HostCard? _shownCard;
    string? _shownToast;

    /// <summary>Live on screen (built and not destroyed since).</summary>
    public bool IsBuilt => _root != null;

    /// <summary>Builds the overlay when it is missing: never built, or destroyed.</summary>
    public void EnsureBuilt()
    {
        if (IsBuilt) return;
        var root = new GameObject(RootName, typeof(RectTransform), typeof(Canvas), typeof(AudioSource));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        EngineObject.DontDestroyOnLoad(root);
        var source = root.GetComponent<AudioSource>()!;
        var tap = Resources.LoadAudioClip(TapSoundPath);
        _theme = UiTheme.Default with { TapSound = () => source.PlayOneShot(tap) };

        var blocker = UiLayout.Fill(BlockerName, root.Transform);
        UiPicture.On(blocker, null, Shade, catchesTaps: true);
        _blocker = blocker.GameObject;
        _slot = UiLayout.Fill(SlotName, root.Transform);
        _toast = UiToast.Build(ToastName, root.Transform, _theme);

        _blocker.SetActive(false);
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
            card?.Build(_slot, _theme);
            if (card is { PopsIn: true }) PopIn(_slot.GetChild(0));
            _shownCard = card;
        }
        _blocker!.SetActive(card != null);
        if (toast != _shownToast)
        {
            _toast!.Show(toast);
            _shownToast = toast;
        }
    }
}
