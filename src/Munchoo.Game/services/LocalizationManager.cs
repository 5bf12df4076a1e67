using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// The publisher layer's languages: the ones the settings offer that the game carries, in the settings' order
/// (English alone when none of them is carried), the current one with its flag, and the switch.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public List<string> languages = new();

    protected override void Awake()
    {
        var zq = ZqManager.instance.Live();
        if (zq is not null) zq.localizationManager = this;
        var offered = zq?.config.languages ?? [];
        languages = offered.Where(Strings.Carried.Contains).Distinct().ToList();
        if (languages.Count == 0) languages.Add(Strings.English);
        if (!languages.Contains(Strings.Current)) Strings.SetLanguage(languages[0]);
    }

    public string currentLanguage => Strings.Current;

    public Sprite GetFlag(string lang) => ServiceIcons.Current.Flag(lang);

    public Sprite currentFlag => GetFlag(Strings.Current);

    /// <summary>
    /// Switches to <paramref name="lang"/> when it is offered; the choice is stored and every keyed text follows at
    /// once. The home screen, where the settings are reached, is built again around the open panel, so that the texts
    /// its screens read once while being built follow too.
    /// </summary>
    public void SetLanguage(string lang)
    {
        if (!languages.Contains(lang) || lang == Strings.Current) return;
        Strings.SetLanguage(lang);
        if (Scenes.activeIndex == ModeCatalogue.HomeScene) Scenes.Load(ModeCatalogue.HomeScene);
    }
}

/// <summary>The player's A/B group: drawn once from the settings' groups and kept; empty when no test runs.</summary>
public sealed class ABTestingManager : Behaviour
{
    public const string SampleKey = "zq_abSample";

    public string sample = "";

    protected override void Awake()
    {
        var zq = ZqManager.instance.Live();
        if (zq is not null) zq.abTestingManager = this;
        var groups = zq?.config.abSamples ?? [];
        if (groups.Length == 0) return;
        var stored = Prefs.GetString(SampleKey);
        sample = groups.Contains(stored) ? stored : groups[Rng.Range(0, groups.Length)];
        Prefs.SetString(SampleKey, sample);
    }
}

/// <summary>The publisher layer's connectivity test. The game does not react to the network, so the check is empty: the place a test plugs in.</summary>
public sealed class NoInternetManager : Behaviour
{
    public int checks { get; private set; }

    protected override void Awake()
    {
        if (ZqManager.instance.Live() is { } zq) zq.noInternetManager = this;
    }

    public void CheckInternet() => checks++;
}
