using System.Numerics;

namespace PuzzleMuseum.Engine;

public enum CameraClearFlags { SolidColor, Depth, Nothing }

/// <summary>
/// Looks along its object's forward axis (+Z) and draws the world into the whole window.
/// Cameras draw in ascending <see cref="Depth"/>; the UI canvases draw over all of them.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    public const string MainCameraName = "Main Camera";

    public bool Orthographic;
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView = 60f;
    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize = 5f;
    public float NearClipPlane = 0.3f;
    public float FarClipPlane = 1000f;
    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;
    public Color BackgroundColor = new(0.19f, 0.30f, 0.47f);
    public float Depth;
    /// <summary>The object layers (bits of <see cref="GameObject.Layer"/>) this camera draws; all by default.</summary>
    public int CullingMask = ~0;

    /// <summary>The first enabled camera tagged "MainCamera" or named "Main Camera"; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in Runtime.Objects.Components<Camera>(includeInactive: false))
                if (c.IsActiveAndEnabled && (c.CompareTag(MainCameraTag) || c.Name == MainCameraName)) return c;
            return null;
        }
    }

    /// <summary>Enabled cameras in drawing order: ascending depth, then creation order.</summary>
    public static IReadOnlyList<Camera> AllCameras =>
        Runtime.Objects.Components<Camera>(includeInactive: false).Where(c => c.IsActiveAndEnabled).OrderBy(c => c.Depth).ToArray();

    /// <summary>Width over height of the window.</summary>
    public static float Aspect => Math.Max(1, SystemInfo.ScreenWidth) / (float)Math.Max(1, SystemInfo.ScreenHeight);

    /// <summary>World to view space. View space is right-handed (looking down -Z) so standard projections apply.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
            return worldToCamera * Matrix4x4.CreateScale(1, 1, -1);
        }
    }

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographic(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearClipPlane, FarClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * Mathf.Deg2Rad, Aspect, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>A world point in window pixels (origin bottom-left); z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjectionMatrix);
        float w = Orthographic || MathF.Abs(clip.W) < 1e-12f ? 1f : clip.W;
        float ndcX = clip.X / w, ndcY = clip.Y / w;
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return new Vector3((ndcX + 1) / 2 * SystemInfo.ScreenWidth, (ndcY + 1) / 2 * SystemInfo.ScreenHeight, local.Z);
    }

    /// <summary>The world point under window pixel (x, y) at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (ndcX, ndcY) = ToNdc(screen);
        var local = Orthographic
            ? new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, screen.Z)
            : new Vector3(ndcX * HalfHeightAtUnitDistance * Aspect * screen.Z, ndcY * HalfHeightAtUnitDistance * screen.Z, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the camera through window pixel (x, y).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (ndcX, ndcY) = ToNdc(new Vector3(screen, 0));
        if (Orthographic)
        {
            var origin = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
            return new Ray(origin, Transform.Forward);
        }
        var direction = new Vector3(ndcX * HalfHeightAtUnitDistance * Aspect, ndcY * HalfHeightAtUnitDistance, 1);
        return new Ray(Transform.Position, Vector3.Transform(Vector3.Normalize(direction), Transform.Rotation));
    }

    float HalfHeightAtUnitDistance => MathF.Tan(FieldOfView * Mathf.Deg2Rad / 2);

    static (float X, float Y) ToNdc(Vector3 screen) =>
        (screen.X / Math.Max(1, SystemInfo.ScreenWidth) * 2 - 1, screen.Y / Math.Max(1, SystemInfo.ScreenHeight) * 2 - 1);
}

/// <summary>A half-line: an origin and a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
