using System.Globalization;
using System.Diagnostics;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

// Soak checks of the record files, run by hand:
//   measure [rounds]  time saving and loading all four records
//   scene [rounds]    time a scene start's record reads and writes, on a fresh install and on a saved one
//   kill [rounds]     kill a process that saves in a loop at random moments; every file must still load
//   loop DIR START    (the process that the kill check starts and kills)
//   purchases [rounds] kill a process that buys random unlocks in the shop at random moments; the coins spent
//                     and the skins owned must always agree (500 coins a skin)
//   buy DIR           (the process that the purchase check starts and kills)
return args switch
{
    ["measure", .. var rest] => SaveSoak.Measure(Count(rest, 2000)),
    ["scene", .. var rest] => SaveSoak.SceneStart(Count(rest, 500)),
    ["kill", .. var rest] => SaveSoak.KillLoop(Count(rest, 200)),
    ["loop", var dir, var start] => SaveSoak.SaveForever(dir, int.Parse(start, CultureInfo.InvariantCulture)),
    ["purchases", .. var rest] => PurchaseSoak.KillBuyer(Count(rest, 200)),
    ["buy", var dir] => PurchaseSoak.BuyAll(dir),
    _ => Usage(),
};

static int Count(string[] rest, int fallback) => rest is [var text] ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

static int Usage()
{
    Console.Error.WriteLine("usage: Munchoo.SaveSoak measure [rounds] | scene [rounds] | kill [rounds] | purchases [rounds]");
    return 2;
}

internal static class SaveSoak
{
    private const int Slots = 3, HighestMode = 8, Skins = 6, Modes = 9;

    public static int Measure(int rounds)
    {
        var dir = Directory.CreateTempSubdirectory("munchoo-soak-").FullName;
        var saves = new List<double>(rounds);
        var loads = new List<double>(rounds);
        // The host is gone before its folder is: its last act is writing the preference store.
        using (GameHost.CreateHeadless(new HostOptions { DataDir = dir }))
        {
            for (var round = 0; round < rounds; round++)
            {
                var clock = Stopwatch.StartNew();
                SaveAll(round);
                saves.Add(clock.Elapsed.TotalMicroseconds);
                clock.Restart();
                LoadAll(round);
                loads.Add(clock.Elapsed.TotalMicroseconds);
            }
        }
        Directory.Delete(dir, recursive: true);
        Console.WriteLine($"{rounds} rounds; all four records: save {Summary(saves)}; load {Summary(loads)}");
        return 0;
    }

    /// <summary>
    /// What a scene start does with the records: the skin collection, the coins and the tickets read (each
    /// written first when missing), the tickets written back, and the tournament's record read. Timed with
    /// the files missing (a fresh install) and present; then whole loads of a mode scene for comparison.
    /// </summary>
    public static int SceneStart(int rounds)
    {
        var fresh = new List<double>(rounds);
        var saved = new List<double>(rounds);
        for (var round = 0; round < rounds; round++)
        {
            var dir = Directory.CreateTempSubdirectory("munchoo-scene-").FullName;
            using (GameHost.CreateHeadless(new HostOptions { DataDir = dir }))
            {
                fresh.Add(Timed(SceneStartRecords));
                saved.Add(Timed(SceneStartRecords));
            }
            Directory.Delete(dir, recursive: true);
        }
        var loads = new List<double>(rounds);
        using (var host = GameHost.CreateHeadless())
        {
            for (var round = 0; round < rounds; round++)
                loads.Add(Timed(() => host.LoadScene(2)));
        }
        Console.WriteLine($"{rounds} scene starts; records on a fresh install {Summary(fresh)}; on a saved one {Summary(saved)}; whole mode scene load {Summary(loads)}");
        return 0;
    }

    private static void SceneStartRecords()
    {
        SaveSystem.LoadShopData(new ShopData { legendarySkins = [0, 0, 0, 0, 0, 0], rareSkins = [1, 0, 0, 0, 0, 0] }, Skins);
        SaveSystem.LoadGMData(new ShopData(), Skins);
        var tickets = SaveSystem.LoadFMData(new FreeModeData(), Modes);
        SaveSystem.SaveFreeModeData(tickets);
        SaveSystem.LoadMatchData(new MatchData { currentModePattern = [0, 1, 2] }, Slots, HighestMode);
    }

    private static double Timed(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMicroseconds;
    }

    public static int KillLoop(int rounds)
    {
        var dir = Directory.CreateTempSubdirectory("munchoo-kill-").FullName;
        var random = new Random(7);
        var failures = 0;
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDir = dir }))
        {
            for (var round = 1; round <= rounds; round++)
            {
                using var saver = StartSaver(dir, round * 1_000_000);
                saver.StandardOutput.ReadLine(); // its first save is done: from here on every kill lands mid-loop
                Thread.Sleep(random.Next(0, 20));
                saver.Kill();
                saver.WaitForExit();
                if (LoadAll(-1) < round * 1_000_000 || host.Log.Count > 0 || Directory.GetFiles(dir, "*.damaged").Length > 0)
                    failures++;
            }
        }
        Directory.Delete(dir, recursive: true);
        Console.WriteLine($"{rounds} kills mid-save: {failures} rounds lost or damaged a record");
        return failures == 0 ? 0 : 1;
    }

    public static int SaveForever(string dir, int start)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { DataDir = dir });
        SaveAll(start);
        Console.WriteLine("saving");
        for (var value = start + 1; ; value++)
            SaveAll(value);
    }

    private static Process StartSaver(string dir, int start) => StartSelf("loop", dir, start.ToString(CultureInfo.InvariantCulture));

    /// <summary>This program again, with <paramref name="args"/>, its output read by the caller.</summary>
    public static Process StartSelf(params string[] args)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(SaveSoak).Assembly.Location);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }

    private static void SaveAll(int value)
    {
        SaveSystem.SaveMathData(new MatchData { currentModePattern = [0, 1, 2], modeIndex = value, unlockedMode = 8 });
        SaveSystem.SaveShopData(new ShopData { legendarySkins = [value, 0, 0, 0, 0, 0], rareSkins = [1, 0, 0, 0, 0, 0] });
        SaveSystem.SaveGMData(new ShopData { totalCoin = value, LegendaryUnlockNumber = 6 });
        SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = value, unlockModeIndex = 9 });
    }

    /// <summary>Loads all four records; gives the lowest of the values <see cref="SaveAll"/> wrote, or <paramref name="live"/> for a lost file.</summary>
    private static int LoadAll(int live)
    {
        var match = SaveSystem.LoadMatchData(new MatchData { modeIndex = live }, Slots, HighestMode).modeIndex;
        var skins = SaveSystem.LoadShopData(new ShopData { legendarySkins = [live] }, Skins).legendarySkins![0];
        var coins = SaveSystem.LoadGMData(new ShopData { totalCoin = live }, Skins).totalCoin;
        var tickets = SaveSystem.LoadFMData(new FreeModeData { goldenTicketCount = live }, Modes).goldenTicketCount;
        return Math.Min(Math.Min(match, skins), Math.Min(coins, tickets));
    }

    private static string Summary(List<double> micros)
    {
        micros.Sort();
        return $"median {micros[micros.Count / 2]:F0} µs, p95 {micros[micros.Count * 95 / 100]:F0} µs";
    }
}
