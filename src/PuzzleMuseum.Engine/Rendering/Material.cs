namespace PuzzleMuseum.Engine;

/// <summary>How a surface looks: a colour, an optional texture multiplied in, and whether the light shades it.</summary>
public sealed class Material : EngineObject
{
    public Material(string name = "") : base(name) { }

    /// <summary>A copy to change without touching the shared original.</summary>
    public Material(Material source) : base(source.Name)
    {
        Color = source.Color;
        MainTexture = source.MainTexture;
        Unlit = source.Unlit;
    }

    public Color Color = Color.White;
    public Texture2D? MainTexture;
    /// <summary>Drawn in its own colour, ignoring the lights.</summary>
    public bool Unlit;
}
