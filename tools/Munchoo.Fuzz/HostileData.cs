/*
 * Builds the data folder that a hostile run starts on. Fill first saves the game's own records
 * through a headless host, then writes prefs.json by hand, and last may spoil one of those files.
 * The order matters: the host writes its preferences when it is disposed, so it must be gone
 * before prefs.json is written. Each value is drawn from the caller's Random, so a seed gives the
 * same folder again, and adding or moving a draw changes what a seed stands for.
 */
using System.Globalization;
using System.Text;
using Munchoo.Game.Variants;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Fuzz;

/// <summary>
/// Fills a data folder with what a player's folder may hold after an old version, a hand edit or a crash:
/// settings at the edges of their type, records with extreme counts, and files cut short or overwritten.
/// </summary>
public static class HostileData
{
    private static readonly string[] IntKeys =
    [
        TournamentProgress.SlotKey, GameManager.FreePlayKey, SkinActivator.SelectedSkinKey, GameManager.LevelNumberKey,
        GameManager.ModePanelKey, RankUIManager.PlayerRankKey, RankUIManager.RewardCycleKey, RankUIManager.LastRewardedRankKey,
        TournamentProgress.RecentUnlockedKey, TournamentProgress.PatternKey, TournamentProgress.HomePressedKey,
        RandomOpponent.FaceKey, RandomOpponent.RankKey, TournamentProgress.StatusKeyPrefix + 0, TournamentProgress.StatusKeyPrefix + 1,
        TournamentProgress.StatusKeyPrefix + 2, RateusManager.CompleteKey, SwipeCard.SeenKey, FortuneWheelManager.UnlockNumberKey,
        FortuneWheelManager.SceneListIndexKey, "AttackNumber",
    ];

    private static readonly string[] FloatKeys = [GameManager.SliderKey, GameManager.TutorialKey, NoTicTacTutorial.TutorialKey];

    /// <summary>
    /// Held as long, but each entry fits an int, so the cast in WriteRecords loses nothing.
    /// </summary>
    private static readonly long[] Edges = [int.MinValue, -1_000_000, -100, -1, 0, 1, 2, 9, 10, 11, 99, 100, 101, 1_000_000_000, int.MaxValue];

    public static void Fill(string folder, Random random)
    {
        WriteRecords(folder, random);
        var json = new StringBuilder("{\n");
        foreach (var key in IntKeys) json.Append(CultureInfo.InvariantCulture, $"  \"{key}\": {Edges[random.Next(Edges.Length)]},\n");
        // The factor gives fractions and values beyond int: 1 becomes 1.5 and int.MaxValue becomes
        // 3221225470.5. The invariant culture keeps the decimal point a point, as JSON needs.
        foreach (var key in FloatKeys) json.Append(CultureInfo.InvariantCulture, $"  \"{key}\": {Edges[random.Next(Edges.Length)] * 1.5},\n");
        // The name, 0 to 399 letters long, comes last because the lines before it all end in a
        // comma and this one must not.
        json.Append(CultureInfo.InvariantCulture, $"  \"{RandomOpponent.NameKey}\": \"{new string('W', random.Next(0, 400))}\"\n}}\n");
        File.WriteAllText(Path.Combine(folder, "prefs.json"), json.ToString());
        Damage(folder, random);
    }

    private static void WriteRecords(string folder, Random random)
    {
        // The save calls take no folder, so the open host's DataDir decides where the records go.
        using var host = GameHost.CreateHeadless(new HostOptions { DataDir = folder });
        int Edge() => (int)Edges[random.Next(Edges.Length)];
        // Each call draws a new list of 0 to 39 entries, so two lists in one record seldom agree
        // in length.
        List<int> Items() => Enumerable.Range(0, random.Next(0, 40)).Select(_ => Edge()).ToList();
        SaveSystem.SaveMathData(new MatchData { currentModePattern = Items(), modeIndex = Edge(), unlockedMode = Edge() });
        SaveSystem.SaveShopData(new ShopData { legendarySkins = Items(), rareSkins = Items(), totalCoin = Edge(), LegendaryUnlockNumber = Edge() });
        SaveSystem.SaveGMData(new ShopData { legendarySkins = Items(), rareSkins = Items(), totalCoin = Edge(), LegendaryUnlockNumber = Edge() });
        SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = Edge(), unlockModeIndex = Edge() });
    }

    /// <summary>Now and then one file is cut short or has a stretch of its bytes overwritten.</summary>
    private static void Damage(string folder, Random random)
    {
        string[] files = [SaveSystem.MatchFile, SaveSystem.SkinsFile, SaveSystem.CoinsFile, SaveSystem.TicketsFile, "prefs.json"];
        var path = Path.Combine(folder, files[random.Next(files.Length)]);
        // Three runs in ten leave the files whole, as does picking one that was not written.
        if (random.NextDouble() < 0.3 || !File.Exists(path)) return;
        var bytes = File.ReadAllBytes(path);
        if (random.NextDouble() < 0.5)
        {
            // The new length is below the old one, so a file with content loses at least one byte
            // and may end up empty.
            Array.Resize(ref bytes, random.Next(bytes.Length));
        }
        else
        {
            // The run starts anywhere and goes on with a chance of 0.9 per byte, about nine bytes
            // on average unless the file ends first. One time in ten it stops before changing
            // anything.
            for (var i = random.Next(bytes.Length); i < bytes.Length && random.NextDouble() < 0.9; i++) bytes[i] = (byte)random.Next(256);
        }
        File.WriteAllBytes(path, bytes);
    }
}
