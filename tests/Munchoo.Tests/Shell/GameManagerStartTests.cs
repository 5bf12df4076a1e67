/*
 * Covers what the scene takes over from disk when it opens: nothing on a new install, saved
 * progress, damaged records and numbers out of range. The action given to Start receives the data
 * folder and runs before the scene loads, so what it writes is what the manager finds. The coin
 * record and the ticket record are separate files, and each is damaged in turn. Loading the scene
 * a second time on the same host shows whether saved values come back.
 */
using System.Formats.Nrbf;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;
using static Munchoo.Tests.Shell.ModeSceneHost;

namespace Munchoo.Tests.Shell;

public class GameManagerStartTests
{
    [Fact]
    public void A_fresh_install_starts_from_the_scene_values_and_counts_games_from_one()
    {
        using var host = Start();
        var gm = Manager;

        // Both records exist as soon as the scene is open, before anything has been earned.
        Assert.True(File.Exists(DataFile(SaveSystem.CoinsFile)));
        Assert.True(File.Exists(DataFile(SaveSystem.TicketsFile)));
        Assert.Equal((0, 0, 0), (gm.totalCoin, gm.LegendaryUnlockNumber, gm.goldenTicketCount));
        Assert.Equal("0", gm.totalCoinText!.text);
        Assert.Equal(1, gm.levelNumber);
        var start = Assert.Single(host.Analytics.Events, e => e.name == "GameStart");
        Assert.Equal(1, start.parameters["level"]);
        Assert.Equal("Two_Tac_Toe", start.parameters["module"]);

        // The game just started was number 1; its result moves the stored number on to 2 for the
        // next game.
        gm.GameOver();
        Assert.Equal(2, Prefs.GetInt(GameManager.LevelNumberKey));
    }

    [Fact]
    public void Saved_progress_is_what_the_next_scene_shows()
    {
        using var host = Start();
        var gm = Manager;
        gm.totalCoin = 125;
        gm.LegendaryUnlockNumber = 2;
        gm.SaveData();
        gm.AddGoldenTicket(3);

        // Decodes the file with the platform's own NRBF reader and not with SaveSystem, so the
        // class name and field names on disk are checked themselves. A matching mistake in writing
        // and reading would otherwise go unnoticed.
        using var file = File.OpenRead(DataFile(SaveSystem.CoinsFile));
        var root = (ClassRecord)NrbfDecoder.Decode(file);
        Assert.Equal("ShopData", root.TypeName.FullName);
        Assert.Null(root.GetRawValue("legendarySkins"));
        Assert.Null(root.GetRawValue("rareSkins"));
        Assert.Equal((125, 2), (root.GetInt32("totalCoin"), root.GetInt32("LegendaryUnlockNumber")));

        // A new load builds a new manager, so gm must be fetched again or the checks would read
        // the old object.
        host.LoadScene(Scene);
        gm = Manager;
        Assert.Equal((125, 2, 3), (gm.totalCoin, gm.LegendaryUnlockNumber, gm.goldenTicketCount));
        Assert.Equal("125", gm.totalCoinText!.text);
        Assert.Equal("3", gm.goldenTicketTexts.Single()!.text);
        // Two looks are unlocked, at indices 0 and 1, so the slider shows index 2, the next to be
        // won.
        Assert.True(gm.sliderSkinUIParent[2].activeSelf);
        Assert.Same(gm.skinSliderImages[2], gm.progressSlider);
    }

    public static TheoryData<string, string, byte[]> UnusableRecords()
    {
        // A valid record with counts other than zero, so that any part wrongly accepted would
        // differ from the zeros of a new install.
        var coins = NrbfRecordWriter.Write(RecordFormats.Shop, new ShopData { totalCoin = 40, LegendaryUnlockNumber = 1 });
        // The fixed seed gives the same 200 bytes on every run, so a failure can be repeated.
        var noise = new byte[200];
        new Random(3).NextBytes(noise);
        // Each row gives the file to damage, a label for the failure message and the bytes. The
        // truncated rows drop the last 9 bytes of one record and keep the first 30 of the other;
        // the rows of another class swap two records that are valid in themselves.
        return new TheoryData<string, string, byte[]>
        {
            { SaveSystem.CoinsFile, "truncated", coins[..(coins.Length - 9)] },
            { SaveSystem.CoinsFile, "random bytes", noise },
            { SaveSystem.CoinsFile, "a record of another class", NrbfRecordWriter.Write(RecordFormats.FreeMode, new FreeModeData { goldenTicketCount = 9 }) },
            { SaveSystem.CoinsFile, "a list longer than expected", NrbfRecordWriter.Write(RecordFormats.Shop, new ShopData { rareSkins = [.. Enumerable.Repeat(1, 500)], totalCoin = 40 }) },
            { SaveSystem.TicketsFile, "truncated", NrbfRecordWriter.Write(RecordFormats.FreeMode, new FreeModeData { goldenTicketCount = 4 })[..30] },
            { SaveSystem.TicketsFile, "a record of another class", coins },
        };
    }

    [Theory]
    [MemberData(nameof(UnusableRecords))]
    public void An_unusable_record_is_set_aside_and_the_scene_starts_as_on_a_fresh_install(string file, string what, byte[] content)
    {
        using var host = Start(folder => File.WriteAllBytes(Path.Combine(folder, file), content));
        var gm = Manager;

        Assert.Equal(GameState.Running, GameController.instance!.gameState);
        Assert.Equal((0, 0, 0), (gm.totalCoin, gm.LegendaryUnlockNumber, gm.goldenTicketCount));
        Assert.True(File.Exists(DataFile(file + ".damaged")), what);
        // The set-aside copy must hold the very bytes that were found, so nothing of the player's
        // file is lost.
        Assert.Equal(content, File.ReadAllBytes(DataFile(file + ".damaged")));
        // One warning that names the file, not one for each attempt to read it.
        Assert.Single(host.Log, l => l.level == LogLevel.Warning && l.text.Contains(file));
    }

    [Fact]
    public void Saved_counts_and_the_stored_face_are_brought_into_range()
    {
        using var host = Start(folder =>
        {
            SaveSystem.SaveGMData(new ShopData { totalCoin = 5, LegendaryUnlockNumber = 40 });
            SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = 1, unlockModeIndex = -3 });
            Prefs.SetInt(RandomOpponent.FaceKey, 99);
        });
        var gm = Manager;
        // The stored face 99 is beyond this list of three, so the last one, index 2, is shown. The
        // empty entry in the middle must be passed over without an error.
        gm.AiFacesInGame = [new GameObject("Face0"), null, new GameObject("Face2")];
        gm.ShowStoredOpponent();
        Assert.Equal([false, true], new[] { gm.AiFacesInGame[0]!.activeSelf, gm.AiFacesInGame[2]!.activeSelf });

        // The saved 40 comes down to the number of looks there are, and the saved index of -3
        // comes up to 0.
        Assert.Equal(GameManager.LegendaryCount, gm.LegendaryUnlockNumber);
        Assert.Equal(0, gm.unlockModeIndex);
        // With every look unlocked there is no slider to offer, so the centred Next button
        // replaces the usual pair.
        Assert.True(gm.CenterNextBttonLC!.activeSelf);
        Assert.False(gm.NextButtonLC!.activeSelf);
        Assert.False(gm.RewardButtonLC!.activeSelf);
    }

    [Fact]
    public void The_scene_opens_with_the_more_rewards_buttons_and_the_stored_opponent()
    {
        // The free play key is not set, so no search runs and the name stored earlier is shown at
        // once.
        using var host = Start(_ => Prefs.SetString(RandomOpponent.NameKey, "Mia"));
        var gm = Manager;

        Assert.All(gm.testingRewardButtons, b => Assert.True(b.activeSelf));
        Assert.Equal("Mia", gm.opponentNameTextInGame!.text);
        Assert.True(gm.OpponentInfoPanelInGame!.activeSelf);
        Assert.False(gm.opponentSearchPanel!.activeSelf);
    }
}
