using System.Numerics;
using Jitter2.LinearMath;

namespace Munchoo.Platform;

/// <summary>Conversions between the scene's System.Numerics values and the physics library's own.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>Keeps shape dimensions away from zero: a flat collider still needs a little thickness.</summary>
    public static float Dim(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
