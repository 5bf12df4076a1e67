/*
 * Plays games for two people at one screen, and the way into them, through game scenes on a
 * headless host. The tests act as the players would, with drops, taps and touches, let simulated
 * time run, and then read the board state, the panels and the saved numbers. The waiting is part
 * of the check: a computer opponent that wrongly took red's turn would show in the seconds run
 * after the turn has passed. BoardFixture, CheckersBoard and CoinFixture build the scenes, and the
 * handOver value or GameManager.opponentKind makes the game one for two.
 */
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;
using Munchoo.Tests.Flagship;

namespace Munchoo.Tests.TwoPlayer;

public class HotSeatTests
{
    [Fact]
    public void Two_people_play_a_whole_game_with_the_mouse_and_nothing_is_paid()
    {
        using var f = new BoardFixture(Game.Boards.MunchooMode.SizeVarient2, handOver: GameManager.FreePlayTwoPlayers);
        var (coins, level) = (f.manager.totalCoin, Prefs.GetInt(GameManager.LevelNumberKey));
        Assert.Equal("Red's turn", f.manager.redText!.GetComponent<Text>()!.text);

        // Blue takes cells 0, 1 and 2 while red takes 3 and 4, so the fifth drop completes blue's
        // line. Each drop names its stock, because both sides are moved from this screen.
        foreach (var (stock, cell) in new[] { (f.blue, 0), (f.red, 3), (f.blue, 1), (f.red, 4), (f.blue, 2) })
        {
            f.Drop(1, cell, stock);
            Assert.True(f.host.RunUntil(() => f.board.state.OwnerOf(cell) != Side.None, 3f), $"the drop on cell {cell} was not played");
            f.host.RunSeconds(1.5f);
        }
        f.host.RunSeconds(2f);

        Assert.Equal(Outcome.BlueWon, f.board.state.Outcome);
        Assert.True(f.manager.twoPlayerPanel!.activeSelf);
        Assert.Equal("Blue wins!", f.manager.twoPlayerPanel.transform.Find("Card")!.Find("Headline")!.gameObject.GetComponent<Text>()!.text);
        Assert.False(f.manager.levelCompletePanel!.activeSelf);
        Assert.Equal((coins, level), (f.manager.totalCoin, Prefs.GetInt(GameManager.LevelNumberKey)));
        // The win must be booked under TwoPlayers; the zero under Computer shows that it was not
        // counted there as well.
        Assert.Equal(1, GameStatistics.Of(ModeString.Two_Tac_Toe, OpponentKind.TwoPlayers).won);
        Assert.Equal(0, GameStatistics.Of(ModeString.Two_Tac_Toe, OpponentKind.Computer).played);
    }

    [Fact]
    public void Against_the_computer_reds_stock_stays_the_computers()
    {
        using var f = new BoardFixture(Game.Boards.MunchooMode.SizeVarient2);
        // With the turn given to red, a refused drop cannot be put down to blue being to move. A
        // move by the computer within the ten frames would change the state too, so that wait has
        // to stay short.
        f.TurnOf(Game.Boards.BlockReserveStates.RedPlayer);
        var before = f.board.state;

        f.Drop(1, 4, f.red);
        f.host.RunFrames(10);

        Assert.Equal(before, f.board.state);
    }

    [Fact]
    public void The_free_play_panels_two_player_view_opens_a_mode_for_two_without_a_ticket()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 3 });
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(2);
        var gm = GameManager.instance!;
        var tickets = gm.goldenTicketCount;
        gm.ModePanel!.SetActive(true);
        var card = gm.ModePanel.transform.Find("Card")!;
        host.RunFrames(30);

        host.Tap(card.Find("TwoPlayersButton")!.gameObject);
        // The slot is looked up by its mode, so the test does not depend on the order of the card.
        // First throws if no slot shows the mode.
        var slot = Enumerable.Range(0, ModeCatalogue.Modes.Count).First(s => FreePlayPanel.ModeAt(s) == ModeString.Four_In_A_Row);
        // A mode open to two has no ComputerOnly child at all, so one that is merely hidden would
        // fail here.
        Assert.Null(card.Find("Mode" + slot)!.Find("ComputerOnly"));
        var whack = Enumerable.Range(0, ModeCatalogue.Modes.Count).First(s => FreePlayPanel.ModeAt(s) == ModeString.Whack_A_Wobble);
        Assert.True(card.Find("Mode" + whack)!.Find("ComputerOnly")!.gameObject.activeSelf);
        var twoTacToe = Enumerable.Range(0, ModeCatalogue.Modes.Count).First(s => FreePlayPanel.ModeAt(s) == ModeString.Two_Tac_Toe);
        host.Tap(card.Find("Mode" + twoTacToe)!.gameObject);
        host.RunFrames(30);
        host.Tap(GameObject.Find("NetworkHowCard")!.transform.Find("Card")!.Find("AtThisScreenButton")!.gameObject);

        host.RunSeconds(2f);

        Assert.Equal(2, host.ActiveScene);
        Assert.True(GameManager.instance!.bothSidesPeople);
        Assert.Equal(tickets, GameManager.instance.goldenTicketCount);
    }
}

public class CheckersHotSeatTests
{
    [Fact]
    public void Red_moves_by_touch_in_a_game_for_two_and_the_computer_stays_out()
    {
        using var board = new Variants.CheckersBoard(Munchoo.Rules.Checkers.CheckersState.Start);
        board.manager.opponentKind = OpponentKind.TwoPlayers;
        // The board is built before opponentKind is changed, so the colliders are set once more
        // for the new kind of game.
        board.controller.ActiveColliderForPlayerMovement();

        TouchMove(board);
        // CheckersBoard.ComputerMoves allows 2.5 seconds for a whole computer move. Red still
        // being to move after 3 shows that the computer did not play.
        board.host.RunSeconds(3f);
        Assert.Equal(Side.Red, board.controller.state.ToMove);

        TouchMove(board);
        Assert.Equal(Side.Blue, board.controller.state.ToMove);
    }

    /// <summary>The side to move's first legal move, touched as a person gives it: the piece, then its target.</summary>
    private static void TouchMove(Variants.CheckersBoard board)
    {
        // The first legal move is taken, so the state must have one: moves[0] throws on an empty
        // list.
        var moves = new List<Munchoo.Rules.Checkers.CheckersMove>();
        board.controller.state.LegalMoves(moves);
        board.Touch(Variants.CheckersBoard.NameOf(board.controller.blockDataCheckers.Single(s => s.square == moves[0].From)));
        board.Touch(Variants.CheckersBoard.NameOf(board.controller.blockDataCheckers.Single(s => s.square == moves[0].To)));
        board.host.RunSeconds(1.5f);
    }
}

public class CoinHotSeatTests
{
    [Fact]
    public void A_toss_won_by_red_waits_for_red_to_play_and_blue_calls_each_toss()
    {
        using var f = new Flip.CoinFixture();
        GameManager.instance!.opponentKind = OpponentKind.TwoPlayers;
        var before = f.board.state;

        // Hands red the turn directly, in place of a toss that red wins. An unchanged count of
        // red's pieces three seconds later shows that no computer placed one.
        f.board.ChangeTurn(Game.Boards.BlockReserveStates.RedPlayer);
        f.host.RunSeconds(3f);

        Assert.Equal(before.PiecesLeft(Side.Red), f.board.state.PiecesLeft(Side.Red));
        Assert.True(f.red.playedByPerson);
        f.UntilCallButtons();
        Assert.Equal("Blue's toss: call it!", f.coin.buttonsParent!.transform.Find("Prompt")!.gameObject.GetComponent<Text>()!.text);
    }
}
