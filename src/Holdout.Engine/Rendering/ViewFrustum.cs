using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// The volume a camera sees, in its own space (looking along +z), for skipping meshes that cannot show.
/// A mesh is tested by its placed bounding box plane by plane, so the test may keep a mesh just outside a
/// corner but never drops one that shows.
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

    /// <summary>
    /// Whether a mesh with these local bounds, placed by <paramref name="localToWorld"/>, may be seen: the placed
    /// box against each plane (a long flat mesh behind or beside the view is dropped, where its sphere would reach in).
    /// </summary>
    public bool MaySee(Bounds localBounds, Matrix4x4 localToWorld)
    {
        var toCamera = localToWorld * worldToCamera;
        var c = Vector3.Transform(localBounds.center, toCamera);
        var e = localBounds.extents;
        // The box's half axes in camera space.
        var ax = new Vector3(toCamera.M11, toCamera.M12, toCamera.M13) * e.X;
        var ay = new Vector3(toCamera.M21, toCamera.M22, toCamera.M23) * e.Y;
        var az = new Vector3(toCamera.M31, toCamera.M32, toCamera.M33) * e.Z;
        float depth = MathF.Abs(ax.Z) + MathF.Abs(ay.Z) + MathF.Abs(az.Z);
        if (c.Z + depth < near || c.Z - depth > far) return false;
        if (Beyond(c, ax, ay, az, sideX, 0f, sideZx) || Beyond(c, ax, ay, az, -sideX, 0f, sideZx)) return false;
        return !Beyond(c, ax, ay, az, 0f, sideY, sideZy) && !Beyond(c, ax, ay, az, 0f, -sideY, sideZy);
    }

    /// <summary>Whether the box lies wholly outside the side plane with outward normal (nx, ny, −nz).</summary>
    static bool Beyond(Vector3 c, Vector3 ax, Vector3 ay, Vector3 az, float nx, float ny, float nz)
    {
        var n = new Vector3(nx, ny, -nz);
        float reach = MathF.Abs(Vector3.Dot(n, ax)) + MathF.Abs(Vector3.Dot(n, ay)) + MathF.Abs(Vector3.Dot(n, az));
        return Vector3.Dot(n, c) > reach;
    }
}
