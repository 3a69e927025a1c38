/*
 * Checks the built-in shapes for winding, array lengths and size, and checks that Mesh refuses bad
 * triangle lists. Shapes pairs each name with its expected extent, and Make turns that name into a
 * mesh for the theory. It works on plain mesh data, with no scene or stepping.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "box", Vector3.One },
        { "sphere", Vector3.One },
        { "capsule", new Vector3(1, 2, 1) },
        { "cylinder", new Vector3(1, 2, 1) },
        { "plane", new Vector3(10, 0, 10) },
        { "quad", new Vector3(1, 1, 0) },
    };

    /// <summary>
    /// A name without its own arm becomes a quad, so a new shape needs an entry both here and in
    /// Shapes.
    /// </summary>
    static Mesh Make(string name) => name switch
    {
        "box" => PrimitiveMesh.Box(),
        "sphere" => PrimitiveMesh.Sphere(),
        "capsule" => PrimitiveMesh.Capsule(),
        "cylinder" => PrimitiveMesh.Cylinder(),
        "plane" => PrimitiveMesh.Plane(),
        _ => PrimitiveMesh.Quad(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Front_faces_wind_towards_their_normals_and_the_size_is_standard(string name, Vector3 size)
    {
        var mesh = Make(name);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.Uv.Length);
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges points to the side from which the corners run
            // anticlockwise in right-handed axes. A positive dot product with the summed corner
            // normals means both agree on the outside.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-12f) continue; // the poles' collapsed corners
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0, $"{name} triangle {i / 3} faces inwards");
        }
        var (min, max) = mesh.Bounds;
        Assert.True(Vector3.Distance(max - min, size) < 1e-3f, $"{name} is {max - min}");
    }

    [Fact]
    public void Triangles_are_checked_against_the_vertices()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Three vertices allow the indices 0 to 2, so 3 is out of range; the next list fails
        // because two indices make no triangle.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 1);
        // Sub-mesh 0 is still empty, so the refused lists left nothing behind.
        Assert.Empty(mesh.GetTriangles(0));
        // Triangles joins the lists of the sub-meshes, here an empty one and the one just set.
        Assert.Equal([0, 1, 2], mesh.Triangles);
    }
}
