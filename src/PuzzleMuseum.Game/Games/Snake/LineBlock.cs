using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>A wall piece: one of its segments shows, on one side of its slot, and stops the head sideways.</summary>
public sealed class LineBlock : Behaviour
{
    /// <summary>0: segment 0 shows; 1: segment 2 shows (segment 1 never does).</summary>
    public int _Count;
    public GameObject?[] _LineSet = [];

    protected override void OnEnable() => _InitObject();

    protected override void Start() => _InitObject();

    public void _InitObject()
    {
        _Count = Rng.Range(0, 2);
        foreach (var segment in _LineSet) segment?.SetActive(false);
        _LineSet.ElementAtOrDefault(_Count == 0 ? 0 : 2)?.SetActive(true);
    }
}
