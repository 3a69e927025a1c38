using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>A text that swings from side to side, changing from one colour to another and back.</summary>
public sealed class ColorC : Behaviour
{
    public Color colorStart = Color.Red;
    public Color colorEnd = Color.Green;
    public float duration = 1f;
    public float minimum = -100f;
    public float maximum = 100f;

    protected override void Update()
    {
        float t = Mathf.PingPong(Time.Elapsed, duration) / duration;
        if (GetComponent<Text>() is { } text) text.Color = Color.Lerp(colorStart, colorEnd, t);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = Mathf.Lerp(minimum, maximum, t) };
    }
}
