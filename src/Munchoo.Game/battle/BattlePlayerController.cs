using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// The player's drag of a ship while the fleet is arranged: the ship follows the pointer from cell to cell
/// (or hangs over the ground beside the board), and on release stays where it fits or goes back to where the
/// drag began. One ship at a time.
/// </summary>
public sealed class BattlePlayerController : Behaviour
{
    public const float RayLength = 1000f;

    [ThreadStatic] public static BattlePlayerController? instance;

    /// <summary>Layers the drag ray passes through.</summary>
    public int IgnoreMe;
    public Coroutine? dragRoutine;

    public bool isDragging { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A touch went down on a ship: it lets the drag ray through and follows the pointer.</summary>
    public void PickUp(BattlePiecePatternParent ship)
    {
        if (isDragging) return;
        ship.ToggleCollider(false);
        StartDragIEnumrator(ship.gameObject, ship);
    }

    public void StartDragIEnumrator(GameObject piece, BattlePiecePatternParent ship)
    {
        isDragging = true;
        dragRoutine = StartCoroutine(Drag(ship));
    }

    // The routine takes one step per frame (the wait of half a frame resumes on the next one).
    private IEnumerator Drag(BattlePiecePatternParent ship)
    {
        var start = ship.transform.position;
        while (true)
        {
            if (Input.touchHeld && BattleGameController.instance.Live()?.gameStates == GameStates.ShipArranging) Follow(ship);
            if (!Input.touchHeld)
            {
                // The contacts of the last move are known only after a physics step: judge the drop on them.
                yield return WaitForFixedUpdate.Instance;
                SetDown(ship, start);
                isDragging = false;
                dragRoutine = null;
                yield break;
            }
            yield return null;
        }
    }

    private void Follow(BattlePiecePatternParent ship)
    {
        var camera = Camera.main;
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(Input.touchPosition), out var hit, RayLength, ~IgnoreMe)) return;
        var t = ship.transform;
        if (hit.collider.gameObject.CompareTag(BattleTags.Block)) StandOn(ship, hit.collider.transform.position);
        else if (hit.collider.gameObject.CompareTag(BattleTags.Ground))
        {
            ship.ToggleCollider(false);
            ship.ClearBlockList();
            t.position = hit.point with { Y = t.position.Y };
            ship.isOnRightPlace = false;
            ship.Paint(BlockColor.Red);
            BattleGameController.instance.Live()?.CheckAllShipPositions();
        }
    }

    /// <summary>The carried ship stands on the cell at <paramref name="cell"/>; the contacts then claim its cells and judge its colour.</summary>
    public static void StandOn(BattlePiecePatternParent ship, System.Numerics.Vector3 cell)
    {
        var t = ship.transform;
        if (t.position.X == cell.X && t.position.Z == cell.Z && ship.PatternCollider.Length > 0 && ship.PatternCollider[0].enabled) return;
        ship.ToggleCollider(false);
        ship.ClearBlockList();
        t.position = cell with { Y = t.position.Y };
        ship.ToggleCollider(true);
    }

    /// <summary>The end of a carry: the ship stays where it fits, else goes back to <paramref name="start"/>; the start button follows.</summary>
    public static void SetDown(BattlePiecePatternParent ship, System.Numerics.Vector3 start)
    {
        if (!ship.isOnRightPlace) PutBack(ship, start);
        else Land(ship);
        ship.ToggleCollider(true);
        BattleGameController.instance.Live()?.CheckAllShipPositions();
    }

    /// <summary>A ship set down where it fits: its wobbles drop onto their cells with a squash and a puff of dust.</summary>
    private static void Land(BattlePiecePatternParent ship)
    {
        foreach (var wobble in ship.WobblePieces) wobble.SendMessage(nameof(SkinActivator.PlayLandingAnimation));
    }

    /// <summary>Back to where the drag began; if that was on the board, its cells are claimed anew by the contacts.</summary>
    private static void PutBack(BattlePiecePatternParent ship, System.Numerics.Vector3 start)
    {
        ship.ToggleCollider(false);
        ship.ClearBlockList();
        ship.transform.position = start;
        ship.Paint(BlockColor.Normal);
    }
}
