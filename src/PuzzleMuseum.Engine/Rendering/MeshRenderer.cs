namespace PuzzleMuseum.Engine;

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh;
}

/// <summary>Draws the object's <see cref="MeshFilter"/> mesh, sub-mesh i with material i (the last one repeats).</summary>
public sealed class MeshRenderer : Behaviour
{
    public Material[] Materials = [];

    /// <summary>The first material.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (value == null) Materials = [];
            else if (Materials.Length == 0) Materials = [value];
            else Materials[0] = value;
        }
    }

    /// <summary>The material of a sub-mesh, or null when the renderer has none.</summary>
    public Material? MaterialFor(int subMesh) =>
        Materials.Length == 0 ? null : Materials[Math.Min(subMesh, Materials.Length - 1)];
}
