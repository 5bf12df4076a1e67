/*
 * Feeds out-of-range counts in from two sides, through saved records loaded at scene start and
 * through payments during play, and compares the manager's fields, the coin text and the records
 * read back. The action given to Start prepares the records before the scene reads them.
 */
using System.Globalization;
using Munchoo.Game.Shell;
using static Munchoo.Tests.Shell.ModeSceneHost;

namespace Munchoo.Tests.Shell;

/// <summary>Coins and golden tickets never go below zero nor past <see cref="Counts.Max"/>, whatever the files say or the game pays.</summary>
public class CountLimitTests
{
    [Theory]
    [InlineData(-5, -3, 0, 0)]
    [InlineData(int.MinValue, int.MinValue, 0, 0)]
    [InlineData(int.MaxValue, int.MaxValue, Counts.Max, Counts.Max)]
    [InlineData(1200, 4, 1200, 4)]
    public void Counts_read_from_the_records_are_brought_within_range(int savedCoins, int savedTickets, int coins, int tickets)
    {
        using var host = Start(_ =>
        {
            SaveSystem.SaveGMData(new ShopData { totalCoin = savedCoins });
            SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = savedTickets });
        });

        Assert.Equal((coins, tickets), (Manager.totalCoin, Manager.goldenTicketCount));
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), Manager.totalCoinText!.text);
    }

    [Fact]
    public void Payments_stop_at_the_most_a_player_can_hold_and_spending_at_none()
    {
        using var host = Start(_ => SaveSystem.SaveGMData(new ShopData { totalCoin = Counts.Max - 10 }));
        var gm = Manager;

        // Starting 10 below the limit, the reward would go past it and must stop there.
        gm.AddCoinRankReward(GameManager.CoinReward);
        gm.AddGoldenTicket(int.MaxValue);
        // The payment before this has already filled the count from zero, so these 5 arrive at the
        // limit.
        gm.AddGoldenTicket(5);
        host.RunSeconds(2f);

        Assert.Equal(Counts.Max, gm.totalCoin);
        Assert.Equal(Counts.Max, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
        Assert.Equal(Counts.Max.ToString(CultureInfo.InvariantCulture), gm.totalCoinText!.text);
        Assert.Equal(Counts.Max, SaveSystem.LoadFMData(new FreeModeData(), 9).goldenTicketCount);
        gm.AddGoldenTicket(-int.MaxValue);
        // The count is already zero here, so one more ticket spent must leave it there.
        gm.AddGoldenTicket(-1);
        Assert.Equal(0, SaveSystem.LoadFMData(new FreeModeData(), 9).goldenTicketCount);
    }
}
