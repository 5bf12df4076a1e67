/*
 * Starts headless games with the bot switched on, raises the leave or quit question with Escape
 * and then just lets game time run. Neither test taps an answer, so what closes the question must
 * come from the running game.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Shell;

/// <summary>The autoplay bots answer the questions a player may raise, so that an attract run never stalls.</summary>
public class AutoplayAnswerTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void Asked_to_leave_a_round_the_bot_stays_and_plays_it_to_a_result(int scene)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 7, Autoplay = true });
        host.LoadScene(scene);
        host.RunSeconds(3f);
        host.PressKey(Key.Escape);
        var manager = GameManager.instance!;
        Assert.True(manager.leaveQuestion!.isAsking);
        // The question has 3 seconds to close, then the round gets up to 900 seconds to reach a
        // result.
        Assert.True(host.RunUntil(() => !manager.leaveQuestion.isAsking, 3f));
        Assert.True(host.RunUntil(() => manager.isLevelFinished, 900f));
        // Leaving would have loaded the home scene, so an unchanged scene shows the bot stayed.
        Assert.Equal(scene, host.ActiveScene);
    }

    [Fact]
    public void Asked_whether_to_quit_the_bot_stays_and_starts_a_tournament()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 7, Autoplay = true });
        host.LoadScene(0);
        host.PressKey(Key.Escape);
        Assert.True(MainMenuManager.instance!.quitQuestion!.isAsking);
        Assert.True(host.RunUntil(() => host.ActiveScene == 1, 10f));
        Assert.False(host.world.quitRequested);
    }
}
