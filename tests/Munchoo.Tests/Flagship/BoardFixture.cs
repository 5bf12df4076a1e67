using System.Numerics;
using Munchoo.Game;
using Munchoo.Platform;

namespace Munchoo.Tests.Flagship;

/// <summary>Records the messages and service calls a scene sends, with the game time of each.</summary>
public sealed class MessageRecorder : Behaviour
{
    public readonly List<(string message, float time, object? arg)> received = new();

    public void PlayJumpAnim() => received.Add(("PlayJumpAnim", Time.time, null));
    public void PlayLandingAnimation() => received.Add(("PlayLandingAnimation", Time.time, null));
    public void ActOnNTT() => received.Add(("ActOnNTT", Time.time, null));
    public void PlaySelectSound() => received.Add(("PlaySelectSound", Time.time, null));
    public void PlayWooshSound() => received.Add(("PlayWooshSound", Time.time, null));
    public void PlayPeopleCheerSound() => received.Add(("PlayPeopleCheerSound", Time.time, null));
    public void PlayConfetiiParticle() => received.Add(("PlayConfetiiParticle", Time.time, null));

    public int Count(string message) => received.Count(r => r.message == message);
}

/// <summary>
/// A scene of a board played from stocks (the flagship, No Tac Toe, Connect 4) in a known position. Positions
/// are one token per cell, row by row: "." for an empty cell, else the side ("B" or "R") and the size of the
/// top piece, for example "R1 R1 . / B2 . . / . . ." on the 3 × 3 board.
/// </summary>
public class PieceBoardFixture<TBoard, TCell, TStock> : IDisposable
    where TBoard : PieceBoard<TCell, TStock> where TCell : BoardCell where TStock : PieceStock
{
    private readonly Func<TBoard?> published;

    public GameHost host { get; }
    public MessageRecorder sounds { get; }

    public PieceBoardFixture(int scene, Func<TBoard?> published, int seed, bool autoplay)
    {
        this.published = published;
        host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = autoplay });
        // The rules cards would take the touches.
        foreach (var key in new[] { GameManager.TutorialKey, Connect4Scene.Connect4TutorialKey }) Prefs.SetFloat(key, 12f);
        host.LoadScene(scene);
        // Ride along on the scene's own sound service, which takes the same messages.
        sounds = GameObject.Find("SoundManager")!.AddComponent<MessageRecorder>();
        host.RunFrames(1);
    }

    public TBoard board => published()!;
    public GameManager manager => GameManager.instance!;
    public TStock blue => board.PlayerPieceController!;
    public TStock red => board.EnemyPieceController!;
    public TCell Cell(int i) => board.blockDatas[i];

    /// <summary>Lays out a position; every piece put on a cell records the messages it receives.</summary>
    public PieceBoardFixture<TBoard, TCell, TStock> Position(string position)
    {
        var tokens = position.Split([' ', '/'], StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(board.blockDatas.Count, tokens.Length);
        for (var i = 0; i < tokens.Length; i++)
            if (tokens[i] != ".") Put(i, tokens[i][0] == 'B' ? BlockReserveStates.BluePlayer : BlockReserveStates.RedPlayer, tokens[i][1] - '0');
        return this;
    }

    public GameObject Put(int cell, BlockReserveStates side, int size)
    {
        var piece = PieceFactory.Create($"Placed{cell}", size, side == BlockReserveStates.BluePlayer, board.allPiecesParent!.transform);
        piece.AddComponent<MessageRecorder>();
        piece.transform.position = Cell(cell).transform.position + new Vector3(0, PieceBoard.LandingHeight, 0);
        var c = Cell(cell);
        c.blockReserveStates = side;
        c.blockValue = size;
        c.lastObject = piece;
        return piece;
    }

    /// <summary>Takes every piece of a size out of a stock, as if they had been played elsewhere.</summary>
    public void Empty(TStock stock, int size)
    {
        foreach (var piece in stock.ListOf(size).ToArray())
        {
            stock.RemoveObjectFromList(piece);
            piece.SetActive(false);
        }
    }

    /// <summary>Blue's drag through the real touch: down on the marker of <paramref name="size"/>, over <paramref name="cell"/>, up.</summary>
    public void Drop(int size, int cell)
    {
        var marker = blue.transform.GetChild(size - 1);
        var from = host.ScreenPointOf(marker.TransformPoint(marker.gameObject.GetComponent<BoxCollider>()!.center));
        var to = host.ScreenPointOf(Cell(cell).transform.position + new Vector3(0, PieceBoard.LandingHeight, 0));
        host.Touch.Down(from);
        for (var i = 1; i <= 6; i++) host.Touch.MoveTo(Vector2.Lerp(from, to, i / 6f));
        host.Touch.Up();
    }

    /// <summary>Red to move now: the turn change runs the computer's whole turn; the cell it played is read back.</summary>
    public int RedPlays()
    {
        var before = board.blockDatas.Select(c => (c.blockReserveStates, c.blockValue)).ToArray();
        board.lastPlayerSide = BlockReserveStates.BluePlayer;
        board.ChangeTurn();
        Assert.True(host.RunUntil(() => board.playerSide == BlockReserveStates.None, 3f));
        return Enumerable.Range(0, before.Length).Single(i => (Cell(i).blockReserveStates, Cell(i).blockValue) != before[i]);
    }

    /// <summary>Makes it <paramref name="side"/>'s turn without the computer's routine.</summary>
    public void TurnOf(BlockReserveStates side) => board.playerSide = side;

    public static MessageRecorder Messages(GameObject piece) => piece.GetComponent<MessageRecorder>()!;

    public void Dispose() => host.Dispose();
}

/// <summary>A flagship scene in a known position.</summary>
public sealed class BoardFixture(MunchooMode mode = MunchooMode.SizeVarient3, int seed = 11, bool autoplay = false)
    : PieceBoardFixture<GameController, BlockData, PieceController>(
        mode == MunchooMode.SizeVarient3 ? 7 : 2, () => GameController.instance, seed, autoplay);
