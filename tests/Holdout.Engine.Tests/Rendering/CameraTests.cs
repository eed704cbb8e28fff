using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = position;
        go.transform.rotation = MathX.FromEuler(euler);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fov;
        return camera;
    }

    [Fact]
    public void World_points_map_to_pixels_with_right_to_the_right_and_up_at_the_top()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        var ahead = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var right = camera.WorldToScreenPoint(new Vector3(2, 0, 10));
        var above = camera.WorldToScreenPoint(new Vector3(0, 2, 10));
        var behind = camera.WorldToScreenPoint(new Vector3(0, 0, -5));

        Assert.Equal(new Vector3(640, 360, 10), ahead);
        Assert.True(right.X > 640f);
        Assert.True(above.Y > 360f);
        Assert.True(behind.Z < 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 35f, 0f)]
    [InlineData(-20f, 200f, 0f)]
    public void A_ray_through_a_pixel_passes_through_the_point_that_maps_to_it(float pitch, float yaw, float roll)
    {
        var camera = MakeCamera(new Vector3(1, 2, 3), new Vector3(pitch, yaw, roll), 50f);
        var target = camera.transform.position + camera.transform.forward * 12f + camera.transform.right * 3f + camera.transform.up;

        var pixel = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(pixel);
        var closest = ray.origin + ray.direction * Vector3.Dot(target - ray.origin, ray.direction);

        Assert.True(Vector3.Distance(closest, target) < 1e-3f);
    }

    [Fact]
    public void Cameras_are_listed_by_depth_and_main_is_the_tagged_one()
    {
        var weapon = MakeCamera(Vector3.Zero, Vector3.Zero);
        weapon.gameObject.tag = "Untagged";
        weapon.depth = 5;
        var play = MakeCamera(Vector3.Zero, Vector3.Zero);
        play.depth = 0;

        Assert.Equal(new[] { play, weapon }, Camera.allCameras);
        Assert.Same(play, Camera.main);
        play.enabled = false;
        Assert.Null(Camera.main);
    }
}
