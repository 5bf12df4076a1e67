using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The two bottles of Flip Bottle and their flips. The player flips the blue bottle with an upward swipe in
/// the bottle view; the computer flips the red one with a random strength. Each bottle is judged when it has
/// come to rest: standing gives its side a move, fallen puts it back for another flip. Both cycles run at once.
/// </summary>
public sealed partial class FlipBottleManager : Behaviour
{
    public const float BottleViewFieldOfView = 65f;
    public const float BoardFieldOfView = 58f;
    public const float AiExtraWait = 1.5f;
    /// <summary>How far a flip's spin may stray from the swipe's, either way (a share of it).</summary>
    public const float SpinSpread = 0.15f;
    /// <summary>A bottle still moving this long after its flip counts as fallen and is put back.</summary>
    public const float RestLimitSeconds = 5f;

    [ThreadStatic] public static FlipBottleManager? instance;

    public GameObject? PlayerBottle, EnemyBottle;
    public Rigidbody? PlayerBottleRb, EnemyBottleRb;
    public Vector3 startPositionPlayerBottle, startPositionEnemyBottle;
    public Quaternion startRotationPlayerBottle, startRotationEnemyBottle;
    public Camera? mainCamera;
    public Transform? mainCameraTransform;
    public Vector3 startPositionCamera;
    public Quaternion startRotationCamera;
    public Transform? bottelCameraTransform;
    /// <summary>Each side's verdict, shown over its bottle for a moment; scene data.</summary>
    public Text? playerVerdict, enemyVerdict;
    /// <summary>The swipe's strength while it is made, and the board while the camera is on the bottle; scene data.</summary>
    public PowerMeter? powerMeter;
    public MiniBoard? miniBoard;

    private bool playerTimedOut, enemyTimedOut;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        PlayerBottleRb = Prepare(PlayerBottle, out startPositionPlayerBottle, out startRotationPlayerBottle);
        EnemyBottleRb = Prepare(EnemyBottle, out startPositionEnemyBottle, out startRotationEnemyBottle);
        mainCamera = Camera.main;
        mainCameraTransform = mainCamera?.transform;
        if (mainCameraTransform is null) return;
        startPositionCamera = mainCameraTransform.position;
        startRotationCamera = mainCameraTransform.rotation;
    }

    private static Rigidbody? Prepare(GameObject? bottle, out Vector3 position, out Quaternion rotation)
    {
        position = bottle?.transform.position ?? Vector3.Zero;
        rotation = bottle?.transform.rotation ?? Quaternion.Identity;
        var rb = bottle?.GetComponent<Rigidbody>();
        if (rb is not null && bottle!.GetComponent<BottleCollision>() is { } collision) rb.centerOfMass = collision.centreOfMass;
        return rb;
    }

    private static FBGameController? Board => FBGameController.instance.Live();

    private static bool Playing => Board is { isPlaying: true };

    public void TogglePlayerControl(bool enable) => ToggleControl(BlockReserveStates.BluePlayer, enable);

    public void ToggleAIControl(bool enable) => ToggleControl(BlockReserveStates.RedPlayer, enable);

    /// <summary>Gives a side its move (its banner comes on only if the board took it), or ends it.</summary>
    public void ToggleControl(BlockReserveStates side, bool enable)
    {
        var manager = ModeShell.Current;
        var board = Board;
        if (!enable)
        {
            manager?.FBDisableTurn(side);
            board?.DisableCotrol(side);
            return;
        }
        board?.TakeTurn(side);
        if (board?.StockOf(side) is { canControl: true }) manager?.FBActiveTurn(side);
    }

    public void StartPlayerInputCoroutine(float waitTime) => StartCoroutine(FlipBottlePlayerInput(waitTime));

    public void StartAIInputCoroutine(float waitTime) => StartCoroutine(FlipBottleAIInput(waitTime));

    public void FlipPlayerBottle(float swipeValue) => Flip(PlayerBottleRb, Math.Clamp(swipeValue, 8f, 25f));

    public void FlipAIBottle(float swipeValue) => Flip(EnemyBottleRb, Math.Clamp(swipeValue, 8f, 40f));

    /// <summary>
    /// An upward impulse and a spin about the world's forward axis, both growing with the swipe. No hand flips
    /// twice alike: the spin strays a little from the seeded randomness, so even the best swipe sometimes falls.
    /// </summary>
    private static void Flip(Rigidbody? rb, float s)
    {
        if (rb is null) return;
        rb.isKinematic = false;
        rb.AddForce(new Vector3(0f, 0.4f * s, 0f), ForceMode.Impulse);
        rb.AddTorque(new Vector3(0f, 0f, -0.1f * s * Rng.Range(1f - SpinSpread, 1f + SpinSpread)), ForceMode.Impulse);
        SoundManager.instance.Live()?.PlayWooshSound();
    }

    /// <summary>Judges the blue bottle where it lies, then puts it back: fallen, the player flips again at once.</summary>
    public void ResetPlyerBottle()
    {
        var standing = Stands(PlayerBottle, playerTimedOut);
        Show(playerVerdict, standing);
        if (!standing && Playing) StartCoroutine(FlipBottlePlayerInput(0f));
        else StartCoroutine(SetCameraToBoard());
        PutBack(PlayerBottleRb, startPositionPlayerBottle, startRotationPlayerBottle);
    }

    /// <summary>Judges the red bottle where it lies, then puts it back: fallen, the computer flips again 1.5 s later.</summary>
    public void ResetAIBottle()
    {
        var standing = Stands(EnemyBottle, enemyTimedOut);
        Show(enemyVerdict, standing);
        if (!standing && Playing) StartCoroutine(FlipBottleAIInput(0f));
        else ToggleAIControl(true);
        PutBack(EnemyBottleRb, startPositionEnemyBottle, startRotationEnemyBottle);
    }

    private static bool Stands(GameObject? bottle, bool timedOut) =>
        !timedOut && bottle?.GetComponent<BottleCollision>() is { standing: true };

    private static void PutBack(Rigidbody? rb, Vector3 position, Quaternion rotation)
    {
        if (rb is null) return;
        rb.isKinematic = true;
        rb.transform.SetPositionAndRotation(position, rotation);
    }

    private static void Show(Text? verdict, bool standing)
    {
        if (verdict is null) return;
        verdict.text = standing ? FlipTexts.Standing : FlipTexts.Fell;
        verdict.color = standing ? Palette.Reward : Palette.Grey;
        verdict.gameObject.SetActive(false);
        verdict.gameObject.SetActive(true);
    }
}
