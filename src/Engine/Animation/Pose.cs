using System.Numerics;

namespace Engine.Animation;

/// <summary>Offsets of each bone from its rest pose: a position added to the rest position and a rotation applied
/// in the bone's own axes.</summary>
public sealed class Pose
{
    private const float Rad = MathF.PI / 180f;

    public Pose(int boneCount)
    {
        Positions = new Vector3[boneCount];
        Rotations = new Quaternion[boneCount];
        Reset();
    }

    public int BoneCount => Positions.Length;
    public Vector3[] Positions { get; }
    public Quaternion[] Rotations { get; }

    public void Reset()
    {
        Array.Clear(Positions);
        Array.Fill(Rotations, Quaternion.Identity);
    }

    /// <summary>Rotation in degrees about the bone's X (pitch), Y (yaw) and Z (roll) axes.</summary>
    public void Rotate(int bone, float pitch, float yaw = 0f, float roll = 0f)
        => Rotations[bone] = Quaternion.CreateFromYawPitchRoll(yaw * Rad, pitch * Rad, roll * Rad);

    public void Move(int bone, Vector3 offset) => Positions[bone] = offset;

    public void CopyTo(Pose other)
    {
        Array.Copy(Positions, other.Positions, Math.Min(BoneCount, other.BoneCount));
        Array.Copy(Rotations, other.Rotations, Math.Min(BoneCount, other.BoneCount));
    }

    /// <summary>This pose becomes the blend from <paramref name="from"/> (t = 0) to <paramref name="to"/> (t = 1).</summary>
    public void Blend(Pose from, Pose to, float t)
    {
        int n = Math.Min(BoneCount, Math.Min(from.BoneCount, to.BoneCount));
        for (int i = 0; i < n; i++)
        {
            Positions[i] = Vector3.Lerp(from.Positions[i], to.Positions[i], t);
            Rotations[i] = Quaternion.Slerp(from.Rotations[i], to.Rotations[i], t);
        }
    }
}
