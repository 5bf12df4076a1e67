using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// The vertical jolt of the camera on a hammer hit: one turn of a sine wave, 0.4 high, over seven frames. The
/// camera's resting place is its framing's (which follows the window's shape), so the jolt rides on it.
/// </summary>
public sealed class CameraController : Behaviour
{
    public const float MAGNITUDE = 0.4f;
    public const int StepDegrees = 60;

    public CameraFraming? framing;

    protected override void Awake() => framing ??= GetComponent<CameraFraming>();

    /// <summary>The jolt, unless the player turned camera shake off in the settings.</summary>
    public void Shake()
    {
        if (!PlayerSettings.cameraShake) return;
        StopAllCoroutines();
        StartCoroutine(ShakeFrames());
    }

    private IEnumerator ShakeFrames()
    {
        for (var angle = 0; angle <= 360; angle += StepDegrees)
        {
            Lift(angle % 180 == 0 ? 0f : MathF.Sin(angle * MathF.PI / 180f) * MAGNITUDE);
            yield return null;
        }
    }

    private void Lift(float height)
    {
        if (framing is null) return;
        framing.offset = new Vector3(0f, height, 0f);
        framing.Frame();
    }
}
