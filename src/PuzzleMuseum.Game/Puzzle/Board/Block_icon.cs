using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>One tile of the board: where it is, where it belongs, and its slide.</summary>
public sealed class Block_icon : Behaviour, IPointerDownHandler
{
    /// <summary>The cell the tile is in now.</summary>
    public Cell coord;

    /// <summary>The tile's home cell.</summary>
    public Cell startingCoord;

    /// <summary>Raised with the tile when a pointer goes down on it.</summary>
    public event Action<Block_icon>? OnBlockPressed;

    /// <summary>Raised when the tile's slide has ended.</summary>
    public event Action? OnFinishingMoving;

    public void Init(Cell startingCoord)
    {
        coord = startingCoord;
        this.startingCoord = startingCoord;
    }

    /// <summary>Slides the tile to a world position, fast at first and settling softly.</summary>
    public void MoveToPosition(Vector3 target, float duration) =>
        Transform.TweenPosition(target, duration).SetEase(Ease.OutExpo).OnComplete(() => OnFinishingMoving?.Invoke());

    public bool IsAtStartingCoord() => coord == startingCoord;

    public void OnPointerDown(PointerEventData eventData) => OnBlockPressed?.Invoke(this);
}
