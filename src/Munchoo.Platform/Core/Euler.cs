/*
 * Converts degree angles to quaternions by way of radians and back again, where each recovered
 * angle is wrapped, so a pitch of -90 returns as 270.
 */
using System.Numerics;

namespace Munchoo.Platform;

/// <summary>Degrees ⇄ quaternions with the order z, then x, then y (roll, pitch, yaw).</summary>
public static class Euler
{
    private const float Deg = 180f / MathF.PI;
    private const float Rad = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>
    /// Expects a unit quaternion, since the formulas do not normalise.
    /// </summary>
    public static Vector3 ToAngles(Quaternion q)
    {
        // Inverse of yaw(Y) * pitch(X) * roll(Z); angles come back in [0, 360).
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        // Near straight up or down, yaw and roll turn about the same axis, so yaw takes the whole
        // turn and roll is zero; this also keeps Asin's argument within ±1, avoiding NaN.
        if (MathF.Abs(sinPitch) >= 0.9999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(pitch * Deg), Wrap(yaw * Deg), Wrap(roll * Deg));
    }

    private static float Wrap(float degrees)
    {
        // The remainder keeps its sign: -450 gives -90, then 270.
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }
}
