using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// Keeps a fixed camera's view at least as wide as it is in a 16:9 window: in a narrower or taller window the
/// vertical field of view opens up instead, so the characters standing at the stage's sides stay whole.
/// </summary>
public sealed class WideView : Behaviour
{
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>The vertical field of view in a window of the reference shape or wider.</summary>
    public float baseFieldOfView = 40f;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (GetComponent<Camera>() is not { } cam) return;
        cam.fieldOfView = FieldOfViewFor(cam.aspect, baseFieldOfView);
    }

    public static float FieldOfViewFor(float aspect, float baseFieldOfView)
    {
        if (aspect >= ReferenceAspect) return baseFieldOfView;
        var halfTan = MathF.Tan(baseFieldOfView * MathF.PI / 360f) * ReferenceAspect / aspect;
        return MathF.Atan(halfTan) * 360f / MathF.PI;
    }
}
