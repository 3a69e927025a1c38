using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Host.Desktop;

namespace PuzzleMuseum.Game.Hub;

/// <summary>
/// Choosing a hub tile with the keys: the arrows move a glowing ring to the nearest tile that way,
/// Enter or Space presses the chosen tile (it sinks and springs back, then opens as a tap would).
/// The pointer and the keys share the one choice: the ring moves to a tile the mouse moves onto,
/// and the keys move it on from wherever it is, even while the mouse rests on a tile. It starts on
/// the game last opened from the hub.
/// </summary>
public sealed class HubTileChoice : Behaviour
{
    public const string RingName = "ChoiceRing";

    /// <summary>The ring glides in this long; short enough to follow a held key.</summary>
    const float RingGlideSeconds = 0.14f;
    /// <summary>The ring's breathing: from full to this alpha and back, once a second.</summary>
    const float RingDimAlpha = 0.45f, RingBreathSeconds = 0.5f;
    /// <summary>A key press shows as the tap's sink, then the tile opens.</summary>
    const float PressScale = 0.92f, PressSeconds = 0.08f;

    public Button[] tiles = [];
    public RectTransform? ring;
    /// <summary>The chosen tile, 0 to 4.</summary>
    public int chosen;

    [NonCopied] bool _pressing;
    /// <summary>The tile under the pointer when last looked, -1 for none.</summary>
    [NonCopied] int _hovered = -1;

    protected override void Start()
    {
        if (ring == null || tiles.Length == 0) return;
        if (LastHubGame.Game is { } last && last.Number <= tiles.Length) chosen = last.Number - 1;
        // Where the pointer rests as the hub opens (where the last screen was tapped) chooses nothing.
        _hovered = Hovered();
        PlaceRing(glide: false);
        if (ring.GameObject.GetComponent<Image>() is { } glow)
            glow.TweenAlpha(RingDimAlpha, RingBreathSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
    }

    protected override void Update()
    {
        if (tiles.Length == 0 || _pressing || HostCardShowing) return;
        FollowPointer();
        if (Pressed("Left", "A")) Move(-Vector2.UnitX);
        else if (Pressed("Right", "D")) Move(Vector2.UnitX);
        else if (Pressed("Up", "W")) Move(Vector2.UnitY);
        else if (Pressed("Down", "S")) Move(-Vector2.UnitY);
        else if (Pressed("Enter", "Space")) Press();
    }

    /// <summary>Moves the choice to the nearest tile whose centre lies that way (within 45 degrees); none that way keeps it.</summary>
    public void Move(Vector2 direction)
    {
        var from = Centre(chosen);
        int best = -1;
        float bestCost = float.MaxValue;
        for (int i = 0; i < tiles.Length; i++)
        {
            var offset = Centre(i) - from;
            float along = Vector2.Dot(offset, direction);
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (i == chosen || along <= 1f || across > along) continue;
            // Straight ahead beats a diagonal of the same reach.
            float cost = along + 2 * across;
            if (cost < bestCost) (best, bestCost) = (i, cost);
        }
        if (best < 0) return;
        chosen = best;
        PlaceRing(glide: true);
    }

    /// <summary>A tile the pointer moves onto becomes the choice; a pointer resting on a tile holds nothing.</summary>
    void FollowPointer()
    {
        int over = Hovered();
        if (over == _hovered) return;
        _hovered = over;
        if (over < 0 || over == chosen) return;
        chosen = over;
        PlaceRing(glide: true);
    }

    int Hovered()
    {
        for (int i = 0; i < tiles.Length; i++)
            if (tiles[i].State is SelectionState.Highlighted or SelectionState.Pressed) return i;
        return -1;
    }

    void Press()
    {
        var tile = tiles[chosen];
        _pressing = true;
        // A tile still popping in is settled first, so the press starts from its resting size.
        tile.Transform.KillTweens(complete: true);
        tile.Transform.TweenScale(PressScale, PressSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetUnscaledTime()
            .OnComplete(() =>
            {
                _pressing = false;
                tile.OnClick.Invoke();
            });
    }

    void PlaceRing(bool glide)
    {
        if (ring == null) return;
        var target = Centre(chosen);
        ring.KillTweens();
        if (glide) ring.TweenAnchoredPosition(target, RingGlideSeconds).SetEase(Ease.OutCubic).SetUnscaledTime();
        else ring.AnchoredPosition = target;
        if (ring.GameObject.GetComponent<Image>() is { } glow)
            glow.Color = HubGames.All[chosen % HubGames.All.Count].Accent.WithAlpha(glow.Color.A);
    }

    Vector2 Centre(int i) => tiles[i].GameObject.RectTransform!.AnchoredPosition;

    static bool Pressed(string key, string other) => Input.GetKeyDown(key) || Input.GetKeyDown(other);

    /// <summary>A dialog of the desktop host covers the hub: the keys are its own.</summary>
    static bool HostCardShowing => HostChannel.Activity is DesktopHost { CurrentCard: not null };
}
