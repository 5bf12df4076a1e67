using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// The hammer: it hovers, raised, over the point under the pointer, and a touch that lands on a mole out of
/// its hole strikes it: the hammer slams down on the mole, the hit bursts, the camera jolts, and the hammer
/// flies back up on its own forward axis (which points up) before gliding back to the pointer. The hammer
/// works in every state of the game, after the time limit too.
/// </summary>
public sealed class HammerController : Behaviour
{
    public const float RayLength = 100f;
    public const float BounceStep = 2.5f;
    public const int BounceFrames = 6;
    public const float RaisedTilt = 30f;

    public GameObject? particle;
    public MoleController? moleController;
    public bool isHit;
    /// <summary>The mallet's pivot at the grip: tilted back while hovering, upright at the moment of a hit.</summary>
    public Transform? pivot;
    /// <summary>The bottom of the mallet's head, where a hit bursts.</summary>
    public Transform? hitPoint;
    /// <summary>Where the hammer hovers from the point under the pointer, so that its raised head is over that point.</summary>
    public Vector3 hoverOffset = new(0f, 0.2f, 0.45f);

    private bool striking;
    private float tilt = RaisedTilt;
    private static readonly WaitForSeconds StrikePause = new(0.1f);

    protected override void Update()
    {
        if (!striking) Follow();
        if (Input.touchDown) TryHit();
    }

    private void TryHit()
    {
        isHit = false;
        if (Camera.main is not { } cam) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.touchPosition), out var hit, RayLength)) return;
        if (hit.collider.gameObject.GetComponentInParent<MoleController>() is not { } mole || !mole.Hit()) return;
        isHit = true;
        moleController = mole;
        StopAllCoroutines();
        StartCoroutine(Stroke(mole.transform.position));
        Haptics.Impact(HapticImpact.Medium);
        ScoreManager.instance.Live()?.UpdateScore();
    }

    private IEnumerator Stroke(Vector3 at)
    {
        striking = true;
        transform.position = new Vector3(at.X, 0f, at.Z);
        SetTilt(0f);
        if (particle is not null)
        {
            var effect = GameObject.Instantiate(particle, hitPoint?.position ?? transform.position, Quaternion.Identity);
            effect.SetActive(true);
        }
        Camera.main?.gameObject.GetComponent<CameraController>()?.Shake();
        SoundManager.instance.Live()?.PlayHammerHitSound();
        yield return StrikePause;
        for (var i = 0; i < BounceFrames; i++)
        {
            yield return null;
            transform.position += transform.forward * BounceStep;
        }
        striking = false;
    }

    /// <summary>Glides towards the point under the pointer and raises the mallet again.</summary>
    private void Follow()
    {
        var ease = 1f - MathF.Exp(-18f * Time.deltaTime);
        if (GroundUnderPointer() is { } ground)
            transform.position = Vector3.Lerp(transform.position, ground + hoverOffset, ease);
        SetTilt(tilt + (RaisedTilt - tilt) * ease);
    }

    private void SetTilt(float degrees)
    {
        tilt = degrees;
        if (pivot is not null) pivot.rotation = Euler.ToQuaternion(degrees, 0f, 0f);
    }

    /// <summary>Where the pointer's ray meets the ground's plane (height 0).</summary>
    private static Vector3? GroundUnderPointer()
    {
        if (Camera.main is not { } cam) return null;
        var ray = cam.ScreenPointToRay(Input.touchPosition);
        if (ray.direction.Y > -1e-3f) return null;
        return ray.GetPoint(-ray.origin.Y / ray.direction.Y);
    }
}
