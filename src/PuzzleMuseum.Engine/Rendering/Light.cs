namespace PuzzleMuseum.Engine;

public enum LightType { Directional }

/// <summary>A light shining along its object's forward axis. The renderer uses the first enabled directional light.</summary>
public sealed class Light : Behaviour
{
    public LightType Type = LightType.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;

    /// <summary>The light the renderer uses: the first enabled directional one, or null.</summary>
    public static Light? Main =>
        Runtime.Objects.Components<Light>(includeInactive: false).FirstOrDefault(l => l.IsActiveAndEnabled && l.Type == LightType.Directional);
}

/// <summary>Scene-wide drawing settings.</summary>
public static class RenderSettings
{
    /// <summary>A soft cool fill so that faces turned from the light keep their shape.</summary>
    public static readonly Color DefaultAmbientLight = new(0.36f, 0.38f, 0.42f);

    /// <summary>Light that reaches every lit surface from all sides.</summary>
    public static Color AmbientLight { get; set; } = DefaultAmbientLight;

    internal static void Reset() => AmbientLight = DefaultAmbientLight;
}
