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

    /// <summary>The keys 1 to 9 as the number pad lays them out: 7 8 9 on the far row of holes, 1 2 3 on the near one.</summary>
    private static readonly Key[] HoleKeys = [Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit1, Key.Digit2, Key.Digit3];

    protected override void Update()
    {
        if (!striking) Follow();
        if (Input.touchDown) TryHit();
        for (var hole = 0; hole < HoleKeys.Length; hole++)
            if (PlayKeys.Pressed(HoleKeys[hole]) && MoleAt(hole) is { } mole) Strike(mole);
    }

    private void TryHit()
    {
        isHit = false;
        if (Camera.main is not { } cam) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.touchPosition), out var hit, RayLength)) return;
        if (hit.collider.gameObject.GetComponentInParent<MoleController>() is { } mole) Strike(mole);
    }

    /// <summary>The mole of hole <paramref name="hole"/>, counted row by row from the far left.</summary>
    private static MoleController? MoleAt(int hole)
    {
        var at = WhackScene.HoleAt(hole / WhackScene.Columns, hole % WhackScene.Columns);
        return WhackAWobbleGameManager.instance.Live()?.moleManager?.moles.MinBy(m => Vector2.DistanceSquared(new(m.transform.position.X, m.transform.position.Z), new(at.X, at.Z)));
    }

    /// <summary>Strikes <paramref name="mole"/> if it is out of its hole, as a touch on it does.</summary>
    private void Strike(MoleController mole)
    {
        isHit = false;
        if (!mole.Hit()) return;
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
