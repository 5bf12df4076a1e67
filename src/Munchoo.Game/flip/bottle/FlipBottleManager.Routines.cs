using System.Collections;
using System.Globalization;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

public sealed partial class FlipBottleManager
{
    public const float BlueRestSpeed = 0.05f;
    public const float RedRestSpin = 0.03f;

    /// <summary>A second of Space held charges as much as a swipe this many pixels long.</summary>
    public const float ChargePixelsPerSecond = 600f;

    /// <summary>
    /// The player's flip: the camera goes to the bottle, an upward swipe (or Space held and let go: the longer,
    /// the stronger) flips it, and at rest it is judged.
    /// </summary>
    public IEnumerator FlipBottlePlayerInput(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        var touchStart = Vector2.Zero;
        float? chargedSince = null;
        yield return CameraToBottle();
        ModeShell.Current?.SwipeUpFlipbottle?.SetActive(true);
        powerMeter?.Show(0f);
        powerMeter?.gameObject.SetActive(true);
        while (true)
        {
            if (Input.touchDown) touchStart = Input.touchPosition;
            if (PlayKeys.Pressed(Key.Space)) chargedSince = Time.time;
            if (Input.touchHeld) powerMeter?.Show(Input.touchPosition.Y - touchStart.Y);
            else if (chargedSince is { } charging) powerMeter?.Show((Time.time - charging) * ChargePixelsPerSecond);
            var charge = chargedSince is { } since && !Input.GetKey(Key.Space) ? (Time.time - since) * ChargePixelsPerSecond : (float?)null;
            if (charge is not null) chargedSince = null;
            var swipe = Input.touchUp ? Input.touchPosition.Y - touchStart.Y : charge;
            if (swipe is { } pixels && SwipeValue(pixels) is { } d)
            {
                Log.Info("Delta : " + d.ToString(CultureInfo.InvariantCulture));
                // The hint asks for a swipe; with the bottle in the air there is none to make.
                ModeShell.Current?.SwipeUpFlipbottle?.SetActive(false);
                FlipPlayerBottle(d / 40f);
                break;
            }
            yield return new WaitForSeconds(Time.deltaTime / 2f);
        }
        yield return UntilRest(PlayerBottleRb, BlueRestSpeed, 0f, timedOut => playerTimedOut = timedOut);
        yield return new WaitForSeconds(0.1f);
        ResetPlyerBottle();
    }

    /// <summary>
    /// What an upward swipe of <paramref name="d"/> pixels flips with: nothing up to 100; the two sweet ranges
    /// snap into narrow windows; anything else as it is.
    /// </summary>
    public static float? SwipeValue(float d) => d switch
    {
        <= 100f => null,
        > 400f and < 580f => Rng.Range(485, 515),
        > 800f and < 940f => Rng.Range(900, 940),
        _ => d,
    };

    /// <summary>The computer's flip, 1.5 s after <paramref name="waitTime"/>, with a random strength; at rest it is judged.</summary>
    public IEnumerator FlipBottleAIInput(float waitTime)
    {
        yield return new WaitForSeconds(waitTime + AiExtraWait);
        var c = Rng.Range(0, 4);
        var v = Rng.Range(250f, 450f);
        if (c == 0) v = Rng.Range(0, 2) == 0 ? 250f : 450f;
        FlipAIBottle(v / 20f);
        yield return UntilRest(EnemyBottleRb, BlueRestSpeed, RedRestSpin, timedOut => enemyTimedOut = timedOut);
        yield return new WaitForSeconds(1f);
        ResetAIBottle();
    }

    /// <summary>
    /// Waits, step by step, for the body to be still: speed at most 0.05 and spin at most <paramref name="spin"/>
    /// (exactly 0 for the blue bottle, which a sleeping body reads). A body that never settles is given up on.
    /// </summary>
    private static IEnumerator UntilRest(Rigidbody? rb, float speed, float spin, Action<bool> gaveUp)
    {
        var waited = 0f;
        gaveUp(false);
        while (rb is not null && (rb.velocity.Length() > speed || rb.angularVelocity.Length() > spin))
        {
            waited += Time.fixedDeltaTime;
            if (waited >= RestLimitSeconds)
            {
                gaveUp(true);
                yield break;
            }
            yield return WaitForFixedUpdate.Instance;
        }
    }

    /// <summary>The camera's way to the bottle view; the board's framing lets go of the camera meanwhile.</summary>
    private IEnumerator CameraToBottle()
    {
        if (mainCamera is not { } cam || bottelCameraTransform is not { } view) yield break;
        miniBoard?.gameObject.SetActive(true);
        CameraSwing.HoldFraming(cam, true);
        yield return CameraSwing.Swing(cam, view.rotation, BottleViewFieldOfView, view.position);
    }

    /// <summary>Back to the board view, then the player's move.</summary>
    public IEnumerator SetCameraToBoard()
    {
        ModeShell.Current?.SwipeUpFlipbottle?.SetActive(false);
        powerMeter?.gameObject.SetActive(false);
        miniBoard?.gameObject.SetActive(false);
        if (mainCamera is { } cam)
        {
            var position = cam.GetComponent<CameraFraming>()?.PositionFor(startRotationCamera, BoardFieldOfView, cam.aspect) ?? startPositionCamera;
            yield return CameraSwing.Swing(cam, startRotationCamera, BoardFieldOfView, position);
            CameraSwing.HoldFraming(cam, false);
        }
        TogglePlayerControl(true);
    }
}
