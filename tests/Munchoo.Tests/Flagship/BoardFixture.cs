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
    public void PlaySelectSound() => received.Add(("PlaySelectSound", Time.time, null));
    public void PlayWooshSound() => received.Add(("PlayWooshSound", Time.time, null));
    public void PlayPeopleCheerSound() => received.Add(("PlayPeopleCheerSound", Time.time, null));
    public void PlayConfetiiParticle() => received.Add(("PlayConfetiiParticle", Time.time, null));

    public int Count(string message) => received.Count(r => r.message == message);
}

/// <summary>
/// A flagship scene in a known position. Positions are nine tokens, row by row: "." for an empty cell, else
/// the side ("B" or "R") and the size of the top piece, for example "R1 R1 . / B2 . . / . . .".
/// </summary>
public sealed class BoardFixture : IDisposable
{
    public GameHost host { get; }
    public MessageRecorder sounds { get; }

    public BoardFixture(MunchooMode mode = MunchooMode.SizeVarient3, int seed = 11, bool autoplay = false)
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = autoplay });
        host.LoadScene(mode == MunchooMode.SizeVarient3 ? 7 : 2);
        // Ride along on the scene's own sound service, which takes the same messages.
        sounds = GameObject.Find("SoundManager")!.AddComponent<MessageRecorder>();
        host.RunFrames(1);
    }

    public GameController board => GameController.instance!;
    public GameManager manager => GameManager.instance!;
    public PieceController blue => board.PlayerPieceController!;
    public PieceController red => board.EnemyPieceController!;
    public BlockData Cell(int i) => board.blockDatas[i];

    /// <summary>Lays out a position; every piece put on a cell records the messages it receives.</summary>
    public BoardFixture Position(string position)
    {
        var tokens = position.Split([' ', '/'], StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(9, tokens.Length);
        for (var i = 0; i < 9; i++)
            if (tokens[i] != ".") Put(i, tokens[i][0] == 'B' ? BlockReserveStates.BluePlayer : BlockReserveStates.RedPlayer, tokens[i][1] - '0');
        return this;
    }

    public GameObject Put(int cell, BlockReserveStates side, int size)
    {
        var piece = PieceFactory.Create($"Placed{cell}", size, side == BlockReserveStates.BluePlayer, board.allPiecesParent!.transform);
        piece.AddComponent<MessageRecorder>();
        piece.transform.position = Cell(cell).transform.position + new Vector3(0, GameController.LandingHeight, 0);
        var c = Cell(cell);
        c.blockReserveStates = side;
        c.blockValue = size;
        c.lastObject = piece;
        return piece;
    }

    /// <summary>Takes every piece of a size out of a stock, as if they had been played elsewhere.</summary>
    public void Empty(PieceController stock, int size)
    {
        foreach (var piece in stock.ListOf(size).ToArray())
        {
            stock.RemoveObjectFromList(piece);
            piece.SetActive(false);
        }
    }

    /// <summary>Makes it <paramref name="side"/>'s turn without the computer's routine.</summary>
    public void TurnOf(BlockReserveStates side) => board.playerSide = side;

    public static MessageRecorder Messages(GameObject piece) => piece.GetComponent<MessageRecorder>()!;

    public void Dispose() => host.Dispose();
}
