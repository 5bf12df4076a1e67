/*
 * Checks what the game reports to analytics by running headless games and reading back the
 * recorded events. Two tests play through scenes and count the start and finish events; the others
 * send ad revenue, rewarded ads and plain events through an AdsFixture. Where state has to outlive
 * a host, the test gives it a temporary folder, disposes the host before the folder is read or
 * reopened, and deletes the folder last. Prefs and the managers are reached through statics, so
 * each test works with one live host at a time.
 */
using System.Text.Json;
using Munchoo.Platform;
using Munchoo.Tests.Shell;
using Munchoo.Tests.Tournament;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Joins the pairs in the order in which the parameters enumerate, so an expected string pins
    /// their order as well as their values.
    /// </summary>
    private static string Params(AnalyticsEvent e) => string.Join(" ", e.parameters.Select(p => $"{p.Key}={p.Value}"));

    [Fact]
    public void A_whole_free_play_game_reports_one_start_and_one_finish_with_its_mode_and_level()
    {
        using var host = ModeSceneHost.Start(_ => Prefs.SetInt(GameManager.FreePlayKey, 1));
        // The result is forced only once free play is on and the opponent search panel has gone;
        // if that does not happen within the limit, the test stops here.
        Assert.True(host.RunUntil(() => ModeSceneHost.Manager.isFreedomMode && !ModeSceneHost.Manager.opponentSearchPanel!.activeSelf, 10f));
        ModeSceneHost.Manager.Tie();
        ModeSceneHost.Manager.GameOver();
        host.RunSeconds(2f);

        var start = Assert.Single(host.Analytics.Events, e => e.name == "GameStart");
        var finish = Assert.Single(host.Analytics.Events, e => e.name == "GameFinish");
        Assert.Equal("module=Two_Tac_Toe level=1", Params(start));
        // A tie in free play counts as a win with a score of 0, and the event keeps the level that
        // was played.
        Assert.Equal("module=Two_Tac_Toe win=True score=0 level=1", Params(finish));
        // One finish adds one to the stored games and moves the level from 1 to 2, though the
        // events above still say level 1.
        Assert.Equal(1, ZqManager.instance!.dataManager.gamesPlayed);
        Assert.Equal(2, Prefs.GetInt(GameManager.LevelNumberKey));
    }

    [Fact]
    public void A_whole_tournament_reports_each_mode_game_once_and_asks_for_interstitials_at_its_fixed_points()
    {
        // The bot plays the flagship modes; the coin toss, not built here, is scripted (a scene without a mode reports nothing).
        using var f = new TournamentFixture(seed: 5).Script(2).Results(GameManager.StatusTie);
        f.host.LoadScene(1);
        Assert.True(f.RunToVerdictButtons());

        var games = f.host.Analytics.Events.Where(e => e.name is "GameStart" or "GameFinish")
            .Select(e => $"{e.name} {e.parameters["module"]} {e.parameters["level"]}").ToArray();
        // The list is compared whole, so a repeated event, a missing one or another order fails.
        // Three games end, but the scripted one leaves no entry and does not use up a level number
        // either.
        Assert.Equal(["GameStart Two_Tac_Toe 1", "GameFinish Two_Tac_Toe 1", "GameStart Three_Tac_Toe 2", "GameFinish Three_Tac_Toe 2"], games);
        Assert.All(f.host.Analytics.Events.Where(e => e.name == "GameFinish"), e => Assert.Equal(0, e.parameters["score"]));
        // Each result screen asks once, the start button from the second start on, and the rank panel once at its end.
        Assert.Equal(3 + 2 + 1, f.host.Ads.Requests.Count(r => r.kind == AdKind.Interstitial));
    }

    [Fact]
    public void Sub_threshold_revenue_is_carried_across_runs_until_it_adds_up()
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-revenue-").FullName;
        // The amount is chosen so that two reports, 0.00008 together, stay unsent and the third
        // brings the sum to 0.00012, which is sent.
        var info = new AdInfo("unit", AdFormat.Interstitial, "TestNetwork", "p", "default", "c", 0.00004);
        using (var f = new AdsFixture(dataDir: folder))
        {
            f.zq.analytics.AdRevenue(info, "ZZ", "MunchooMediation");
            f.zq.analytics.AdRevenue(info, "ZZ", "MunchooMediation");
            Assert.DoesNotContain(f.host.Analytics.Events, e => e.name == "ad_impression");
        }
        // A second fixture on the same folder stands for the next run. It reports 0.00004 itself,
        // so the event can only appear if the earlier 0.00008 was stored and read back.
        using (var f = new AdsFixture(dataDir: folder))
        {
            f.zq.analytics.AdRevenue(info, "ZZ", "MunchooMediation");
            var sent = Assert.Single(f.host.Analytics.Events, e => e.name == "ad_impression");
            Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], sent.parameters.Keys);
            // The value is cut out with the same interpolation Params uses, so the comparison does
            // not depend on how a double is written; the number is checked separately.
            Assert.Equal("ad_platform=MunchooMediation ad_source=TestNetwork ad_unit_name=interstitial ad_format=INTERSTITIAL currency=USD",
                Params(sent).Replace($"value={sent.parameters["value"]} ", ""));
            // The event carries the whole sum, not the last amount. Ten decimals are compared
            // because adding doubles is not exact.
            Assert.Equal(0.00012, (double)sent.parameters["value"], 10);

            // 0.0002 is over the threshold alone and goes out at once. The session lists hold one
            // entry each: the two interstitials of the first run are not among them.
            f.zq.analytics.AdRevenue(info with { format = AdFormat.Rewarded, revenue = 0.0002 }, "ZZ", "MunchooMediation");
            Assert.Equal(2, f.host.Analytics.Events.Count(e => e.name == "ad_impression"));
            Assert.Single(f.zq.analytics.session["ads_interstitial"]);
            Assert.Single(f.zq.analytics.session["ads_rewarded"]);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_test_network_pays_for_its_impressions_and_the_counters_are_stored()
    {
        using var f = new AdsFixture(new ZqConfig { adNetwork = "test", InterstitialInterval = 0f, rewardedSeconds = 1f, interstitialSeconds = 1f });
        f.Arm();
        // Three ads give three RewardedShow events but a single rewarded impression, so the two
        // counts below differ on purpose. Each round first waits for the next ad to be ready.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(f.host.RunUntil(() => f.ads.IsRewardedAdReady(), 3f));
            f.ads.ShowRewarded(_ => { });
            f.WatchAndClose();
        }
        Assert.Equal(3, f.zq.dataManager.rewarded);
        Assert.Equal(3, f.host.Analytics.Events.Count(e => e.name == "RewardedShow"));
        var impression = Assert.Single(f.host.Analytics.Events, e => e.name == "ad_impression" && (string)e.parameters["ad_format"] == "REWARDED");
        Assert.Equal(HouseAdNetwork.TestName, impression.parameters["ad_source"]);
    }

    [Fact]
    public void Events_are_written_as_json_lines_rotated_at_the_size_limit_and_never_carry_a_key()
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-analytics-").FullName;
        // Both keys contain the word "secret", so one search finds either. The small size limit
        // makes forty events enough to rotate the file.
        var config = new ZqConfig { analyticsFileBytes = 2000, deviceKey = "secret-device-key", rewardedKey = "secret-rewarded-unit" };
        using (var f = new AdsFixture(config, folder))
        {
            for (var i = 0; i < 40; i++)
            {
                // The key of the rewarded unit is passed in as an ordinary parameter, so it has to
                // be kept out of the file even when a caller supplies it.
                f.zq.analytics.Event("Probe", ("i", i), ("unit", "secret-rewarded-unit"));
                // Flushes after i = 9, 19, 29 and 39, so the file grows in steps instead of being
                // written in one go at the end.
                if (i % 10 == 9) f.zq.analytics.Flush();
            }
            f.ads.ShowRewarded(_ => { });
            f.WatchAndClose();
            Assert.All(f.host.Log, l => Assert.DoesNotContain("secret", l.text));
        }
        // Read only after the fixture is disposed. ReadAllLines throws if a file is missing, so
        // the next line also proves that a rotation took place.
        var current = File.ReadAllLines(Path.Combine(folder, AnalyticsFile.FileName));
        var rotated = File.ReadAllLines(Path.Combine(folder, AnalyticsFile.OldFileName));
        Assert.True(new FileInfo(Path.Combine(folder, AnalyticsFile.FileName)).Length <= 2000);
        foreach (var line in current.Concat(rotated))
        {
            // Each line has to parse by itself; an event cut in two by the rotation would throw
            // here.
            using var json = JsonDocument.Parse(line);
            Assert.True(json.RootElement.TryGetProperty("time", out _));
            Assert.True(json.RootElement.TryGetProperty("params", out _));
            Assert.DoesNotContain("secret", line);
        }
        // The ad was shown after all the probes, so its event belongs in the current file, not the
        // rotated one.
        Assert.Contains(current, l => l.Contains("\"RewardedShow\""));
        Directory.Delete(folder, recursive: true);
    }
}
