/*
 * Pairs a mesh newly built by PrimitiveMesh with a MeshFilter and a MeshRenderer on one new
 * GameObject, so changing one object's mesh or material leaves other primitives as they are.
 */
namespace PuzzleMuseum.Engine;

public enum PrimitiveType { Cube, Sphere, Cylinder, Capsule, Plane, Quad }

/// <summary>Objects with a built-in shape, a mesh filter, a renderer and a fresh white material.</summary>
public static class Primitive
{
    public static GameObject Create(PrimitiveType type, string? name = null)
    {
        // Chosen before the GameObject is made, so an undefined type throws without leaving a
        // half-built object.
        var mesh = type switch
        {
            PrimitiveType.Cube => PrimitiveMesh.Box(),
            PrimitiveType.Sphere => PrimitiveMesh.Sphere(),
            PrimitiveType.Cylinder => PrimitiveMesh.Cylinder(),
            PrimitiveType.Capsule => PrimitiveMesh.Capsule(),
            PrimitiveType.Plane => PrimitiveMesh.Plane(),
            PrimitiveType.Quad => PrimitiveMesh.Quad(),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = new Material(type.ToString());
        return go;
    }
}
