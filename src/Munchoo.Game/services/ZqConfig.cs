using System.Text.Json;
using System.Text.Json.Serialization;
using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>
/// The publisher layer's settings: ad unit keys and pacing, banner options, the addresses the game opens and the
/// languages it offers. Read once per run from the settings file shipped beside the game; a missing or damaged
/// file leaves the built-in values (the same as the shipped file's), with one warning and never a crash.
/// Keys are never written to a log line or an analytics event.
/// </summary>
public sealed class ZqConfig
{
    public const string FileName = "zqconfig.json";

    /// <summary>The publisher layer's own version, shown on the settings panel's version line.</summary>
    public string VERSION { get; init; } = "2.4.0";

    public string interstitialKey { get; init; } = "house-interstitial";
    public string rewardedKey { get; init; } = "house-rewarded";
    public string bannerKey { get; init; } = "house-banner";
    public string preBidAppId { get; init; } = "house-bidder";
    public string preBidInterstitialKey { get; init; } = "house-bid-interstitial";
    public string preBidRewardedKey { get; init; } = "house-bid-rewarded";
    public string preBidBannerKey { get; init; } = "house-bid-banner";
    /// <summary>The user id handed to the ad service: a fixed setting, never anything read from the machine.</summary>
    public string deviceKey { get; init; } = "munchoo-desktop";

    /// <summary>Seconds of real time between two interstitials.</summary>
    public float InterstitialInterval { get; init; } = 90f;
    public bool rewardedResetDelay { get; init; } = true;
    public bool UseBanners { get; init; } = true;
    public bool TransparentBannerBackground { get; init; } = true;
    /// <summary>Bit flags; 4 turns on the ad service's verbose logging.</summary>
    public int activeLogs { get; init; }

    /// <summary>"house" for the game's own ads, "test" for the same cards that also report revenue.</summary>
    public string adNetwork { get; init; } = "house";
    public float adLoadSeconds { get; init; } = 1f;
    public float interstitialSeconds { get; init; } = 5f;
    public float rewardedSeconds { get; init; } = 8f;
    public string countryCode { get; init; } = "ZZ";

    public string DATA_PRIVACY_URL { get; init; } = "https://munchoo.example.org/privacy";
    public string storeUrl { get; init; } = "https://munchoo.example.org/";
    public string feedbackAddress { get; init; } = "feedback@munchoo.example.org";

    /// <summary>The languages the picker offers, in order; codes the game does not carry are left out.</summary>
    public string[] languages { get; init; } = ["EN", "FR", "ES", "DE"];
    /// <summary>The A/B groups a new player is drawn into; none means no test runs.</summary>
    public string[] abSamples { get; init; } = [];
    /// <summary>The analytics file is rotated once it grows past this many bytes.</summary>
    public int analyticsFileBytes { get; init; } = 512 * 1024;

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    /// <summary>The settings in <paramref name="path"/>, or the built-in ones when it is missing or unreadable.</summary>
    public static ZqConfig Load(string path)
    {
        try
        {
            var config = JsonSerializer.Deserialize<ZqConfig>(File.ReadAllBytes(path), Options);
            if (config is not null && config.IsUsable()) return config;
            Log.Warning($"Publisher settings in {Path.GetFileName(path)} are incomplete; the built-in ones are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            // The message is not logged: a parser's message can quote the file's content, keys included.
            Log.Warning($"Publisher settings {Path.GetFileName(path)} could not be read ({e.GetType().Name}); the built-in ones are used.");
        }
        return new ZqConfig();
    }

    /// <summary>The file shipped beside the executable.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", FileName);

    private bool IsUsable() =>
        VERSION is not null && interstitialKey is not null && rewardedKey is not null && bannerKey is not null &&
        preBidAppId is not null && preBidInterstitialKey is not null && preBidRewardedKey is not null && preBidBannerKey is not null &&
        deviceKey is not null && adNetwork is not null && countryCode is not null && DATA_PRIVACY_URL is not null &&
        storeUrl is not null && feedbackAddress is not null && languages is not null && abSamples is not null &&
        float.IsFinite(InterstitialInterval) && InterstitialInterval >= 0f && adLoadSeconds >= 0f &&
        interstitialSeconds >= 0f && rewardedSeconds >= 0f && analyticsFileBytes > 0;
}
