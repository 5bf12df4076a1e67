/*
 * Runs network games with both ends in one process: a game scene on a headless host, and a bare
 * NetGame as the friend, joined over a loopback link. The friend is polled by the test, so the
 * Until helpers run one frame of the scene and poll the friend on each pass until a condition
 * holds. The tests make moves from either end and compare the two states, or end the link and read
 * the notice. Where this side hosts it plays blue; in the join test the friend hosts, and this
 * side plays red.
 */
using Munchoo.Net;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
using Munchoo.Game.TwoPlayer;
using Munchoo.Tests.Flagship;
using Munchoo.Tests.Network;
using Munchoo.Game.Statistics;

namespace Munchoo.Tests.TwoPlayer;

/// <summary>A network game on a real board scene (the host's), its friend a bare network guest in the test.</summary>
public class NetworkSceneTests
{
    private sealed class Game : IDisposable
    {
        /// <summary>
        /// A field initializer runs before the constructor body, so the board fixture exists by the
        /// time NetworkPlay.Begin is given the link.
        /// </summary>
        public readonly BoardFixture f = new(MunchooMode.SizeVarient2, handOver: GameManager.FreePlayNetwork);
        public readonly NetGame<PieceBoardState, PieceMove> friend;
        public readonly NetLink link;

        public Game()
        {
            // Both ends share these settings. The timeout of 1000 ms keeps the wait short in the
            // test where the friend vanishes.
            var settings = NetPair.Settings("1.0", [], disconnectTimeoutMs: 1000);
            // Port 0 lets the system pick a free port, which link.Port then gives to the joining
            // friend. The 2 is the number of the Two Tac Toe scene.
            link = NetLink.Host(0, 2, settings);
            NetworkPlay.Begin(link, autoplay: false);
            friend = new NetGame<PieceBoardState, PieceMove>(NetLink.Join(NetSettings.Loopback(link.Port), settings), PieceBoardState.Start(PieceVariant.TwoTacToe));
            // The friend must hold the host's state and this end must be in play before a test
            // drops its first piece.
            Until(() => friend.HasState && link.Phase == NetPhase.Playing);
        }

        /// <summary>
        /// Both ends take their steps on this one thread. Waiting for one of them alone would leave
        /// the other standing, and its answer would not come.
        /// </summary>
        public void Until(Func<bool> done) => Polling.Until(() =>
        {
            f.host.RunFrames(1);
            friend.Poll(0);
            return done();
        });

        /// <summary>
        /// Gives null both when there is no notice object and when it is inactive, so a test can
        /// read null as nothing shown.
        /// </summary>
        public string? Notice() => GameObject.Find("NetworkNotice") is { activeSelf: true } notice
            ? notice.transform.Find("Card")!.Find("Headline")!.gameObject.GetComponent<Text>()!.text : null;

        /// <summary>
        /// The host's link is closed last, so that it outlives the scene whose NetworkPlay was
        /// given it.
        /// </summary>
        public void Dispose()
        {
            friend.Link.Dispose();
            f.Dispose();
            link.Dispose();
        }
    }

    [Fact]
    public void The_friends_moves_are_played_on_the_board_and_the_game_ends_alike_on_both_sides()
    {
        using var game = new Game();
        Assert.Null(game.Notice());

        foreach (var (mine, cell) in new[] { (true, 0), (false, 3), (true, 1), (false, 4), (true, 2) })
        {
            if (mine) game.f.Drop(1, cell);
            else
            {
                game.Until(() => game.friend.IsMyTurn);
                Assert.True(game.friend.TryPlay(new PieceMove(1, cell)));
            }
            // Equal states are not enough, since the two are also equal before the move has
            // reached either end. The owned cell shows that this move was played.
            game.Until(() => game.f.board.state.OwnerOf(cell) != Side.None && game.friend.State.Equals(game.f.board.state));
            game.f.host.RunSeconds(1.5f);
        }
        game.f.host.RunSeconds(2f);

        Assert.Equal(Outcome.BlueWon, game.friend.State.Outcome);
        Assert.Equal(game.friend.State, game.f.board.state);
        Assert.True(game.f.manager.twoPlayerPanel!.activeSelf);
        Assert.False(game.f.manager.twoPlayerPanel.transform.Find("Card")!.Find("AgainButton")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_friends_stock_is_not_this_screens()
    {
        using var game = new Game();
        game.f.Drop(1, 0);
        // Once it is the friend's turn, the drop from red's stock can be refused for whose stock
        // it is and not for being out of turn. The friend plays nothing, so a piece on cell 4
        // could come from this drop alone.
        game.Until(() => game.friend.IsMyTurn);
        game.f.host.RunSeconds(1.5f);

        game.f.Drop(1, 4, game.f.red);
        game.f.host.RunFrames(10);

        Assert.Equal(Side.None, game.f.board.state.OwnerOf(4));
    }

    [Fact]
    public void A_lost_connection_is_shown_over_the_board()
    {
        using var game = new Game();
        // Vanish brings the link to ConnectionLost, whereas Leave, in the next test, brings it to
        // Ended; the two have different notices.
        game.friend.Link.Vanish();
        game.Until(() => game.link.Phase == NetPhase.ConnectionLost);
        // The phase is read from the link itself, so the scene gets two more frames to show it.
        game.f.host.RunFrames(2);

        Assert.Equal("Connection lost — waiting for your friend", game.Notice());
    }

    [Fact]
    public void A_friend_who_leaves_is_told_and_this_side_may_go_home()
    {
        using var game = new Game();
        game.friend.Link.Leave();
        game.Until(() => game.link.Phase == NetPhase.Ended);
        game.f.host.RunFrames(2);

        Assert.Equal("Your friend left the game", game.Notice());
        // Unlike activeSelf, activeInHierarchy also needs the parents to be active, so a button
        // inside a hidden card would fail.
        Assert.True(GameObject.Find("NetworkNotice")!.transform.Find("Card")!.Find("HomeButton")!.gameObject.activeInHierarchy);
    }
}

/// <summary>The free-play panel's way into a friend's game: the address typed, then the host's mode.</summary>
public class JoinCardTests
{
    [Fact]
    public void A_typed_address_joins_the_friends_game_and_opens_its_mode()
    {
        using var host = Munchoo.Game.Hosting.GameHost.CreateHeadless(new Munchoo.Game.Hosting.HostOptions { Seed = 5 });
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(2);
        // The other end is the game itself, joining through its own card, so the friend has to use
        // the game's own version here and not the "1.0" that other tests give to both ends.
        var friendSettings = NetPair.Settings(NetworkPlay.Version, []);
        var friend = new NetGame<PieceBoardState, PieceMove>(NetLink.Host(0, 7, friendSettings), PieceBoardState.Start(PieceVariant.ThreeTacToe));
        using var friendLink = friend.Link;
        GameManager.instance!.ModePanel!.SetActive(true);
        host.RunFrames(30);

        host.Tap(GameManager.instance.ModePanel.transform.Find("Card")!.Find("JoinButton")!.gameObject);
        host.RunFrames(20);
        var address = "127.0.0.1:" + friendLink.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Just one of the two extra characters may get in. With port 50123 the field drops the "!"
        // and ends in 501239, and Backspace takes off the 9. Had both got in, the "!" would be
        // left; had neither, the port would lose its 3.
        host.input.typed.Append(address + "!9");
        host.RunFrames(1);
        host.input.keysDown.Add(Key.Backspace);
        host.RunFrames(1);
        // The key is down for one frame, so that a single character is deleted.
        host.input.keysDown.Clear();
        var card = GameObject.Find("NetworkJoinCard")!.transform.Find("Card")!;
        Assert.Equal(address, card.Find("Address")!.gameObject.GetComponent<TextField>()!.text);
        host.Tap(card.Find("JoinButton")!.gameObject);
        Polling.Until(() =>
        {
            host.RunFrames(1);
            friend.Poll(0);
            // Scene 7 is the number the friend hosts with. This side was not told it, so opening
            // that scene shows that the mode came over the link.
            return host.ActiveScene == 7 && friend.Link.Phase == NetPhase.Playing;
        });
        host.RunFrames(30);

        Assert.Equal(address, Prefs.GetString(NetworkCards.AddressKey));
        Assert.Equal(OpponentKind.Network, GameManager.instance!.opponentKind);
        Assert.Equal(BlockReserveStates.BluePlayer, GameObject.FindObjectOfType<PieceBoard>()!.remoteSide);
    }
}

public class CheckersNetworkSceneTests
{
    [Fact]
    public void A_checkers_game_over_the_network_shows_the_friends_moves_and_sends_this_sides()
    {
        using var host = Munchoo.Game.Hosting.GameHost.CreateHeadless(new Munchoo.Game.Hosting.HostOptions { Seed = 9 });
        // Both settings go in before the scene loads: the first keeps the rules card from taking
        // the touches, the second makes this a network game.
        Prefs.SetFloat(Munchoo.Game.Variants.CheckersScene.CheckersTutorialKey, 12f);
        Prefs.SetInt(GameManager.FreePlayKey, GameManager.FreePlayNetwork);
        host.LoadScene(9);
        host.RunFrames(2);
        var settings = NetPair.Settings("1.0", []);
        using var link = NetLink.Host(0, 9, settings);
        NetworkPlay.Begin(link, autoplay: false);
        var friend = new NetGame<CheckersState, CheckersMove>(NetLink.Join(NetSettings.Loopback(link.Port), settings), CheckersState.Start);
        using var friendLink = friend.Link;
        var controller = Munchoo.Game.Variants.CheckersGameController.instance!;
        void Until(Func<bool> done) => Polling.Until(() =>
        {
            host.RunFrames(1);
            friend.Poll(0);
            return done();
        });
        // The remote side turning red shows that the controller has taken up the match, with blue
        // left to this screen.
        Until(() => friend.HasState && controller.remoteSide == BlockReserveStates.RedPlayer);

        for (var turn = 0; turn < 4; turn++)
        {
            var moves = new List<CheckersMove>();
            // On odd turns the friend is given a move worked out from this side's state. That
            // holds because the loop goes on only when both states are equal.
            controller.state.LegalMoves(moves);
            var before = controller.state;
            if (turn % 2 == 0)
            {
                Touch(host, controller.SquareAt(moves[0].From));
                Touch(host, controller.SquareAt(moves[0].To));
            }
            else
            {
                Until(() => friend.IsMyTurn);
                Assert.True(friend.TryPlay(moves[0]));
            }
            Until(() => !controller.state.Equals(before) && friend.State.Equals(controller.state));
            host.RunSeconds(1.5f);
        }

        // Four turns, two from each side, bring the move back to blue.
        Assert.Equal(Side.Blue, controller.state.ToMove);
        Assert.Equal(friend.Hash, NetworkPlay.instance!.match!.Hash);
    }

    /// <summary>
    /// Aims 0.3 above the square's position and goes through its screen point, so the tap has to
    /// find the square as a finger would.
    /// </summary>
    private static void Touch(Munchoo.Game.Hosting.GameHost host, Munchoo.Game.Variants.BlockDataCheckers square) =>
        host.TapAt(host.ScreenPointOf(square.transform.position + new System.Numerics.Vector3(0f, 0.3f, 0f)));
}
