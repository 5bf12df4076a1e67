using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Flagship;

/// <summary>Records the messages a piece receives, with the game time of each.</summary>
public sealed class MessageRecorder : Behaviour
{
    public readonly List<(string message, float time, object? arg)> received = new();

    public void PlayJumpAnim() => received.Add((nameof(SkinActivator.PlayJumpAnim), Time.time, null));
    public void PlayLandingAnimation() => received.Add((nameof(SkinActivator.PlayLandingAnimation), Time.time, null));
    public void ActOnNTT() => received.Add((nameof(SkinActivator.ActOnNTT), Time.time, null));

    public int Count(string message) => received.Count(r => r.message == message);
}

/// <summary>Positions laid on a board's scene.</summary>
public static class BoardLayout
{
    /// <summary>
    /// Lays a board out as the rules' position text writes it (blue to move unless it says otherwise; how the
    /// turns came about does not matter here).
    /// </summary>
    public static void Lay<TCell, TStock>(PieceBoard<TCell, TStock> board, string position) where TCell : BoardCell where TStock : PieceStock
    {
        var text = position.Contains("to move") ? position : position + " | blue to move";
        board.ShowState(PieceBoardState.Parse(board.state.Variant, text.Contains("by chance") ? text : text + " | by chance"));
    }
}

/// <summary>
/// A scene of a board played from stocks (the flagship, No Tac Toe, Four in a Row) in a known position, written as
/// <see cref="PieceBoardState.Parse"/> reads it.
/// </summary>
public class PieceBoardFixture<TBoard, TCell, TStock> : IDisposable
    where TBoard : PieceBoard<TCell, TStock> where TCell : BoardCell where TStock : PieceStock
{
    private readonly Func<TBoard?> published;

    public GameHost host { get; }

    /// <param name="handOver">The free-play hand-over the home screen would leave for the scene (none: a tournament's game).</param>
    public PieceBoardFixture(int scene, Func<TBoard?> published, int seed, bool autoplay, int handOver = GameManager.FreePlayNone)
    {
        this.published = published;
        host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = autoplay });
        // The rules cards would take the touches.
        foreach (var key in new[] { GameManager.TutorialKey, FlagshipModes.ThreeTacToeTutorialKey, FourInARowScene.FourInARowTutorialKey }) Prefs.SetFloat(key, 12f);
        Prefs.SetInt(GameManager.FreePlayKey, handOver);
        host.LoadScene(scene);
        host.RunFrames(1);
    }

    public TBoard board => published()!;
    public GameManager manager => GameManager.instance!;
    public TStock blue => board.PlayerPieceController!;
    public TStock red => board.EnemyPieceController!;
    public TCell Cell(int i) => board.blockDatas[i];

    /// <summary>How often the scene has played a clip (a name of <see cref="SoundNames"/>).</summary>
    public int Played(string clip) => host.Sounds.Count(s => s.clip == clip);

    /// <summary>Lays out a position (see <see cref="BoardLayout.Lay"/>); every piece on a cell records the messages it receives.</summary>
    public PieceBoardFixture<TBoard, TCell, TStock> Position(string position)
    {
        BoardLayout.Lay(board, position);
        foreach (var cell in board.blockDatas)
            if (cell.lastObject is { } piece && piece.GetComponent<MessageRecorder>() is null) piece.AddComponent<MessageRecorder>();
        return this;
    }

    /// <summary>The board as it stands with no piece of <paramref name="size"/> left in <paramref name="stock"/>, as if they had been played elsewhere.</summary>
    public void Empty(TStock stock, int size)
    {
        var clauses = board.state.ToString().Split(" | ");
        var side = stock.playerSide == BlockReserveStates.BluePlayer ? "blue" : "red";
        for (var i = 0; i < clauses.Length; i++)
        {
            var words = clauses[i].Split(' ');
            if (words.Length != 4 || words[0] != side) continue;
            words[size] = "0";
            clauses[i] = string.Join(' ', words);
        }
        Position(string.Join(" | ", clauses));
    }

    /// <summary>A drag through the real touch (blue's unless told): down on the marker of <paramref name="size"/>, over <paramref name="cell"/>, up.</summary>
    public void Drop(int size, int cell, TStock? stock = null)
    {
        var from = MarkerPoint(stock ?? blue, size);
        var to = host.ScreenPointOf(Cell(cell).transform.position + new Vector3(0, PieceBoard.LandingHeight, 0));
        host.Touch.Down(from);
        for (var i = 1; i <= 6; i++) host.Touch.MoveTo(Vector2.Lerp(from, to, i / 6f));
        host.Touch.Up();
    }

    /// <summary>Where the marker of <paramref name="size"/> on <paramref name="stock"/> is on screen.</summary>
    public Vector2 MarkerPoint(TStock stock, int size)
    {
        var marker = stock.transform.GetChild(size - 1);
        return host.ScreenPointOf(marker.TransformPoint(marker.gameObject.GetComponent<BoxCollider>()!.center));
    }

    /// <summary>Red to move now: the turn change runs the computer's whole turn; the cell it played is read back.</summary>
    public int RedPlays()
    {
        var before = board.state;
        board.lastPlayerSide = BlockReserveStates.BluePlayer;
        board.ChangeTurn();
        Assert.True(host.RunUntil(() => board.playerSide == BlockReserveStates.None, 3f));
        return Enumerable.Range(0, before.CellCount).Single(i => (board.state.OwnerOf(i), board.state.SizeAt(i)) != (before.OwnerOf(i), before.SizeAt(i)));
    }

    /// <summary>Makes it <paramref name="side"/>'s turn without the computer's routine.</summary>
    public void TurnOf(BlockReserveStates side) => board.playerSide = side;

    public static MessageRecorder Messages(GameObject piece) => piece.GetComponent<MessageRecorder>()!;

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>A flagship scene in a known position.</summary>
public sealed class BoardFixture(MunchooMode mode = MunchooMode.SizeVarient3, int seed = 11, bool autoplay = false,
    int handOver = GameManager.FreePlayNone)
    : PieceBoardFixture<GameController, BlockData, PieceController>(
        mode == MunchooMode.SizeVarient3 ? 7 : 2, () => GameController.instance, seed, autoplay, handOver);
