using System.Text.Json;
using System.Text.Json.Serialization;
using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>
/// The publisher layer's settings: ad unit keys and pacing, banner options, the addresses the game opens and the
/// languages it offers. Read once per run from the settings file shipped beside the game; a missing or damaged
/// file leaves the built-in values (the same as the shipped file's), with one warning and never a crash.
/// Keys are never written to a log line or an analytics event. Every value is brought within a range the game
/// can live with as it is read (a pause of a lifetime, a text of megabytes that would end up in the saves), and
/// the log says once which were.
/// </summary>
public sealed class ZqConfig
{
    public const string FileName = "zqconfig.json";

    /// <summary>The publisher layer's own version, shown on the settings panel's version line.</summary>
    public string VERSION { get; init => field = Text(value, ShortText, nameof(VERSION)); } = "2.4.0";

    public string interstitialKey { get; init => field = Text(value, ShortText, nameof(interstitialKey)); } = "house-interstitial";
    public string rewardedKey { get; init => field = Text(value, ShortText, nameof(rewardedKey)); } = "house-rewarded";
    public string bannerKey { get; init => field = Text(value, ShortText, nameof(bannerKey)); } = "house-banner";
    public string preBidAppId { get; init => field = Text(value, ShortText, nameof(preBidAppId)); } = "house-bidder";
    public string preBidInterstitialKey { get; init => field = Text(value, ShortText, nameof(preBidInterstitialKey)); } = "house-bid-interstitial";
    public string preBidRewardedKey { get; init => field = Text(value, ShortText, nameof(preBidRewardedKey)); } = "house-bid-rewarded";
    public string preBidBannerKey { get; init => field = Text(value, ShortText, nameof(preBidBannerKey)); } = "house-bid-banner";
    /// <summary>The user id handed to the ad service: a fixed setting, never anything read from the machine.</summary>
    public string deviceKey { get; init => field = Text(value, ShortText, nameof(deviceKey)); } = "munchoo-desktop";

    /// <summary>Seconds of real time between two interstitials.</summary>
    public float InterstitialInterval { get; init => field = Seconds(value, 3600f, nameof(InterstitialInterval)); } = 90f;
    public bool rewardedResetDelay { get; init; } = true;
    public bool UseBanners { get; init; } = true;
    public bool TransparentBannerBackground { get; init; } = true;
    /// <summary>Bit flags; 4 turns on the ad service's verbose logging.</summary>
    public int activeLogs { get; init; }

    /// <summary>"house" for the game's own ads, "test" for the same cards that also report revenue.</summary>
    public string adNetwork { get; init => field = Text(value, ShortText, nameof(adNetwork)); } = "house";
    public float adLoadSeconds { get; init => field = Seconds(value, 30f, nameof(adLoadSeconds)); } = 1f;
    public float interstitialSeconds { get; init => field = Seconds(value, 60f, nameof(interstitialSeconds)); } = 5f;
    public float rewardedSeconds { get; init => field = Seconds(value, 60f, nameof(rewardedSeconds)); } = 8f;
    /// <summary>Two capital letters; anything else reads as "ZZ" (unknown). It is part of keys the game saves.</summary>
    public string countryCode { get; init => field = value is { Length: 2 } && value.All(char.IsAsciiLetterUpper) ? value : Bounded("ZZ", nameof(countryCode)); } = "ZZ";

    public string DATA_PRIVACY_URL { get; init => field = Text(value, LinkText, nameof(DATA_PRIVACY_URL)); } = "https://munchoo.example.org/privacy";
    public string storeUrl { get; init => field = Text(value, LinkText, nameof(storeUrl)); } = "https://munchoo.example.org/";
    public string feedbackAddress { get; init => field = Text(value, LinkText, nameof(feedbackAddress)); } = "feedback@munchoo.example.org";

    /// <summary>The languages the picker offers, in order; codes the game does not carry are left out.</summary>
    public string[] languages { get; init => field = List(value, nameof(languages)); } = ["EN", "FR", "ES", "DE"];
    /// <summary>The A/B groups a new player is drawn into; none means no test runs.</summary>
    public string[] abSamples { get; init => field = List(value, nameof(abSamples)); } = [];
    /// <summary>The analytics file is rotated once it grows past this many bytes.</summary>
    public int analyticsFileBytes { get; init => field = Bounded(Math.Clamp(value, 1024, 16 << 20), value, nameof(analyticsFileBytes)); } = 512 * 1024;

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
            var bytes = AtomicFile.ReadBounded(path, MaxFileBytes) ?? throw new FileNotFoundException();
            var config = JsonSerializer.Deserialize<ZqConfig>(bytes, Options);
            if (config is not null && config.IsUsable())
            {
                if (config.outOfRange.Count > 0)
                    Log.Warning($"Publisher settings out of range were brought within it: {string.Join(", ", config.outOfRange.Distinct())}.");
                return config;
            }
            Log.Warning($"Publisher settings in {Path.GetFileName(path)} are incomplete; the built-in ones are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or InvalidDataException)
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
        !float.IsNaN(InterstitialInterval) && !float.IsNaN(adLoadSeconds) && !float.IsNaN(interstitialSeconds) && !float.IsNaN(rewardedSeconds);

    private const int MaxFileBytes = 64 * 1024, ShortText = 256, LinkText = 2000, MaxListLength = 16;

    /// <summary>The settings that were out of range and brought within it as the file was read.</summary>
    private readonly List<string> outOfRange = new();

    private T Bounded<T>(T fitted, T given, string name)
    {
        if (!EqualityComparer<T>.Default.Equals(fitted, given)) outOfRange.Add(name);
        return fitted;
    }

    private string Bounded(string fallback, string name)
    {
        outOfRange.Add(name);
        return fallback;
    }

    /// <summary>A pause from 0 to <paramref name="max"/> seconds; NaN is kept, so that the file reads as damaged.</summary>
    private float Seconds(float value, float max, string name) => float.IsNaN(value) ? value : Bounded(Math.Clamp(value, 0f, max), value, name);

    private string Text(string value, int maxLength, string name) => value is null ? value! : Bounded(value.Length <= maxLength ? value : value[..maxLength], value, name);

    private string[] List(string[] value, string name) =>
        value is null ? value! : Bounded(value.Length <= MaxListLength && value.All(entry => entry is { Length: <= ShortText }) ? value : value.Take(MaxListLength).Where(entry => entry is { Length: <= ShortText }).ToArray(), value, name);
}
