using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The autoplay player of the flagship scenes: on blue's turn it touches a stock marker, drags the piece over
/// its chosen cell and lets go, all through the real touch; when a result panel is up it presses its button.
/// </summary>
public sealed class FlagshipBot : Behaviour
{
    public const float ThinkSeconds = 0.4f;
    public const int DragFrames = 24;

    private readonly BotFinger finger = new();
    private float readyAt = -1f;

    protected internal override void OnEnable() => finger.Attach();

    protected internal override void OnDisable() => finger.Detach();

    protected internal override void Update()
    {
        if (finger.busy) return;
        var board = GameController.instance.Live();
        var manager = GameManager.instance.Live();
        if (board is null || manager is null) return;
        if (manager.isLevelFinished) PressResultButton(manager);
        else if (board.playerSide == BlockReserveStates.BluePlayer && board.gameState == GameState.Running) PlayWhenReady(board);
        else readyAt = -1f;
    }

    private void PlayWhenReady(GameController board)
    {
        if (readyAt < 0f) readyAt = Time.time + ThinkSeconds;
        if (Time.time < readyAt) return;
        readyAt = -1f;
        var move = FlagshipMoveChooser.Choose(board);
        var marker = MarkerPoint(board.PlayerPieceController!, move.size);
        var drop = move.cell >= 0 ? CellPoint(board.blockDatas[move.cell]) : marker;
        finger.Drag(marker, drop, DragFrames);
    }

    /// <summary>Waits for the panel to finish popping in, as a player would, then presses its button.</summary>
    private void PressResultButton(GameManager manager)
    {
        if (ResultPanelBot.ButtonToPress(manager) is not { } button) return;
        if (readyAt < 0f) readyAt = Time.time + 1.5f;
        if (Time.time < readyAt) return;
        readyAt = -1f;
        finger.Tap(button.GetComponent<RectTransform>()!.screenCenter);
    }

    private static Vector2 MarkerPoint(PieceController stock, int size)
    {
        var marker = stock.transform.GetChild(Math.Clamp(size, 1, 3) - 1);
        var box = marker.gameObject.GetComponent<BoxCollider>();
        return ScreenPoint(marker.TransformPoint(box?.center ?? Vector3.Zero));
    }

    private static Vector2 CellPoint(BlockData cell) =>
        ScreenPoint(cell.transform.position + new Vector3(0f, GameController.LandingHeight, 0f));

    private static Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
