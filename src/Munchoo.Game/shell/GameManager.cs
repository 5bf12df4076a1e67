using Munchoo.Platform;
using Munchoo.Game.Battle;
using Munchoo.Game.Flagship;
using Munchoo.Game.Services;
using Munchoo.Game.Statistics;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

/// <summary>
/// The per-scene manager: starts the mode's controller, shows whose turn it is, takes the first result of the
/// scene and shows its panel, pays the rewards the player picks and leads to the next scene. In every scene
/// it also holds the coins, golden tickets and unlock progress. Fields are scene data set by the scene
/// builder unless said otherwise; any of the objects may be absent.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string TutorialKey = "MunchooTTutorial";
    public const string LevelNumberKey = "levelNumber";
    /// <summary>
    /// The hand-over of a free play to the mode scene that opens next: <see cref="FreePlayPaid"/> for one already
    /// paid (a retry), <see cref="FreePlayOnTicket"/> for one that a golden ticket pays once the mode has started.
    /// </summary>
    public const string FreePlayKey = "isFreedomMode";
    public const int FreePlayNone = 0, FreePlayPaid = 1, FreePlayOnTicket = 2;
    /// <summary>1 when the home screen should open on the free-play panel.</summary>
    public const string ModePanelKey = "activeModePanel";
    /// <summary>Legendary skins there are; <see cref="LegendaryUnlockNumber"/> counts up to it.</summary>
    public const int LegendaryCount = 6;
    /// <summary>Modes the free-play panel can unlock: every mode of the table.</summary>
    public static int FreePlayModeCount => ModeCatalogue.Modes.Count;

    [ThreadStatic] public static GameManager? instance;

    public int currentScene;
    public RateusManager? rateusManager;
    public Text? levelOverStatus;
    public GameObject? levelCompletePanel, gameOverPanel, tiePanel;
    public GameObject? blueText, redText;
    public GameObject? tutorialPanel;
    public GameObject? OpponentInfoPanelInGame;
    public GameObject? MiniGuide;
    public GameObject? redPlayerArea, bluePlayerArea;
    public Animation? transitionAnim;
    public bool hasPlayerWon;
    public bool hasNewCharUnlockInScene;
    public GameObject? HandImage;
    public GameObject? opponentSearchPanel;
    public GameObject? SwipeUpFlipbottle;
    public GameObject?[] AiFacesInGame = [];
    public Text? opponentNameTextInGame;
    public BattleGameController? bsGameController;
    public int totalCoin;
    public GameModes gameMode = GameModes.none;
    public Text? playerCoinSide, aiCoinSide;
    public Text? totalCoinText;
    public GameObject? levelCompleteCoin;
    public GameObject? shopRewardCoin;
    public GameObject? NextButtonLC, RewardButtonLC, CenterNextBttonLC;
    public GameObject? modeButton;
    public ModeString modeString = ModeString.None;
    public string modeNameString = "";
    public GameObject? UnlockPanel, newUnlocked;
    public List<GameObject> sliderSkinUIParent = new();
    public List<Image> skinSliderImages = new();
    public Image? progressSlider;
    public Text? percentageText;
    public int LegendaryUnlockNumber;
    public RankUIManager? rankUIManager;
    public int levelNumber = 1;
    public List<GameObject> defaultRewardbuttons = new(), testingRewardButtons = new();
    public List<GameObject> testingFreeModeDisableButtons = new(), testingFreeModeActiveButtons = new();
    public bool isLevelFinished;
    public bool isFreedomMode;
    /// <summary>This mode was opened by the fortune wheel (the one-shot key <see cref="FromWheelKey"/>): its Next goes back there.</summary>
    public bool fromWheel;
    public const string FromWheelKey = "fromWheel";
    /// <summary>The slot this game's result is written to: the tournament's, or <see cref="TournamentProgress.NoTournament"/> for a game outside it.</summary>
    public int resultSlot => isFreedomMode || fromWheel ? TournamentProgress.NoTournament : TournamentProgress.Slot;
    private bool ticketToPay;
    public List<Text?> goldenTicketTexts = new();
    public int goldenTicketCount;
    public int unlockModeIndex;
    public GameObject? ticketRewardPanel, notEnoughTicketNotification, newModeUnlockedNotification, ticketAvailableIndicator;
    public GameObject? ModePanel;
    public List<GameObject> modeLockedImage = new();
    /// <summary>Who blue meets in this scene, for the statistics; the modes for two players and the network set theirs as play starts.</summary>
    public OpponentKind opponentKind = OpponentKind.Computer;
    /// <summary>Game time at which the board started, so that a result knows how long the game took.</summary>
    private float playStartedAt;

    /// <summary>The unlock rank of the running scene (100 outside the mode scenes).</summary>
    public static int GetModeIndex() => ModeCatalogue.UnlockRankOf(Scenes.activeIndex);

    protected override void Awake()
    {
        instance = this;
        if (ShowsTutorial()) tutorialPanel?.SetActive(true);
        redPlayerArea = GameObject.Find("RedArea");
        bluePlayerArea = GameObject.Find("BlueArea");
        TakeFreePlayHandOver();
        TakeWheelHandOver();
    }

    protected override void Start()
    {
        PrepareButtons();
        currentScene = Scenes.activeIndex;
        if (gameMode is GameModes.Munchoo or GameModes.NoTacToe) DisableAllTurnText();
        if (gameMode == GameModes.BattleWobbles) bsGameController = GameObject.Find("GameController")?.GetComponent<BattleGameController>();
        if (!Prefs.HasKey(LevelNumberKey)) Prefs.SetInt(LevelNumberKey, 1);
        levelNumber = Prefs.GetInt(LevelNumberKey, 1);
        ReportGameStart();
        ShowStoredOpponent();
        OpponentInfoPanelInGame?.SetActive(true);
        // Two people need no opponent searched for: the game starts at once, its sides named by colour.
        if (forTwo) ShowTwoPlayerNames();
        if (isFreedomMode && !forTwo) BeginFreePlaySearch();
        else CallOnStart();
        LoadProgress();
        ShowModePanelOnReturn();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A rules card answers for itself; otherwise only the flagship's own tutorial shows, while its key is absent.</summary>
    private bool ShowsTutorial() =>
        tutorialPanel?.GetComponent<RulesCard>() is { } rules ? !rules.seen : gameMode == GameModes.Munchoo && !Prefs.HasKey(TutorialKey);
}
