using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>
/// The best-next-slide hint on the board: a halo that breathes round the tile to slide and an
/// arrow on it that nudges toward the gap. It rests on the board's tile layer, never takes a tap.
/// </summary>
public sealed class BestMoveGlow : Behaviour
{
    /// <summary>How far the halo reaches past the tile, as a share of the tile's side.</summary>
    const float HaloReach = 0.16f;
    /// <summary>One breath of the halo and one nudge of the arrow, in seconds: calm, but plainly alive.</summary>
    const float BeatSeconds = 0.9f;
    const float HaloAlphaLow = 0.55f;
    /// <summary>The arrow's side as a share of the tile's, within bounds that keep it readable on 2 x 2 and 7 x 7 alike.</summary>
    const float ArrowShare = 0.42f, ArrowMin = 30f, ArrowMax = 84f;
    /// <summary>How far the arrow travels toward the gap on each nudge, as a share of its side.</summary>
    const float NudgeShare = 0.22f;

    public Image? halo;
    public Image? arrow;

    Vector2 _arrowRest, _towardGap;
    float _nudge, _shownAt;

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>Shows the hint on the tile at <paramref name="tilePosition"/> (board container units) that slides one cell by <paramref name="towardGap"/>.</summary>
    public void Show(Vector3 tilePosition, float tileSide, Cell towardGap)
    {
        var rect = RectTransform!;
        rect.AnchoredPosition = new Vector2(tilePosition.X, tilePosition.Y);
        rect.SizeDelta = new Vector2(tileSide * (1 + 2 * HaloReach));
        // Rows count downwards on the board, upwards on the screen.
        _towardGap = new Vector2(towardGap.X, -towardGap.Y);
        if (arrow != null)
        {
            float side = Math.Clamp(tileSide * ArrowShare, ArrowMin, ArrowMax);
            var arrowRect = arrow.RectTransform!;
            arrowRect.SizeDelta = new Vector2(side);
            arrowRect.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(_towardGap.Y, _towardGap.X) * 180f / MathF.PI);
            _arrowRest = _towardGap * (tileSide / 2 - side * 0.6f);
            _nudge = side * NudgeShare;
            arrowRect.AnchoredPosition = _arrowRest;
        }
        _shownAt = Time.UnscaledElapsed;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    public void Hide()
    {
        if (IsShowing) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        float beat = 0.5f - 0.5f * MathF.Cos((Time.UnscaledElapsed - _shownAt) * 2 * MathF.PI / BeatSeconds);
        if (halo != null) halo.Color = halo.Color.WithAlpha(HaloAlphaLow + (1 - HaloAlphaLow) * beat);
        if (arrow != null) arrow.RectTransform!.AnchoredPosition = _arrowRest + _towardGap * (_nudge * beat);
    }
}
