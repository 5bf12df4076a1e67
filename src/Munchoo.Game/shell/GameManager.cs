using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The per-scene manager: starts the mode's controller, shows whose turn it is, takes the first result of the
/// scene and shows its panel, and leads to the next scene. Fields are scene data set by the scene builder.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string TutorialKey = "MunchooTTutorial";
    public const string NoTacToeTutorialKey = "NOTICTACTutorail";

    [ThreadStatic] public static GameManager? instance;

    public int currentScene;
    public GameObject? levelCompletePanel, gameOverPanel, tiePanel;
    public GameObject? blueText, redText;
    public GameObject? tutorialPanel;
    public GameObject? OpponentInfoPanelInGame;
    public GameObject? MiniGuide;
    public GameObject? redPlayerArea, bluePlayerArea;
    public Animation? transitionAnim;
    public bool hasPlayerWon;
    public GameObject? HandImage;
    public GameModes gameMode = GameModes.none;
    public ModeString modeString = ModeString.None;
    public string modeNameString = "";
    public int levelNumber = 1;
    public bool isLevelFinished;
    public bool isFreedomMode;

    /// <summary>The unlock rank of the running scene (100 outside the mode scenes).</summary>
    public static int GetModeIndex() => ModeCatalogue.UnlockRankOf(Scenes.activeIndex);

    protected internal override void Awake()
    {
        instance = this;
        if (ShowsTutorial()) tutorialPanel?.SetActive(true);
        redPlayerArea = GameObject.Find("RedArea");
        bluePlayerArea = GameObject.Find("BlueArea");
        TakeFreePlayHandOver();
    }

    protected internal override void Start()
    {
        currentScene = Scenes.activeIndex;
        if (gameMode is GameModes.Munchoo or GameModes.NoTacToe) HideTurnBanners();
        if (!Prefs.HasKey("levelNumber")) Prefs.SetInt("levelNumber", 1);
        levelNumber = Prefs.GetInt("levelNumber", 1);
        modeNameString = ModeCatalogue.AnalyticsName(modeString);
        ShowOpponentOrSearch();
        LoadProgress();
    }

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private bool ShowsTutorial() => gameMode switch
    {
        GameModes.Munchoo => !Prefs.HasKey(TutorialKey),
        GameModes.NoTacToe => !Prefs.HasKey(NoTacToeTutorialKey),
        _ => false,
    };

    private void TakeFreePlayHandOver()
    {
        if (!Prefs.HasKey("isFreedomMode")) Prefs.SetInt("isFreedomMode", 0);
        if (Prefs.GetInt("isFreedomMode") != 1) return;
        Prefs.SetInt("isFreedomMode", 0);
        Prefs.SetInt("modeIndex", 10);
        isFreedomMode = true;
    }

    /// <summary>Starts play: the first mode controller the running scene holds.</summary>
    public void CallOnStart()
    {
        if (GameController.instance.Live() is { } board)
        {
            board.gameState = GameState.Running;
            ChangeTurn(board.playerSide);
        }
        else StartVariantBoard();
        if (gameMode != GameModes.none && MiniGuide is not null) Invoke(nameof(ShowMiniGuide), 0.5f);
    }

    private void ShowMiniGuide() => MiniGuide?.SetActive(true);
}
