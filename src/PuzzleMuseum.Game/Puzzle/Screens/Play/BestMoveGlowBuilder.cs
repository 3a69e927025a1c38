using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>The best-next-slide hint's halo and arrow, over the board's tiles and hidden until asked for.</summary>
public static class BestMoveGlowBuilder
{
    public const string GlowName = "BestMoveGlow";

    /// <summary>Warm gold: it reads on every museum's pictures and matches the stars.</summary>
    static readonly Color HaloColor = new(1f, 0.82f, 0.25f);

    /// <summary>Builds the glow as the last child of the board <paramref name="board"/>, so it draws over the tiles.</summary>
    public static BestMoveGlow Build(Transform board, UiTheme theme)
    {
        var root = UiLayout.Rect(GlowName, board, Vector2.Zero);
        var glow = root.GameObject.AddComponent<BestMoveGlow>();
        glow.halo = UiPicture.On(UiLayout.Fill("Halo", root), BoardArt.TileHalo, HaloColor);
        glow.arrow = UiPicture.Kit("Arrow", root, new Vector2(48), Vector2.Zero, "kit/arrow/right", theme.PrimaryColor);
        glow.arrow.PreserveAspect = true;
        root.GameObject.SetActive(false);
        return glow;
    }
}
