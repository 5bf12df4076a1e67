using Munchoo.Net;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
using Munchoo.Game.TwoPlayer;
using Munchoo.Tests.Flagship;
using Munchoo.Tests.Network;

namespace Munchoo.Tests.TwoPlayer;

/// <summary>A network game on a real board scene (the host's), its friend a bare network guest in the test.</summary>
public class NetworkSceneTests
{
    private sealed class Game : IDisposable
    {
        public readonly BoardFixture f = new(MunchooMode.SizeVarient2, handOver: GameManager.FreePlayNetwork);
        public readonly NetGame<PieceBoardState, PieceMove> friend;
        public readonly NetLink link;

        public Game()
        {
            var settings = NetPair.Settings("1.0", [], disconnectTimeoutMs: 1000);
            link = NetLink.Host(0, 2, settings);
            NetworkPlay.Begin(link, autoplay: false);
            friend = new NetGame<PieceBoardState, PieceMove>(NetLink.Join(NetSettings.Loopback(link.Port), settings), PieceBoardState.Start(PieceVariant.TwoTacToe));
            Until(() => friend.HasState && link.Phase == NetPhase.Playing);
        }

        public void Until(Func<bool> done) => Polling.Until(() =>
        {
            f.host.RunFrames(1);
            friend.Poll(0);
            return done();
        });

        public string? Notice() => GameObject.Find("NetworkNotice") is { activeSelf: true } notice
            ? notice.transform.Find("Card")!.Find("Headline")!.gameObject.GetComponent<Text>()!.text : null;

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
        game.friend.Link.Vanish();
        game.Until(() => game.link.Phase == NetPhase.ConnectionLost);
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
        Assert.True(GameObject.Find("NetworkNotice")!.transform.Find("Card")!.Find("HomeButton")!.gameObject.activeInHierarchy);
    }
}
