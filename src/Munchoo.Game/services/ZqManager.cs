using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// The publisher layer's centre, living for the whole run: it holds the settings, the data store and the
/// analytics service, and the ads, settings, no-internet, localisation and A/B managers register with it and
/// reach each other through it. Its object is also the canvas of everything the layer shows above the game
/// (ads, the settings panel, the debugging screen).
/// </summary>
public sealed class ZqManager : Behaviour
{
    public const int CanvasOrder = 900;

    [ThreadStatic] public static ZqManager? instance;

    public ZqConfig config = new();
    public readonly ZqDataManager dataManager = new();
    public AnalyticsService analytics = null!;
    public readonly MmpManager mmpManager = new();
    public AdsManager? adsManager;
    public SettingManager? settingManager;
    public NoInternetManager? noInternetManager;
    public LocalizationManager? localizationManager;
    /// <summary>The notice that a page or a mail draft could not be opened on this system.</summary>
    public Text? linkFailed;
    public ABTestingManager? abTestingManager;
    public HouseAdNetwork? network;

    private bool gameStarted;
    private int sceneShown = -1;
    private int startedLevel;

    /// <summary>Makes the run's publisher layer from its settings; a later call while one lives makes nothing.</summary>
    public static ZqManager Create(ZqConfig config)
    {
        if (instance.Live() is { } existing) return existing;
        // Built whole while hidden, then shown: the managers awake together, registering with the centre and
        // reading its settings, only once everything is in place.
        var go = new GameObject("ZqManager");
        go.SetActive(false);
        go.AddComponent<Canvas>().sortingOrder = CanvasOrder;
        var zq = go.AddComponent<ZqManager>();
        zq.config = config;
        zq.analytics = new AnalyticsService(World.Current.Service<AnalyticsRecorder>(), AppPaths.persistentDataPath, config, zq.dataManager);
        go.AddComponent<LocalizationManager>();
        go.AddComponent<ABTestingManager>();
        PublisherUi.Build(zq);
        go.SetActive(true);
        zq.adsManager?.Begin(zq.network!, new PreBid(), config);
        return zq;
    }

    protected override void Awake() => RunWide.Claim(ref instance, this);

    protected override void Update()
    {
        analytics.Tick(Time.unscaledDeltaTime);
        PlayerSettings.FollowFullScreenKey();
        // The address itself is in the log; the player is told that nothing will open.
        if (World.Current.links.TakeFailure() is not null) Notice.Show(linkFailed, "links.failed");
        if (Scenes.activeIndex == sceneShown) return;
        sceneShown = Scenes.activeIndex;
        adsManager?.FollowScene();
    }

    /// <summary>
    /// The full-screen ad and the settings panel hide the whole screen behind opaque backdrops, so the world and
    /// the scene's canvases are not drawn under them. Decided last in the frame, after anything that opened or
    /// closed one, so that no frame shows the wrong picture.
    /// </summary>
    protected override void LateUpdate() =>
        RenderSettings.current.coverOrder = (network?.isShowing ?? false) || (settingManager?.isShown ?? false) ? CanvasOrder : null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) analytics.Dispose();
        RunWide.Release(ref instance, this);
    }

    /// <summary>A game begins: counted and reported once, however often it is started before it finishes.</summary>
    public void OnGameStarted(int level, string module)
    {
        if (gameStarted) return;
        gameStarted = true;
        startedLevel = level;
        analytics.Event("GameStart", ("module", module), ("level", level));
        dataManager.CountGame();
    }

    public void OnGameFinished(bool win, int score, string module)
    {
        if (!gameStarted) return;
        gameStarted = false;
        analytics.Event("GameFinish", ("module", module), ("win", win), ("score", score), ("level", startedLevel));
        dataManager.GameFinished(startedLevel, win);
    }

    /// <summary>
    /// Esc over the layer: an ad on screen takes it (and is closed by it once its close button is up), else it
    /// closes the debugging screen or the settings panel.
    /// </summary>
    public bool TakesBackKey()
    {
        if (network is { isShowing: true, card.closeButton.activeInHierarchy: true })
        {
            network.CloseShown();
            return true;
        }
        if (adsManager?.IsInterstitialOrRewardedVisible() ?? false) return true;
        if (network?.debugger is { isOpen: true } debugger)
        {
            debugger.Close();
            return true;
        }
        if (settingManager is not { isShown: true } settings) return false;
        settings.Hide();
        return true;
    }

    /// <summary>For bots: closes every full-screen ad as soon as its close button has been up for a moment.</summary>
    public void CloseAdsLikeAPlayer() => gameObject.AddComponent<AutoPresser>().buttons.Add(() => network?.card?.closeButton);

    /// <summary>Writes out what analytics hold (at the end of the run).</summary>
    public void Shutdown() => analytics?.Dispose();
}
