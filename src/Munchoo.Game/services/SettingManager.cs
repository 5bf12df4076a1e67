using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// The settings panel: close, privacy, the language picker (only with two languages or more), the player's
/// switches, and the version line whose quick double tap opens the ad service's debugging screen.
/// </summary>
public sealed class SettingManager : Behaviour
{
    /// <summary>Two taps on the version line closer than this (game time) open the debugging screen.</summary>
    public const float QuickTapSeconds = 0.3f;

    public GameObject? content;
    public Button? bClose, bCloseBlackBG, bDataPrivacy, bLang, bVersion;
    public GameObject? panelBts;
    public Image? langFlag;
    public Text? langName;
    public GameObject? langsContent;
    public List<LangSelector> langSelectors = new();
    public Text? tVersion;
    public float canvasMatch;
    /// <summary>Builds a language button in the list (the template's copy for every language but English).</summary>
    public Func<LangSelector>? newSelector;

    private float _versionLastClick = float.NegativeInfinity;

    protected override void Awake()
    {
        UpdateCanvasScaler();
        if (ZqManager.instance.Live() is { } zq) zq.settingManager = this;
        bLang?.gameObject.SetActive(false);
        if (tVersion is not null) tVersion.text = VersionLine();
        bVersion?.AddListener(OnVersionTap);
    }

    protected override void Start()
    {
        BuildLanguagePicker();
        panelBts?.SetActive(bLang is { gameObject.activeSelf: true });
        bClose?.AddListener(Hide);
        bCloseBlackBG?.AddListener(Hide);
        bDataPrivacy?.AddListener(() => ZqManager.instance.Live()?.adsManager?.DisplayGDPR());
    }

    public void Show()
    {
        langsContent?.SetActive(false);
        content?.SetActive(true);
    }

    public void Hide() => content?.SetActive(false);

    public bool isShown => content is { activeSelf: true };

    /// <summary>Width decides the scale in portrait; in landscape it blends toward the height.</summary>
    public void UpdateCanvasScaler() => canvasMatch = Screen.width > Screen.height ? 0.69f : 0f;

    /// <summary>"v" + the game's version + "  sdk" + the layer's version, and the A/B sample in brackets when there is one.</summary>
    public static string VersionLine()
    {
        var zq = ZqManager.instance.Live();
        var line = "v" + GameVersion.Text + "  sdk" + (zq?.config.VERSION ?? "");
        var sample = zq?.abTestingManager?.sample ?? "";
        return sample == "" ? line : line + " (" + sample + ")";
    }

    private void OnVersionTap()
    {
        var now = Time.time;
        if (now - _versionLastClick < QuickTapSeconds) ZqManager.instance.Live()?.adsManager?.mediation?.ShowDebugger();
        _versionLastClick = now;
    }

    private void BuildLanguagePicker()
    {
        var localization = ZqManager.instance.Live()?.localizationManager;
        if (localization is null || localization.languages.Count < 2 || bLang is null) return;
        bLang.gameObject.SetActive(true);
        ShowCurrentLanguage(localization);
        foreach (var code in localization.languages)
        {
            var selector = code == Strings.English && langSelectors.Count > 0 ? langSelectors[0] : newSelector?.Invoke();
            if (selector is null) continue;
            if (!langSelectors.Contains(selector)) langSelectors.Add(selector);
            selector.Init(code, () =>
            {
                ShowCurrentLanguage(localization);
                langsContent?.SetActive(false);
            });
        }
        bLang.AddListener(() => langsContent?.SetActive(true));
    }

    private void ShowCurrentLanguage(LocalizationManager localization)
    {
        if (langFlag is not null) langFlag.sprite = localization.currentFlag;
        if (langName is not null) LocalizedText.Bind(langName, "language." + localization.currentLanguage);
    }
}

/// <summary>One language button of the picker: its flag, its name, and the switch to it.</summary>
public sealed class LangSelector : Behaviour
{
    public Button? bLang;
    public Image? icon;
    public Text? label;
    public string _lang = "";

    public void Init(string lang, Action onChoose)
    {
        _lang = lang;
        var localization = ZqManager.instance.Live()?.localizationManager;
        if (icon is not null && localization is not null) icon.sprite = localization.GetFlag(lang);
        if (label is not null) LocalizedText.Bind(label, "language." + lang);
        bLang?.RemoveAllListeners();
        bLang?.AddListener(() =>
        {
            localization?.SetLanguage(lang);
            onChoose();
        });
    }
}

/// <summary>The game's version as its assembly states it (major.minor.patch).</summary>
public static class GameVersion
{
    public static string Text { get; } = typeof(GameVersion).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "0.0.0";
}
