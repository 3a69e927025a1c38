using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// A scenery layer that follows each scroll of the world by its <see cref="speed"/>, over a second.
/// Its tiles repeat every <see cref="period"/> units, so once it has gone a whole period left it
/// steps back by one unseen, and the scenery never runs out.
/// </summary>
public sealed class LayerMovement : Behaviour
{
    public float speed;
    public float period;

    protected override void OnEnable() => DelegateManager.moveLayer += MoveLayer;

    protected override void OnDisable() => DelegateManager.moveLayer -= MoveLayer;

    public void MoveLayer()
    {
        var p = Transform.Position;
        StartCoroutine(MoveLayer(new Vector3(p.X + Movement.totalMovementOfParent * speed, p.Y, p.Z)));
    }

    IEnumerator MoveLayer(Vector3 toPos)
    {
        float t = 0;
        while (t < 1)
        {
            t += Time.DeltaTime;
            Transform.Position = Vector3.Lerp(Transform.Position, toPos, Math.Min(t, 1));
            yield return null;
        }
        yield return null;
        Wrap();
    }

    void Wrap()
    {
        if (period <= 0) return;
        var p = Transform.Position;
        while (p.X < -period) p.X += period;
        Transform.Position = p;
    }
}
