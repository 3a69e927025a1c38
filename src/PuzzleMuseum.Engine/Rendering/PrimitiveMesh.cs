/*
 * Computes vertices, normals, texture coordinates and triangle indices for the basic shapes and
 * returns a new Mesh from each call. Every shape method fills its own Builder, adding vertices
 * first and then joining them by index, and ends with Build. Sphere is Capsule without the
 * straight band. Corners go in clockwise as seen from outside, which Mesh expects of front faces,
 * and V runs downwards, so 0 is the top edge of a texture.
 */
using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Built-in shapes, centred on the origin: a unit box, a sphere of diameter 1, a cylinder and a
/// capsule of height 2 and diameter 1 along Y, a 10 x 10 plane facing up, a unit quad facing -Z.
/// </summary>
public static class PrimitiveMesh
{
    /// <summary>Around the axis; enough for a smooth silhouette at game sizes.</summary>
    public const int DefaultSegments = 32;
    public const int DefaultRings = 16;

    public static Mesh Box(Vector3? size = null)
    {
        // Without a size the edges are 1 long. Each face gets four vertices of its own, 24 in all,
        // because a corner shared between faces could hold only one normal and the edges would
        // shade round.
        var half = (size ?? Vector3.One) / 2;
        var b = new Builder();
        foreach (var (normal, up) in new[]
        {
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        })
        {
            // Points right for a viewer facing the side from outside: for the -Z face, Y cross +Z
            // gives +X. Swapping the operands would mirror the picture and turn the winding inside
            // out.
            var right = Vector3.Cross(up, -normal);
            // Multiplies per component, so the axis-aligned vectors pick out their own extent:
            // with size (2, 4, 6) the +X face has c = (1, 0, 0), u = (0, 0, 3) and v = (0, 2, 0).
            var c = normal * half;
            var u = right * half;
            var v = up * half;
            int i = b.Add(c - u - v, normal, new Vector2(0, 1));
            b.Add(c - u + v, normal, new Vector2(0, 0));
            b.Add(c + u + v, normal, new Vector2(1, 0));
            b.Add(c + u - v, normal, new Vector2(1, 1));
            b.Quad(i, i + 1, i + 2, i + 3);
        }
        return b.Build("Box");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = DefaultSegments, int rings = DefaultRings) =>
        Capsule(radius, 2 * radius, segments, rings, "Sphere");

    /// <summary>Two hemispheres joined by a straight band; a height of twice the radius is a sphere.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = DefaultSegments, int rings = DefaultRings, string name = "Capsule")
    {
        // Fewer than two rings would make half zero below, and the latitudes would divide by it.
        if (segments < 3 || rings < 2) throw new ArgumentOutOfRangeException(nameof(segments), "too few segments for a round shape");
        // Half the length of the straight part: 0.5 for the defaults, 0 for a sphere. A height
        // below twice the radius also gives 0, so the result is then a full sphere, taller than
        // asked.
        float band = Math.Max(0, height / 2 - radius);
        var b = new Builder();
        // Rings per hemisphere, rounded down, so 5 rings give the same shape as 4.
        int half = rings / 2;
        // Rings from the bottom pole to the top one; the equator is doubled when there is a band.
        var ringLatitudes = new List<(float Lat, float Offset)>();
        for (int j = 0; j <= half; j++) ringLatitudes.Add((-90f + 90f * j / half, -band));
        // Without a band the upper half skips its equator, which would coincide with the lower
        // one: 16 rings give 17 latitudes for a sphere and 18 for a capsule.
        for (int j = band > 0 ? 0 : 1; j <= half; j++) ringLatitudes.Add((90f * j / half, band));
        // The first column is repeated at the end, at the same place but with U = 1 instead of 0;
        // sharing it would squeeze the whole texture backwards into the last segment.
        int columns = segments + 1;
        for (int r = 0; r < ringLatitudes.Count; r++)
        {
            var (lat, offset) = ringLatitudes[r];
            float la = lat * Mathf.Deg2Rad;
            for (int i = 0; i <= segments; i++)
            {
                float lo = 2 * MathF.PI * i / segments;
                var n = new Vector3(MathF.Cos(la) * MathF.Cos(lo), MathF.Sin(la), MathF.Cos(la) * MathF.Sin(lo));
                // V advances by ring, not by height: the default capsule's band is half its height
                // but takes only 1/17 of the texture.
                b.Add(n * radius + new Vector3(0, offset, 0), n, new Vector2((float)i / segments, 1 - (float)r / (ringLatitudes.Count - 1)));
            }
        }
        for (int r = 0; r < ringLatitudes.Count - 1; r++)
            for (int i = 0; i < segments; i++)
            {
                int bl = r * columns + i;
                // The next ring is above and the next column to the right as seen from outside. At
                // the poles a ring shrinks to a point, so one triangle of each quad there has
                // practically no area.
                b.Quad(bl, bl + columns, bl + columns + 1, bl + 1);
            }
        return b.Build(name);
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = DefaultSegments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "too few segments for a round shape");
        float h = height / 2;
        var b = new Builder();
        int columns = segments + 1;
        for (int level = 0; level < 2; level++)
            for (int i = 0; i <= segments; i++)
            {
                float lo = 2 * MathF.PI * i / segments;
                var n = new Vector3(MathF.Cos(lo), 0, MathF.Sin(lo));
                b.Add(n * radius + new Vector3(0, level == 0 ? -h : h, 0), n, new Vector2((float)i / segments, 1 - level));
            }
        for (int i = 0; i < segments; i++) b.Quad(i, i + columns, i + columns + 1, i + 1);
        // The caps repeat the rim vertices with vertical normals; reusing the side's horizontal
        // ones would smooth away the sharp edge.
        foreach (var top in new[] { true, false })
        {
            var n = top ? Vector3.UnitY : -Vector3.UnitY;
            int centre = b.Add(n * h, n, new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= segments; i++)
            {
                float lo = 2 * MathF.PI * i / segments;
                b.Add(new Vector3(MathF.Cos(lo) * radius, top ? h : -h, MathF.Sin(lo) * radius), n,
                    new Vector2(0.5f + MathF.Cos(lo) / 2, 0.5f - MathF.Sin(lo) / 2));
            }
            for (int i = 0; i < segments; i++)
            {
                int p = centre + 1 + i;
                // The angle runs from +X towards +Z, which is anticlockwise seen from above, so
                // the top cap takes its rim points in reverse and the bottom one in order.
                if (top) b.Triangle(centre, p + 1, p);
                else b.Triangle(centre, p, p + 1);
            }
        }
        return b.Build("Cylinder");
    }

    /// <summary>A flat square on the XZ plane facing +Y, cut into a grid.</summary>
    public static Mesh Plane(float size = 10f, int cells = 10)
    {
        var b = new Builder();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                b.Add(new Vector3(((float)x / cells - 0.5f) * size, 0, ((float)z / cells - 0.5f) * size), Vector3.UnitY,
                    new Vector2((float)x / cells, 1 - (float)z / cells));
        // Ten cells need 11 vertices a row, so the vertex one step further along +Z lies 11
        // indices on.
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int bl = z * row + x;
                b.Quad(bl, bl + row, bl + row + 1, bl + 1);
            }
        return b.Build("Plane");
    }

    /// <summary>A unit square on the XY plane facing -Z (towards a camera behind it).</summary>
    public static Mesh Quad()
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        b.Add(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 1));
        b.Add(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 0));
        b.Add(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 0));
        b.Add(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 1));
        b.Quad(0, 1, 2, 3);
        return b.Build("Quad");
    }

    /// <summary>
    /// Collects one shape's geometry. The position, normal and texture lists grow together in Add,
    /// so one index means the same vertex in all three.
    /// </summary>
    sealed class Builder
    {
        readonly List<Vector3> _positions = new();
        readonly List<Vector3> _normals = new();
        readonly List<Vector2> _uv = new();
        readonly List<int> _triangles = new();

        public int Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uv.Add(uv);
            return _positions.Count - 1;
        }

        public void Triangle(int a, int b, int c) => _triangles.AddRange([a, b, c]);

        /// <summary>Corners as seen from the front: bottom-left, top-left, top-right, bottom-right.</summary>
        public void Quad(int bl, int tl, int tr, int br)
        {
            Triangle(bl, tl, tr);
            Triangle(bl, tr, br);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name) { Vertices = _positions.ToArray(), Normals = _normals.ToArray(), Uv = _uv.ToArray() };
            // Has to follow the vertices, since Mesh rejects any index outside its current vertex
            // array. Setting it also leaves a single sub-mesh, so one material covers the shape.
            mesh.Triangles = _triangles.ToArray();
            return mesh;
        }
    }
}
