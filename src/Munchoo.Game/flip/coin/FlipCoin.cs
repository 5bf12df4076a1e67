using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The coin toss of Flip A Coin: it swings the camera to the coin, takes the call (the player's buttons or
/// the computer's draw), throws the coin as a real body with a spin of its own, waits until it lies still, zooms on the face that
/// landed up and names the side that moves next. While a toss is under way the game runs at 1.5 × speed.
/// </summary>
public sealed class FlipCoin : Behaviour
{
    public const float TossTimeScale = 1.5f;
    /// <summary>The upward impulse of a throw, and its spin about the coin's own diameter (radians a second): each throw draws both.</summary>
    public const float LeastImpulse = 4f, MostImpulse = 5f;
    public const float LeastSpin = 12f, MostSpin = 24f;
    public const float CoinViewFieldOfView = 85f;
    public const float ZoomFieldOfView = 25f;
    /// <summary>A coin still moving this long after its throw (game time) counts as landed on no face.</summary>
    public const float RestLimitSeconds = 8f;

    [ThreadStatic] public static FlipCoin? instance;

    /// <summary>The coin is in the air: set by the throw, cleared when it first touches the ground.</summary>
    public bool canRotate;
    public bool flippedCoin;
    public CoinSides playerSide;
    public CoinSides coinSides = CoinSides.None;
    public Rigidbody? rb;
    public GameObject? buttonsParent;
    public Vector3 StartPosition;
    public Quaternion startRotation;
    public Quaternion cameraStartRotation;
    public float startFieldView;
    public Camera? mainCamera;
    public BlockReserveStates flipCoinTurn = BlockReserveStates.BluePlayer;
    public Transform? targetRotationTransform;
    /// <summary>The big "Head!" or "Tail!" shown with the zoom, and whose move it gives; scene data.</summary>
    public Text? landedLabel, moveLabel;
    private float tossSeconds;

    /// <summary>True while the camera shows the board (not on its way to or from the coin).</summary>
    public bool cameraAtBoard { get; private set; } = true;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        StartPosition = transform.position;
        startRotation = transform.rotation;
        mainCamera = Camera.main;
        if (mainCamera is null) return;
        cameraStartRotation = mainCamera.transform.rotation;
        startFieldView = mainCamera.fieldOfView;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        // Leaving in mid-toss must not carry the quick clock into the next scene.
        Time.timeScale = 1f;
    }

    public void changeTurn(bool turnAgain, float waitTime) => StartCoroutine(MoveCaremaToCoin(turnAgain, waitTime));

    /// <summary>The Head button passes 1, the Tail button 0.</summary>
    public void OnPlayerSelectSide(int i)
    {
        Time.timeScale = TossTimeScale;
        playerSide = i == 1 ? CoinSides.Head : CoinSides.Tail;
        var label = flipCoinTurn == BlockReserveStates.BluePlayer ? ManagerOf()?.playerCoinSide : ManagerOf()?.aiCoinSide;
        label?.gameObject.SetActive(true);
        SetCallTexts(playerSide == CoinSides.Head ? FlipTexts.Head : FlipTexts.Tail);
        buttonsParent?.SetActive(false);
        moveLabel?.gameObject.SetActive(false);
        Throw(Rng.Range(LeastImpulse, MostImpulse), Rng.Range(LeastSpin, MostSpin) * (Rng.Range(0, 2) == 0 ? -1f : 1f));
        canRotate = true;
        tossSeconds = 0f;
        SoundManager.instance.Live()?.PlayTossCoinSound();
        Haptics.Impact(HapticImpact.Medium);
        Invoke(nameof(SetVarFlippedCoin), 0.2f);
    }

    public void AIFlip() => OnPlayerSelectSide(Rng.Range(0, 2));

    /// <summary>0 is Tail, 1 Head, 2 none; any other value changes nothing.</summary>
    public void GetCoinSide(int i)
    {
        if (i is 0 or 1 or 2) coinSides = i switch { 0 => CoinSides.Tail, 1 => CoinSides.Head, _ => CoinSides.None };
    }

    public void SetVarFlippedCoin() => flippedCoin = true;

    /// <summary>
    /// The coin leaves with a spin of its own about its diameter, so the face it lands on follows from the throw
    /// and the bounces, as a real coin's does; both vary from the seeded randomness, so every run replays.
    /// </summary>
    private void Throw(float impulse, float spin)
    {
        if (rb is null) return;
        rb.useGravity = true;
        rb.AddForce(new Vector3(0f, impulse, 0f), ForceMode.Impulse);
        rb.angularVelocity = transform.right * spin;
    }

    protected override void Update()
    {
        if (flippedCoin) WatchForRest();
        if (buttonsParent is { activeInHierarchy: true } buttons) CallByKey(buttons.transform);
    }

    /// <summary>H calls heads and T tails, as their buttons do.</summary>
    private static void CallByKey(Transform buttons)
    {
        var name = PlayKeys.Pressed(Key.H) ? "HeadButton" : PlayKeys.Pressed(Key.T) ? "TailButton" : null;
        if (name is not null) buttons.Find(name)?.gameObject.GetComponent<Button>()?.Click();
    }

    /// <summary>Judges the toss once the coin stands exactly still, or gives up on it after a while.</summary>
    private void WatchForRest()
    {
        tossSeconds += Time.deltaTime;
        if (tossSeconds >= RestLimitSeconds) coinSides = CoinSides.None;
        else if (rb is null || rb.velocity != Vector3.Zero) return;
        Judge();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag("Ground")) canRotate = false;
    }

    /// <summary>A coin at rest on a face starts the zoom; one on no face is thrown again by the same caller.</summary>
    private void Judge()
    {
        Log.Info($"toss: call {playerSide}, landed {(coinSides == CoinSides.None ? "rim" : coinSides.ToString())}");
        if (coinSides == CoinSides.None)
        {
            Show(moveLabel, FlipTexts.NoFace);
            ResetCoin();
            StartCoroutine(MoveCaremaToCoin(false, 0f));
            return;
        }
        Time.timeScale = 1f;
        flippedCoin = false;
        StartCoroutine(ZoomInCamera());
    }

    public void ResetCoin()
    {
        if (rb is not null) rb.useGravity = false;
        transform.SetPositionAndRotation(StartPosition, startRotation);
        canRotate = false;
        flippedCoin = false;
        HideCallLabels();
    }

    public IEnumerator MoveCaremaToCoin(bool turnAgain, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (mainCamera is not { } cam || !StillPlaying()) yield break;
        ManagerOf()?.DisableAllTurnText();
        TakeCamera(cam);
        AimAtCoin(cam);
        yield return CameraSwing.Swing(cam, targetRotationTransform!.rotation, CoinViewFieldOfView);
        cam.fieldOfView = CoinViewFieldOfView;
        if (flipCoinTurn == BlockReserveStates.BluePlayer) ShowCallButtons();
        else Invoke(nameof(AIFlip), 1f);
    }

    public IEnumerator ZoomInCamera()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        var cam = mainCamera!.transform;
        Show(landedLabel, FlipTexts.Landed(coinSides));
        while (mainCamera.fieldOfView >= 31f)
        {
            var look = CameraSwing.LookRotation(transform.position - cam.position);
            cam.rotation = CameraSwing.Blend(cam.rotation, look, 0.1f);
            mainCamera.fieldOfView += (ZoomFieldOfView - mainCamera.fieldOfView) * 0.1f;
            yield return WaitForEndOfFrame.Instance;
        }
        var winner = Winner();
        Show(moveLabel, forTwo ? Strings.Get(winner == BlockReserveStates.BluePlayer ? "twoPlayers.blueMoves" : "twoPlayers.redMoves")
            : winner == BlockReserveStates.BluePlayer ? FlipTexts.YourMove : FlipTexts.ComputerMoves);
        FCGameController.instance.Live()?.ChangeTurn(winner);
        HideCallLabels();
        StartCoroutine(MoveCaremaToBoard(1f));
        Invoke(nameof(ResetCoin), 2f);
    }

    /// <summary>A right call gives the move to the caller, a wrong one to the other side.</summary>
    public BlockReserveStates Winner()
    {
        var caller = flipCoinTurn == BlockReserveStates.BluePlayer ? BlockReserveStates.BluePlayer : BlockReserveStates.RedPlayer;
        return playerSide == coinSides ? caller : PieceBoard.Opponent(caller);
    }

    public IEnumerator MoveCaremaToBoard(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (mainCamera is not { } cam) yield break;
        landedLabel?.gameObject.SetActive(false);
        moveLabel?.gameObject.SetActive(false);
        yield return CameraSwing.Swing(cam, cameraStartRotation, startFieldView);
        cam.fieldOfView = startFieldView;
        cameraAtBoard = true;
        CameraSwing.HoldFraming(cam, false);
    }

    /// <summary>The coin's moves turn the camera only, so the board's framing lets go of it until it is back.</summary>
    private void TakeCamera(Camera cam)
    {
        cameraAtBoard = false;
        CameraSwing.HoldFraming(cam, true);
    }

    /// <summary>The coin view looks from where the camera stands at the coin's resting place.</summary>
    private void AimAtCoin(Camera cam)
    {
        targetRotationTransform ??= new GameObject("CoinView").transform;
        targetRotationTransform.position = cam.transform.position;
        targetRotationTransform.rotation = CameraSwing.LookRotation(StartPosition - cam.transform.position);
    }

    /// <summary>Red is a second person at this screen: blue still calls every toss, and the texts name the colours.</summary>
    private static bool forTwo => FCGameController.instance.Live()?.IsPerson(BlockReserveStates.RedPlayer) == true;

    private void ShowCallButtons()
    {
        if (buttonsParent is null) return;
        if (forTwo)
        {
            if (buttonsParent.transform.Find("Prompt")?.gameObject.GetComponent<Text>() is { } prompt) prompt.text = Strings.Get("twoPlayers.blueCalls");
            if (ManagerOf()?.playerCoinSide?.transform.Find("Caption")?.gameObject.GetComponent<Text>() is { } caption) caption.text = Strings.Get("twoPlayers.blueCalled");
        }
        buttonsParent.SetActive(true);
    }

    private static bool StillPlaying() => FCGameController.instance.Live() is { isPlaying: true };

    private static void Show(Text? label, string text)
    {
        if (label is null) return;
        label.text = text;
        label.gameObject.SetActive(true);
    }

    private void SetCallTexts(string text)
    {
        if (ManagerOf() is not { } manager) return;
        if (manager.playerCoinSide is { } player) player.text = text;
        if (manager.aiCoinSide is { } ai) ai.text = text;
    }

    private void HideCallLabels()
    {
        ManagerOf()?.playerCoinSide?.gameObject.SetActive(false);
        ManagerOf()?.aiCoinSide?.gameObject.SetActive(false);
    }

    private static IModeShell? ManagerOf() => ModeShell.Current;
}
