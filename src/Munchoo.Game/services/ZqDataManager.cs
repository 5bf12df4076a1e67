using System.Text.Json;
using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>
/// The publisher layer's small store, kept in the preference store: games played, the last game's level and
/// outcome, ad counters and the small-revenue carry-over.
/// </summary>
public sealed class ZqDataManager
{
    public const string GamesKey = "zq_gamesPlayed", InterstitialsKey = "zq_interstitials", RewardedKey = "zq_rewarded";
    public const string LastLevelKey = "zq_lastLevel", LastWinKey = "zq_lastWin", CarryOverKey = "zq_revenueCarryOver";

    public int gamesPlayed => Prefs.GetInt(GamesKey);
    public int interstitials => Prefs.GetInt(InterstitialsKey);
    public int rewarded => Prefs.GetInt(RewardedKey);

    public void CountGame() => Add(GamesKey);

    public void GameFinished(int level, bool win)
    {
        Prefs.SetInt(LastLevelKey, level);
        Prefs.SetInt(LastWinKey, win ? 1 : 0);
    }

    public void CountAd(AdFormat format)
    {
        if (format == AdFormat.Interstitial) Add(InterstitialsKey);
        else if (format == AdFormat.Rewarded) Add(RewardedKey);
    }

    /// <summary>The stored carry-over; empty when none is stored or what is stored cannot be read.</summary>
    public Dictionary<string, double> LoadCarryOver()
    {
        var stored = Prefs.GetString(CarryOverKey);
        if (stored == "") return new Dictionary<string, double>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, double>>(stored) ?? new Dictionary<string, double>();
        }
        catch (JsonException)
        {
            Log.Warning("The stored ad revenue carry-over was unreadable; it starts empty.");
            return new Dictionary<string, double>();
        }
    }

    public void SaveCarryOver(IReadOnlyDictionary<string, double> carryOver)
    {
        Prefs.SetString(CarryOverKey, JsonSerializer.Serialize(carryOver));
        Prefs.Save();
    }

    private static void Add(string key)
    {
        Prefs.SetInt(key, Prefs.GetInt(key) + 1);
        Prefs.Save();
    }
}
