using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// The volume a camera sees, in its own space (looking along +z), for skipping meshes that cannot show.
/// A mesh is tested by the sphere around its bounds, so the test may keep a mesh just outside but never
/// drops one that shows.
/// </summary>
public readonly struct ViewFrustum
{
    readonly Matrix4x4 worldToCamera;
    readonly float near, far;
    // Side planes as (lateral, depth) normals, already of unit length.
    readonly float sideX, sideZx, sideY, sideZy;

    public ViewFrustum(Matrix4x4 worldToCamera, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        this.worldToCamera = worldToCamera;
        this.near = near;
        this.far = far;
        float ty = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        float tx = ty * aspect;
        float lx = MathF.Sqrt(1f + tx * tx), ly = MathF.Sqrt(1f + ty * ty);
        sideX = 1f / lx;
        sideZx = tx / lx;
        sideY = 1f / ly;
        sideZy = ty / ly;
    }

    public static ViewFrustum Of(Camera camera, float aspect) =>
        new(camera.worldToCameraMatrix, camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);

    /// <summary>Whether a sphere (world centre and radius) may be seen.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre, worldToCamera);
        if (p.Z + radius < near || p.Z - radius > far) return false;
        if (MathF.Abs(p.X) * sideX - p.Z * sideZx > radius) return false;
        return MathF.Abs(p.Y) * sideY - p.Z * sideZy <= radius;
    }

    /// <summary>Whether a mesh with these local bounds, placed by <paramref name="localToWorld"/>, may be seen.</summary>
    public bool MaySee(Bounds localBounds, Matrix4x4 localToWorld)
    {
        var centre = Vector3.Transform(localBounds.center, localToWorld);
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared())));
        return MaySee(centre, localBounds.extents.Length() * scale);
    }
}
