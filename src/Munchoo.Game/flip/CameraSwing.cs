using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>The camera moves of the flip modes between the board and the coin or the bottle.</summary>
public static class CameraSwing
{
    public const float Seconds = 0.5f;

    /// <summary>
    /// At the end of every frame the camera blends toward a view with weight (time + 0.02), its field of view
    /// too; after half a second it takes the view's turn (and position, when given) exactly. The field of view is
    /// left where the blend brought it.
    /// </summary>
    public static IEnumerator Swing(Camera cam, Quaternion rotation, float fieldOfView, Vector3? position = null)
    {
        var t = cam.transform;
        for (var timer = 0f; ;)
        {
            yield return WaitForEndOfFrame.Instance;
            timer += Time.deltaTime;
            var w = Math.Clamp(timer + 0.02f, 0f, 1f);
            t.rotation = Blend(t.rotation, rotation, w);
            if (position is { } p) t.position = Vector3.Lerp(t.position, p, w);
            cam.fieldOfView += (fieldOfView - cam.fieldOfView) * w;
            if (timer < Seconds) continue;
            t.rotation = rotation;
            if (position is { } exact) t.position = exact;
            yield break;
        }
    }

    /// <summary>While a mode moves the camera, the board's framing lets go of it; it takes it back at the board view.</summary>
    public static void HoldFraming(Camera cam, bool hold)
    {
        if (cam.GetComponent<CameraFraming>() is { } framing) framing.enabled = !hold;
    }

    /// <summary>Rotations blend as unit quaternions along the shorter way, renormalised.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float weight) =>
        Quaternion.Normalize(Quaternion.Lerp(from, to, Math.Clamp(weight, 0f, 1f)));

    /// <summary>The rotation that looks along <paramref name="direction"/> with y up (forward is −z).</summary>
    public static Quaternion LookRotation(Vector3 direction) =>
        Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, Vector3.Normalize(direction), Vector3.UnitY));
}
