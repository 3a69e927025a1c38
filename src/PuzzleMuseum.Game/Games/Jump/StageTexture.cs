using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// Gives a platform one of twenty looks: its cube mesh is split into one sub-mesh per face, each
/// with its own material, and the faces the camera sees get the textures of look k.
/// </summary>
public sealed class StageTexture : Behaviour
{
    public const int Looks = 20;
    const int Faces = 6, IndicesPerFace = 6;
    /// <summary>The sub-meshes that carry the left, top and front textures.</summary>
    public const int LeftFace = 0, UpFace = 1, FrontFace = 4;

    public Texture2D?[] Up = [];
    public Texture2D?[] Front = [];
    public Texture2D?[] Left = [];
    /// <summary>The plain material the six face materials start from.</summary>
    public Material? BaseMaterial;
    /// <summary>The look drawn for this platform.</summary>
    public int Look = -1;

    protected override void Start() => RandomTexture();

    public void RandomTexture()
    {
        var mesh = GetComponent<MeshFilter>()?.Mesh;
        var renderer = GetComponent<MeshRenderer>();
        if (mesh == null || renderer == null) return;
        // The clones share one mesh: it is split once.
        if (mesh.SubMeshCount != Faces)
        {
            var triangles = mesh.Triangles;
            mesh.SubMeshCount = Faces;
            for (int f = 0; f < Faces; f++)
                mesh.SetTriangles(GetRangeArray(triangles, f * IndicesPerFace, f * IndicesPerFace + IndicesPerFace - 1), f);
        }
        var materials = new Material[Faces];
        for (int f = 0; f < Faces; f++)
            materials[f] = BaseMaterial != null ? new Material(BaseMaterial) : new Material("Stage");
        renderer.Materials = materials;
        Look = Rng.Range(0, Looks);
        materials[LeftFace].MainTexture = At(Left, Look);
        materials[UpFace].MainTexture = At(Up, Look);
        materials[FrontFace].MainTexture = At(Front, Look);
    }

    /// <summary>A new array of the elements from <paramref name="start"/> to <paramref name="end"/>, both included.</summary>
    public static T[] GetRangeArray<T>(T[] source, int start, int end) => source[start..(end + 1)];

    static Texture2D? At(Texture2D?[] looks, int k) => k < looks.Length ? looks[k] : null;
}
