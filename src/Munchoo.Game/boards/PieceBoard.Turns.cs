using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Coach;
using Munchoo.Game.Flagship;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

/// <summary>
/// The turn flow shared by the boards that pieces are placed on: selection hints, the one entry that plays a
/// move, the glide onto the cell, the line test, results and the turn change. The rules live in
/// <see cref="PieceBoard.state"/>; the cells, stocks and pieces show it. A board says how its turn banner shows
/// and what a completed line means.
/// </summary>
public abstract partial class PieceBoard<TCell, TStock> : PieceBoard, IModeController where TCell : BoardCell where TStock : PieceStock
{
    public List<TCell> blockDatas = new();
    public List<TCell> avalableBlocks = new();
    public TStock? EnemyPieceController;
    public TStock? PlayerPieceController;
    /// <summary>The hint, the review and the computer's level; none on a board built without them.</summary>
    public CoverCoach? coach;

    public override int availableCount => avalableBlocks.Count;

    /// <summary>The turn banner of this board's family.</summary>
    protected abstract void ShowTurn(IModeShell manager, BlockReserveStates side);

    /// <summary>Play begins: the board runs and the banner shows the side to move.</summary>
    public virtual void StartPlay(IModeShell manager)
    {
        gameState = GameState.Running;
        ShowTurn(manager, playerSide);
    }

    /// <summary>The line test after every placement: each completed line of the last mover, in line order.</summary>
    public virtual void CheckGameState()
    {
        Span<int> found = stackalloc int[16];
        var lines = state.Variant.Lines();
        foreach (var i in found[..state.CompletedLines(lastPlayerSide.ToSide(), found)]) CompletedLine(lines[i]);
    }

    /// <summary>What a completed line does: on the swallowing boards the mover wins it.</summary>
    protected abstract void CompletedLine(BoardLine line);

    /// <summary>The cells of a line, in the order they react.</summary>
    protected static int[] CellsOf(BoardLine line) => [.. Enumerable.Range(0, line.Length).Select(i => line[i])];

    public override void CheckBlockValues(int value, GameObject selectedObj)
    {
        currentSelectedPiece = selectedObj;
        currentBlockValue = value;
        avalableBlocks = new List<TCell>();
        // The rings and crosses are a person's hints: the computer's choosing must not read as advice to the player.
        var hints = IsPerson(playerSide);
        foreach (var cell in blockDatas)
            if (cell.CheckBlockValue(value, hints)) avalableBlocks.Add(cell);
    }

    /// <summary>A side to move with no piece left ends the game as a tie.</summary>
    public void CheckPiecesIsAvailable(BlockReserveStates side)
    {
        if (StockOf(side) is { pieceCount: <= 0 }) ModeShell.Current?.Tie();
    }

    public void ChangeTurn()
    {
        var side = lastPlayerSide == BlockReserveStates.BluePlayer ? BlockReserveStates.RedPlayer : BlockReserveStates.BluePlayer;
        playerSide = side;
        CheckPiecesIsAvailable(side);
        if (ModeShell.Current is { } manager) ShowTurn(manager, side);
        if (IsComputer(side)) StartCoroutine(AiControl());
    }

    public override void PlaySelected(BoardCell cell) => PlayByPerson(playerSide, new PieceMove(currentBlockValue, cell.cellNumber), currentSelectedPiece);

    /// <summary>
    /// The one entry through which every move is played, the player's, the computer's, or one handed in from
    /// elsewhere: the state takes the move, the log gets one line, the piece leaves its stock and glides onto
    /// its cell. A move the state refuses changes nothing and answers false. Any unplayed piece of the size
    /// stands in when <paramref name="piece"/> is not one.
    /// </summary>
    public override bool Play(BlockReserveStates mover, PieceMove move, GameObject? piece = null)
    {
        var side = mover.ToSide();
        if (side == Side.None || StockOf(mover) is not { } stock) return false;
        var before = state.ToMove == side ? state : state.WithToMove(side);
        if (!before.IsLegal(move)) return false;
        state = before.Apply(move);
        Log.Info($"move: {PieceBoardState.Name(side)} {move}");
        if (stock.SizeOf(piece) != move.Size) piece = stock.ListOf(move.Size)[0];
        stock.RemoveObjectFromList(piece!);
        var cell = blockDatas[move.Cell];
        var covered = cell.lastObject;
        cell.Receive(piece!);
        (currentSelectedPiece, currentBlockValue) = (piece, move.Size);
        Land(mover, cell, piece!, covered);
        return true;
    }

    /// <summary>The moved piece's way onto its cell: on a board of turns the landing and then the turn change.</summary>
    protected virtual void Land(BlockReserveStates mover, TCell cell, GameObject piece, GameObject? covered) =>
        StartCoroutine(LerpPiecePosition(cell, covered));

    /// <summary>
    /// Ends the computer's turn by placing its selected piece on <paramref name="target"/>, checked once more
    /// just before it goes. Only a red piece chosen in this turn may be placed (with an empty stock the
    /// selection is still the player's last piece, and the turn ends without a move), and only where the cell
    /// still takes that piece's size; a target that no longer does gives way to any cell that does.
    /// </summary>
    protected void PlaceComputerPiece(TStock stock, int target)
    {
        var piece = currentSelectedPiece;
        var size = stock.SizeOf(piece);
        if (target < 0 || size == 0) return;
        var red = state.ToMove == Side.Red ? state : state.WithToMove(Side.Red);
        if (!red.IsLegal(new PieceMove(size, target))) target = PieceSelection.RandomCell(red.AcceptingCells(size, Side.Red), RuntimeRandom.Instance);
        if (target >= 0) Play(BlockReserveStates.RedPlayer, new PieceMove(size, target), piece);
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

    /// <summary>The piece glides from its stock onto the cell; it lands with a squash and, over a swallowed piece, a splash.</summary>
    public IEnumerator FlyOnto(GameObject piece, BoardCell cell, GameObject? covered)
    {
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
