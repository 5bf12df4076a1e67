using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

/// <summary>
/// Kills a game that buys random unlocks in the shop, at random moments, and checks that what it had spent and
/// what it owned agree afterwards: each purchase is one step, so a kill can never take the coins without the skin.
/// </summary>
internal static class PurchaseSoak
{
    private const int StartCoins = 2500, Price = 500, RareSkins = 6;

    public static int KillBuyer(int rounds)
    {
        var random = new Random(11);
        var (broken, midway) = (0, 0);
        for (var round = 0; round < rounds; round++)
        {
            var dir = Directory.CreateTempSubdirectory("munchoo-purchase-").FullName;
            using (GameHost.CreateHeadless(new HostOptions { DataDir = dir })) SaveSystem.SaveGMData(new ShopData { totalCoin = StartCoins });
            using (var buyer = SaveSoak.StartSelf("buy", dir))
            {
                for (var bought = random.Next(1, 6); bought > 0 && buyer.StandardOutput.ReadLine() is not null; bought--)
                {
                    // Up to the chosen purchase.
                }
                Thread.Sleep(random.Next(0, 25));
                buyer.Kill();
                buyer.WaitForExit();
            }
            if (File.Exists(Path.Combine(dir, SaveSystem.ExchangeFile))) midway++;
            using (GameHost.CreateHeadless(new HostOptions { DataDir = dir }))
            {
                var coins = SaveSystem.LoadGMData(new ShopData(), RareSkins).totalCoin;
                var owned = SaveSystem.LoadShopData(new ShopData { legendarySkins = new int[RareSkins].ToList(), rareSkins = [1, 0, 0, 0, 0, 0] }, RareSkins).rareSkins!.Skip(1).Count(skin => skin == 1);
                if (coins + owned * Price != StartCoins)
                {
                    broken++;
                    Console.WriteLine($"round {round}: {coins} coins left with {owned} skins bought");
                }
            }
            Directory.Delete(dir, recursive: true);
        }
        Console.WriteLine($"{rounds} kills while buying ({midway} inside an exchange): {broken} left coins and skins that disagree");
        return broken == 0 ? 0 : 1;
    }

    /// <summary>Buys every rare skin there is, one random unlock after another, saying so before each.</summary>
    public static int BuyAll(string dir)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { DataDir = dir, WritePreferencesBehind = true });
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(1);
        MainMenuManager.instance!.ToggleShop();
        host.RunSeconds(1.1f);
        for (var purchase = 0; purchase < RareSkins - 1; purchase++)
        {
            Console.WriteLine("buy");
            Console.Out.Flush();
            ShopManager.instance!.ClickOnRandomUnlock();
            host.RunSeconds(6f);
        }
        return 0;
    }
}
