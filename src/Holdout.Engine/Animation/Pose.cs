using System.Numerics;

namespace Holdout.Engine.Animation;

/// <summary>Local rotations and positions for each bone of a skeleton; clips write them, the animator blends them.</summary>
public sealed class Pose
{
    public Pose(int boneCount)
    {
        rotations = new Quaternion[boneCount];
        positions = new Vector3[boneCount];
    }

    public readonly Quaternion[] rotations;
    public readonly Vector3[] positions;

    public int boneCount => rotations.Length;

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.rotations, rotations, rotations.Length);
        Array.Copy(other.positions, positions, positions.Length);
    }

    /// <summary>Moves this pose towards <paramref name="other"/> by <paramref name="t"/> (0 keeps this, 1 takes the other).</summary>
    public void BlendTowards(Pose other, float t)
    {
        if (t <= 0f) return;
        if (t >= 1f) { CopyFrom(other); return; }
        for (int i = 0; i < rotations.Length; i++)
        {
            rotations[i] = Quaternion.Slerp(rotations[i], other.rotations[i], t);
            positions[i] = Vector3.Lerp(positions[i], other.positions[i], t);
        }
    }
}
