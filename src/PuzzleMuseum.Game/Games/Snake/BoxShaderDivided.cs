using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// Cuts a cube's mesh into its six faces, each with a material of its own, and shows
/// <see cref="ItemTexture"/> on the third (the top of the engine's box). Done at creation, so the
/// block's first colour already lands on its own materials.
/// </summary>
public sealed class BoxShaderDivided : Behaviour
{
    public const int Faces = 6, IndicesPerFace = 6, TexturedFace = 2;

    public Texture2D? ItemTexture;

    protected override void Awake()
    {
        if (GetComponent<MeshFilter>()?.Mesh is not { } mesh || GetComponent<MeshRenderer>() is not { } renderer) return;
        if (mesh.SubMeshCount != Faces)
        {
            var all = mesh.Triangles;
            if (all.Length < Faces * IndicesPerFace) return;
            mesh.SubMeshCount = Faces;
            for (int f = 0; f < Faces; f++) mesh.SetTriangles(all[(f * IndicesPerFace)..((f + 1) * IndicesPerFace)], f);
        }
        // Copies: the template's materials are shared by every block made from it.
        var source = renderer.Material ?? new Material();
        var materials = new Material[Faces];
        for (int f = 0; f < Faces; f++) materials[f] = new Material(source) { MainTexture = f == TexturedFace ? ItemTexture : null };
        renderer.Materials = materials;
    }
}
