using System.Numerics;

namespace Holdout.Engine.Tests.Core;

public class MathXTests
{
    static void SameRotation(Quaternion a, Quaternion b) =>
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f, $"{a} and {b} differ");

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(0f, 0f, 45f)]
    [InlineData(10f, 200f, 35f)]
    [InlineData(350f, 90f, 300f)]
    [InlineData(89f, 45f, 10f)]
    [InlineData(-60f, -30f, 0f)]
    public void Euler_angles_turn_into_a_rotation_and_back(float x, float y, float z)
    {
        var q = MathX.FromEuler(x, y, z);
        var e = MathX.ToEuler(q);
        SameRotation(q, MathX.FromEuler(e));
        foreach (var c in new[] { e.X, e.Y, e.Z }) Assert.InRange(c, 0f, 360f);
    }

    [Fact]
    public void Looking_straight_up_or_down_still_gives_the_same_rotation_back()
    {
        foreach (var x in new[] { 90f, -90f })
        {
            var q = MathX.FromEuler(x, 40f, 0f);
            SameRotation(q, MathX.FromEuler(MathX.ToEuler(q)));
        }
    }

    [Fact]
    public void Euler_axes_follow_the_left_handed_y_up_convention()
    {
        // Yaw turns forward towards +X; a positive pitch looks down; the roll is applied first.
        var yaw = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(0, 90, 0));
        var pitch = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(90, 0, 0));
        Assert.True(Vector3.Distance(Vector3.UnitX, yaw) < 1e-5f);
        Assert.True(Vector3.Distance(-Vector3.UnitY, pitch) < 1e-5f);
        SameRotation(MathX.FromEuler(0, 30, 0) * MathX.FromEuler(20, 0, 0) * MathX.FromEuler(0, 0, 10), MathX.FromEuler(20, 30, 10));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(540f, 180f)]
    [InlineData(-725f, -5f)]
    public void Wrap_angle_lands_in_minus_180_to_180(float input, float expected) =>
        Assert.Equal(expected, MathX.WrapAngle(input), 3);

    [Fact]
    public void Interpolation_helpers_clamp_where_they_should()
    {
        Assert.Equal(10f, MathX.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, MathX.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(0.25f, MathX.InverseLerp(0f, 8f, 2f));
        Assert.Equal(0f, MathX.InverseLerp(3f, 3f, 3f));
        Assert.Equal(3f, MathX.MoveTowards(0f, 3f, 5f));
        Assert.Equal(-2f, MathX.MoveTowards(0f, -3f, 2f));
    }
}
