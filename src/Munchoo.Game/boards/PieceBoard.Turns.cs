using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Flagship;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

/// <summary>
/// The turn flow shared by the boards that pieces are placed on: selection hints, the glide onto the cell, the
/// line test's bookkeeping, results and the turn change. A board says how its turn banner shows, which lines
/// it tests and what a completed line means.
/// </summary>
public abstract partial class PieceBoard<TCell, TStock> : PieceBoard, IModeController where TCell : BoardCell where TStock : PieceStock
{
    public List<TCell> blockDatas = new();
    public List<TCell> avalableBlocks = new();
    public TStock? EnemyPieceController;
    public TStock? PlayerPieceController;

    public override int availableCount => avalableBlocks.Count;

    /// <summary>The turn banner of this board's family.</summary>
    protected abstract void ShowTurn(IModeShell manager, BlockReserveStates side);

    /// <summary>Play begins: the board runs and the banner shows the side to move.</summary>
    public virtual void StartPlay(IModeShell manager)
    {
        gameState = GameState.Running;
        ShowTurn(manager, playerSide);
    }

    /// <summary>The line test after every placement.</summary>
    public abstract void CheckGameState();

    public override void CheckBlockValues(int value, GameObject selectedObj)
    {
        currentSelectedPiece = selectedObj;
        currentBlockValue = value;
        avalableBlocks = new List<TCell>();
        foreach (var cell in blockDatas)
            if (cell.CheckBlockValue(value, true)) avalableBlocks.Add(cell);
    }

    public override void CheckOnlyBlockValue(int value) =>
        avalableBlocks = blockDatas.Where(cell => cell.CheckBlockValue(value, false)).ToList();

    /// <summary>A side to move with no piece left ends the game as a tie; then <paramref name="val"/> is added to its count.</summary>
    public void CheckPiecesIsAvailable(BlockReserveStates side, int val)
    {
        var stock = StockOf(side);
        if (stock is null) return;
        if (stock.pieceCount <= 0) ModeShell.Current?.Tie();
        stock.pieceCount += val;
    }

    public void ChangeTurn()
    {
        var side = lastPlayerSide == BlockReserveStates.BluePlayer ? BlockReserveStates.RedPlayer : BlockReserveStates.BluePlayer;
        playerSide = side;
        CheckPiecesIsAvailable(side, 0);
        if (ModeShell.Current is { } manager) ShowTurn(manager, side);
        if (side == BlockReserveStates.RedPlayer) StartCoroutine(AiControl());
    }

    /// <summary>
    /// Ends the computer's turn by placing its selected piece on <paramref name="target"/>, checked once more
    /// just before it goes. Only a red piece chosen in this turn may be placed (with an empty stock the
    /// selection is still the player's last piece, and the turn ends without a move), and only where the cell
    /// still takes that piece's size; a target that no longer does gives way to any cell that does.
    /// </summary>
    protected void PlaceComputerPiece(TStock stock, TCell? target)
    {
        var piece = currentSelectedPiece;
        var size = stock.SizeOf(piece);
        if (target is null || size == 0) return;
        if (size != currentBlockValue || !target.CheckBlockValue(size, false))
        {
            CheckBlockValues(size, piece!);
            if (avalableBlocks.Count == 0) return;
            target = avalableBlocks[Rng.Range(0, avalableBlocks.Count)];
        }
        target.SetBlockAsDestination();
    }

    public TStock? StockOf(BlockReserveStates side) => side switch
    {
        BlockReserveStates.RedPlayer => EnemyPieceController,
        BlockReserveStates.BluePlayer => PlayerPieceController,
        _ => null,
    };

    public override IEnumerator LerpPiecePosition(BoardCell cell, GameObject? covered)
    {
        lastPlayerSide = playerSide;
        CheckPiecesIsAvailable(lastPlayerSide, -1);
        playerSide = BlockReserveStates.None;
        foreach (var c in blockDatas) c.CheckBlockValue(BoardCell.ResetValue, true);
        yield return FlyOnto(currentSelectedPiece!, cell, covered);
        yield return new WaitForSeconds(SettleSeconds);
        CheckGameState();
        covered?.SetActive(false);
        if (gameState == GameState.Running) AfterMove();
    }

    /// <summary>What follows a move that left the game running: the flagship passes the turn.</summary>
    protected virtual void AfterMove() => ChangeTurn();

    /// <summary>The piece leaves its stock and glides onto the cell; it lands with a squash and, over a swallowed piece, a splash.</summary>
    public IEnumerator FlyOnto(GameObject piece, BoardCell cell, GameObject? covered)
    {
        piece.GetComponentInParent<PieceStock>()?.RemoveObjectFromList(piece);
        piece.transform.SetParent(allPiecesParent?.transform, true);
        var target = cell.transform.position + new Vector3(0f, LandingHeight, 0f);
        SoundManager.instance.Live()?.PlayWooshSound();
        Haptics.Impact(HapticImpact.Light);
        while (Vector3.Distance(piece.transform.position, target) >= 0.01f)
        {
            piece.transform.position += (target - piece.transform.position) * GlideShare;
            yield return WaitForEndOfFrame.Instance;
        }
        piece.SendMessage(nameof(SkinActivator.PlayLandingAnimation));
        // The landing splashes in the colours of the piece it swallows.
        if (covered is not null && piece.GetComponent<SkinActivator>() is { } skin)
            skin.PlayBloodParticle(covered.GetComponent<SkinActivator>()?.skinType ?? PieceSkinTypes.None);
    }

    /// <summary>Whether every cell of the line is owned by <paramref name="side"/>.</summary>
    protected bool LineOwnedBy(ReadOnlySpan<int> line, BlockReserveStates side)
    {
        foreach (var i in line)
            if (blockDatas[i].blockReserveStates != side) return false;
        return true;
    }

    /// <summary>The completed line is marked, and its pieces react one after the other, a random moment of up to 0.3 s apart.</summary>
    protected IEnumerator AnimateLine(params int[] line)
    {
        LineMark.Show([.. line.Select(i => blockDatas[i].transform.position)], FlagshipBoard.Top, lineMarkColor);
        for (var i = 0; i < line.Length; i++)
        {
            AnimateLinePiece(blockDatas[line[i]]);
            if (i < line.Length - 1) yield return new WaitForSeconds(Rng.Range(0f, 0.3f));
        }
    }

    /// <summary>The colour the completed line is marked in.</summary>
    protected virtual Color lineMarkColor => Palette.Gold;

    /// <summary>How one piece of a completed line reacts.</summary>
    protected virtual void AnimateLinePiece(TCell cell) => cell.PlayJumpAnimationOnPiece();

    /// <summary>Hands the result to the game manager: a blue win with confetti and cheering after 1.5 s, a red one after 1 s.</summary>
    protected void ReportWinner(BlockReserveStates winner)
    {
        var manager = ModeShell.Current;
        if (winner == BlockReserveStates.BluePlayer)
        {
            ParticleManager.instance.Live()?.PlayConfetiiParticle();
            SoundManager.instance.Live()?.PlayPeopleCheerSound();
            manager?.Invoke(nameof(IModeShell.LevelComplete), 1.5f);
            gameState = GameState.LevelComplete;
        }
        else
        {
            manager?.Invoke(nameof(IModeShell.GameOver), 1f);
            gameState = GameState.GameOver;
        }
    }
}
