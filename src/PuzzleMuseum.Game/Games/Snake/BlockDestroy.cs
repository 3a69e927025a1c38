using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// The recycling volume behind the view: a row that enters it is moved ahead to the spawn point
/// and refilled, so rows leapfrog ahead of the snake for as long as the run lasts. The row keeps
/// the little way it had already come into the volume, so the rows stay evenly spaced however
/// late in a step the overlap was seen.
/// </summary>
public sealed class BlockDestroy : Behaviour, ITriggerEnterHandler
{
    public GameObject? _SpwanPoint;

    public void OnTriggerEnter(Collider other)
    {
        if (_SpwanPoint == null || !other.CompareTag(SnakeScene.RowTag) || other.GetComponent<BlockScript>() is not { } row) return;
        var late = row.Transform.Position.Z - Transform.Position.Z;
        row.Transform.Position = _SpwanPoint.Transform.Position + new System.Numerics.Vector3(0, 0, late);
        row.RandomBlockType();
    }
}
