using System.Collections;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Battle;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// Battle Wobbles. The rules' state is the one truth of the game (both fleets, every shot, whose shot it is, the
/// result); this controller shows it: the two boards and fleets, the arrangement of the player's fleet, the
/// start of battle that covers the player's board, and (in its other parts) the turns, the missiles and the end.
/// Every ship fixed and every shot fired, the player's or the computer's, goes through <see cref="Play"/>.
/// </summary>
public sealed partial class BattleGameController : Behaviour, IModeController
{
    public const float CoverStepSeconds = 0.02f;
    public const float ArrangeFieldOfView = 40f;
    public const float BattleFieldOfView = 30f;
    public const float ZoomSeconds = 1f;

    [ThreadStatic] public static BattleGameController? instance;

    public List<BattleBlockData> PlayerBlockData = new();
    public List<BattleBlockData> AIBlockData = new();
    public List<BattlePiecePatternParent> playerShips = new();
    public List<BattlePiecePatternParent> aiShips = new();
    public GameObject? missilePrefab;
    public GameObject? PlayerMissileSpawnPoint, AIMisileSpawnPoint;
    public BattleAIController? aIController;
    public BattleUIManager? uiManager;
    public PlayerSides playerSide = PlayerSides.AI;
    public PlayerSides preSide;
    public GameStates gameStates = GameStates.None;
    public Transform? mainCameraTransform;
    public BattleState state = BattleState.New();

    /// <summary>The start button has been pressed: the fleet is fixed and the board is being covered.</summary>
    public bool battleStarted { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        playerFleet = [.. playerShips];
        aiFleet = [.. aiShips];
        state = BattleState.New(playerSide == PlayerSides.Player ? Side.Red : Side.Blue);
        foreach (var placement in aIController?.ArrangeFleet() ?? []) Play(placement);
        aIController?.SetBoxes(AIBlockData, PlayerBlockData);
        uiManager?.UpdateEnemyShipCount(aiShips.Count);
        uiManager?.UpdatePlayerShipCount(playerShips.Count);
        preSide = playerSide;
        mainCameraTransform = Camera.main?.transform;
    }

    public void StartPlay(IModeShell manager) => gameStates = GameStates.ShipArranging;

    /// <summary>The start button shows exactly while every ship of the player stands where it fits.</summary>
    public void CheckAllShipPositions()
    {
        var ready = !battleStarted && playerShips.TrueForAll(ship => ship.isOnRightPlace);
        uiManager?.StartBattleButton?.SetActive(ready);
    }

    /// <summary>The start of battle: the fleet is fixed, the camera zooms in and boxes land on the player's cells one by one.</summary>
    public void ClickOnStart()
    {
        if (battleStarted || gameStates != GameStates.ShipArranging || !playerShips.TrueForAll(ship => ship.isOnRightPlace)) return;
        var placements = playerShips.Select(Placement).ToList();
        if (placements.Any(p => !state.IsLegal(p))) return;
        battleStarted = true;
        uiManager?.StartBattleButton?.SetActive(false);
        foreach (var ship in playerShips) ship.SendAllPiecePositionToBlocks();
        foreach (var placement in placements) Play(placement);
        StartCoroutine(CoverBoard());
        StartCoroutine(Zoom());
    }

    /// <summary>Where a ship of the player stands, as the cells it has claimed say: its anchor, if they are the cells of its shape.</summary>
    private BattleMove Placement(BattlePiecePatternParent ship)
    {
        var cells = ship.ConnectedBlocks.Aggregate(0u, (set, cell) => set | 1u << PlayerBlockData.IndexOf(cell));
        var anchor = Enumerable.Range(0, BattleFleet.Cells).FirstOrDefault(a => BattleFleet.Footprint(ship.shipNumber, a) == cells, BattleFleet.None);
        return BattleMove.Place(Side.Blue, ship.shipNumber, anchor);
    }

    private IEnumerator Zoom()
    {
        var camera = Camera.main;
        var start = Time.time;
        while (camera is not null)
        {
            var elapsed = Time.time - start;
            if (elapsed >= ZoomSeconds)
            {
                camera.fieldOfView = BattleFieldOfView;
                yield break;
            }
            camera.fieldOfView = ArrangeFieldOfView + (BattleFieldOfView - ArrangeFieldOfView) * (elapsed / ZoomSeconds);
            yield return null;
        }
    }

    // Each box is due a fixed step after the one before, counted from the press, so the covering takes
    // n × 0.02 s whatever the frame rate (several boxes land in one frame when frames are longer than a step).
    private IEnumerator CoverBoard()
    {
        var due = Time.time;
        foreach (var cell in PlayerBlockData)
        {
            due += CoverStepSeconds;
            while (Time.time < due - 1e-5f) yield return null;
            cell.CoverWithBox();
        }
        gameStates = GameStates.Battle;
        ChangeTurn();
        StartCoroutine(PlayerInput());
    }
}
