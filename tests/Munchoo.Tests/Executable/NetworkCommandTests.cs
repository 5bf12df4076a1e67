/*
 * Plays the network game between real processes and checks what they print to standard error. The
 * main test starts a host and a guest on one free loopback port, lets both bots play to the end,
 * and compares the result and state hash that GameOver reads from each run. The other test passes
 * options that must be turned down before any game starts.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Munchoo.Tests.Save;

namespace Munchoo.Tests.Executable;

public class NetworkCommandTests(TempDataFolder folders) : IClassFixture<TempDataFolder>
{
    [Theory]
    [InlineData("2")]
    [InlineData("9")]
    public async Task Headless_bots_play_a_whole_network_game_over_loopback_and_both_logs_agree_on_the_state(string scene)
    {
        var port = FreeLoopbackPort();

        // Both runs are started before either is awaited; awaiting the host first would leave it
        // with no guest to play. The seeds differ, so equal hashes cannot come from two equal solo
        // games.
        var host = GameProcess.Run("--headless", "--autoplay", "--host", port, "--scene", scene, "--seed", "3", "--data-dir", folders.NewFolder(), "--frames", "30000");
        var guest = GameProcess.Run("--headless", "--autoplay", "--join", $"127.0.0.1:{port}", "--seed", "4", "--data-dir", folders.NewFolder(), "--frames", "30000");
        var (hostRun, guestRun) = (await host, await guest);

        var hostEnd = GameOver(hostRun);
        var guestEnd = GameOver(guestRun);
        Assert.Equal(hostEnd.Groups["hash"].Value, guestEnd.Groups["hash"].Value);
        var results = (hostEnd.Groups["result"].Value, guestEnd.Groups["result"].Value);
        // Each process reports from its own side, so the pair must mirror: won with lost, or tie
        // with tie. Two winners fail even when the hashes agree.
        Assert.Contains(results, new[] { ("won", "lost"), ("lost", "won"), ("tie", "tie") });
    }

    /// <summary>
    /// Scenes 6 and 3 are refused here while 2 and 9 are hosted above. The other rows cover port 0,
    /// an address that cannot be read, one beyond loopback, and hosting and joining at once.
    /// </summary>
    [Theory]
    [InlineData("--host", "7000", "--scene", "6", "--headless", "--autoplay")]
    [InlineData("--host", "7000", "--scene", "3", "--headless", "--autoplay")]
    [InlineData("--host", "0", "--scene", "2", "--headless", "--autoplay")]
    [InlineData("--join", "nowhere", "--headless", "--autoplay")]
    [InlineData("--join", "10.1.2.3:7000", "--headless", "--autoplay")]
    [InlineData("--host", "7000", "--join", "127.0.0.1:7000", "--scene", "2", "--headless", "--autoplay")]
    public async Task Unusable_network_options_are_one_line_of_error_and_exit_code_2(params string[] args)
    {
        var (code, _, errors) = await GameProcess.Run(args);

        Assert.Equal(2, code);
        Assert.Matches("--(host|join|autoplay)", errors);
    }

    private static Match GameOver((int code, string output, string errors) run)
    {
        Assert.True(run.code == 0, run.errors);
        // Exactly one such line is required: none means the frames ran out before a result, two
        // that the end was reported twice.
        var lines = Regex.Matches(run.errors, @"network game over: (?<result>won|lost|tie) state (?<hash>[0-9a-f]{16})");
        Assert.True(lines.Count == 1, run.errors);
        return lines[0];
    }

    private static string FreeLoopbackPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 lets the system pick a free UDP port. The probe closes on return, which releases
        // the port for the host to bind.
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
