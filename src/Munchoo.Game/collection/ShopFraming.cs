using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

/// <summary>
/// Keeps the shop's camera pose on the whole stall at any window shape, inside the band of the screen that
/// the shop's header and buttons leave free, and holds the camera there while the shop is open.
/// </summary>
public sealed class ShopFraming : Behaviour
{
    /// <summary>Canvas units kept clear at the top (title, tabs) and at the bottom (buttons) of the screen.</summary>
    public const float TopClear = 200f, BottomClear = 135f, SideMargin = 0.03f;
    private static readonly Vector3 LookDirection = Vector3.Normalize(new Vector3(0f, -0.14f, -1f));

    public MainMenuManager? menu;

    protected override void Start() => Frame();

    protected override void LateUpdate()
    {
        Frame();
        if (menu is { shopBool: true, canControl: true } && menu.mainCameraTransform is { } cam)
            cam.SetPositionAndRotation(transform.position, transform.rotation);
    }

    public void Frame()
    {
        if (Camera.main is not { } cam) return;
        var height = Canvas.Size.Y;
        var bottom = -1f + 2f * BottomClear / height;
        var top = 1f - 2f * TopClear / height;
        var tanV = MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
        var band = MathF.Max(0.2f, (top - bottom) / 2f);
        var rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, LookDirection, Vector3.UnitY));
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var distance = CameraFraming.DistanceFor(ShopStall.ViewHalfExtents, right, up, LookDirection,
            tanV * cam.aspect * (1f - SideMargin), tanV * band);
        // Aim above the stall's centre, so that it sits in the middle of the free band rather than of the screen.
        var aim = ShopStall.At + ShopStall.ViewCenter - up * ((top + bottom) / 2f * distance * tanV);
        transform.SetPositionAndRotation(aim - LookDirection * distance, rotation);
    }
}
