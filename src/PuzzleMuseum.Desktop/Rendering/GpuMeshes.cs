/*
 * Keeps vertex and index buffers on the graphics device for engine meshes, so their data is
 * uploaded only when it is new or changed. Get looks the mesh up in a weak table and compares the
 * stored version with the mesh's own; on a mismatch it disposes the old buffers and uploads again.
 * Upload interleaves the mesh's separate arrays into MeshVertex records and makes an index buffer
 * for each sub-mesh that has triangles.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mesh = PuzzleMuseum.Engine.Mesh;

namespace PuzzleMuseum.Desktop.Rendering;

[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct MeshVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv) : IVertexType
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Color Color = color;
    public Vector2 TextureCoordinate = uv;

    /// <summary>
    /// The offsets follow the packed field order: 12 bytes of position, 12 of normal, 4 of colour
    /// and 8 of texture coordinate, 36 in all. Reordering or resizing a field means changing these
    /// too.
    /// </summary>
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(24, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(28, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}

/// <summary>A mesh uploaded: one vertex buffer, one index buffer per sub-mesh, and the box around its vertices.</summary>
internal sealed class GpuMesh(VertexBuffer vertices, IndexBuffer?[] subMeshes, int version, (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) bounds) : IDisposable
{
    public VertexBuffer Vertices { get; } = vertices;
    /// <summary>
    /// Indexed by sub-mesh number; null where the sub-mesh has no triangles.
    /// </summary>
    public IndexBuffer?[] SubMeshes { get; } = subMeshes;
    public int Version { get; } = version;
    /// <summary>In the mesh's own space.</summary>
    public (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) Bounds { get; } = bounds;

    public void Dispose()
    {
        Vertices.Dispose();
        foreach (var s in SubMeshes) s?.Dispose();
    }
}

/// <summary>The GPU copies of engine meshes, rebuilt when a mesh's version changes.</summary>
internal sealed class GpuMeshes(GraphicsDevice device)
{
    sealed class Entry(GpuMesh mesh)
    {
        public GpuMesh Mesh = mesh;
    }

    /// <summary>
    /// Keys are held weakly and compared by reference, so an entry here does not keep its engine
    /// mesh alive.
    /// </summary>
    readonly ConditionalWeakTable<Mesh, Entry> _entries = new();

    /// <summary>Null for a mesh without vertices.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (mesh.Vertices.Length == 0) return null;
        if (_entries.TryGetValue(mesh, out var e))
        {
            if (e.Mesh.Version == mesh.Version) return e.Mesh;
            // A GpuMesh returned earlier for this mesh is unusable from here on, so callers should
            // ask again rather than hold one across a version change.
            e.Mesh.Dispose();
            e.Mesh = Upload(mesh);
            return e.Mesh;
        }
        var created = new Entry(Upload(mesh));
        _entries.AddOrUpdate(mesh, created);
        return created.Mesh;
    }

    GpuMesh Upload(Mesh mesh)
    {
        // This changes the engine mesh itself, and must come before the normals are read below,
        // since the loop indexes them by vertex.
        if (mesh.Normals.Length != mesh.Vertices.Length) mesh.RecalculateNormals();
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var data = new MeshVertex[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            // Colours may be null or too short: vertices without one become white, and those
            // without a texture coordinate get zero.
            var c = colors != null && i < colors.Length ? colors[i] : PuzzleMuseum.Engine.Color.White;
            data[i] = new MeshVertex(v[i].ToXna(), n[i].ToXna(), new Color(c.R, c.G, c.B, c.A),
                i < uv.Length ? uv[i].ToXna() : Vector2.Zero);
        }
        var vb = new VertexBuffer(device, MeshVertex.Declaration, data.Length, BufferUsage.WriteOnly);
        vb.SetData(data);
        var subs = new IndexBuffer?[mesh.SubMeshCount];
        for (int s = 0; s < subs.Length; s++)
        {
            var tris = mesh.GetTriangles(s);
            // The slot stays null, so later sub-meshes keep their numbers.
            if (tris.Length == 0) continue;
            var ib = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, tris.Length, BufferUsage.WriteOnly);
            ib.SetData(tris);
            subs[s] = ib;
        }
        // The version is read after any recalculation of normals, so the copy is stamped with the
        // mesh's state as it stands now.
        return new GpuMesh(vb, subs, mesh.Version, mesh.Bounds);
    }
}
