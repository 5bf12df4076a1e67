using System.Globalization;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>One slot's result markers, by result code: 0 the player won, 1 the opponent won, 2 tie.</summary>
public sealed class ModeSelectionStatus
{
    public List<ModeStatus> modeStatuses = new();
}

public sealed class ModeStatus
{
    public GameObject? indicators;
}

/// <summary>
/// The tournament screen: three mode slots with a roulette reveal, the running score, the opponent badge, the
/// ranks, the buttons, and the verdict followed by the rank panel. Driven by <see cref="MatchManager"/>.
/// </summary>
public sealed partial class MatchUiManager : Behaviour
{
    [ThreadStatic] public static MatchUiManager? instance;

    public GameObject? SearchingOpponentPanel;
    public GameObject? StartModeButton;
    public GameObject? TournamentWinPanel, TournamnetLosePanel, TournamnetTiePanel;
    /// <summary>
    /// Indexed by mode number, as modeNames is; GameModeNamesInSelecton and currentModeIndicator
    /// are indexed by slot.
    /// </summary>
    public List<GameObject> ModeSelection0 = new(), ModeSelection1 = new(), ModeSelection2 = new();
    public List<Text?> GameModeNamesInSelecton = new();
    public List<string> modeNames = new();
    public List<GameObject?> currentModeIndicator = new();
    public Text? opponentNameTextInGame;
    public Text? playerRank, opponentRank;
    public GameObject? OpponentInfoPanelInGame;
    public GameObject?[] AiFacesInGame = [];
    /// <summary>
    /// Must carry the RankUIManager itself: the verdict sets updateRank on it, and the panel is
    /// shown two seconds later.
    /// </summary>
    public GameObject? RankUIPanel;
    public List<ModeSelectionStatus> modeSelectionStatusObjects = new();
    public int AiWinCount, PlayerWinCount;
    public Text? AiWinCountText, PlayerWinCountText;
    public List<Animation?> ScoreUpdateANimations = new();

    protected override void Awake()
    {
        instance = this;
        // Rolled once, from 19900 to 19999, and then kept. RandomOpponent draws the opponent's
        // rank around it: a player at 19950 meets 19930 to 19969.
        if (!Prefs.HasKey(RankUIManager.PlayerRankKey)) Prefs.SetInt(RankUIManager.PlayerRankKey, Rng.Range(19900, 20000));
        if (playerRank is not null) playerRank.text = "#" + Prefs.GetInt(RankUIManager.PlayerRankKey);
    }

    protected override void OnDestroy()
    {
        // A newer screen may already have registered itself in Awake; clearing without this test
        // would drop it.
        if (instance == this) instance = null;
    }

    private List<GameObject> PicturesOf(int slot) => slot switch { 0 => ModeSelection0, 1 => ModeSelection1, _ => ModeSelection2 };

    private string NameOf(int mode) => modeNames.ElementAtOrDefault(mode) ?? "";

    public void SetModeSelectionUI(int modeSelecetionNumer, int selectedMode)
    {
        var name = GameModeNamesInSelecton.ElementAtOrDefault(modeSelecetionNumer);
        if (name is not null) name.text = NameOf(selectedMode);
        PicturesOf(modeSelecetionNumer).ElementAtOrDefault(selectedMode)?.SetActive(true);
        SetModeStatus();
    }

    /// <summary>Recounts the scores from the three result codes and shows each played slot's marker.</summary>
    public void SetModeStatus()
    {
        // Counting from zero keeps repeated calls from adding up; a replay makes three, one per
        // slot. Codes 0, 1 and 100 give one win each and two markers. A tie, code 2, shows its
        // marker but counts for neither side.
        PlayerWinCount = 0;
        AiWinCount = 0;
        for (var slot = 0; slot < MatchManager.SlotCount; slot++)
        {
            var code = TournamentProgress.StatusOf(slot);
            if (code == MatchManager.NotPlayed) continue;
            modeSelectionStatusObjects.ElementAtOrDefault(slot)?.modeStatuses.ElementAtOrDefault(code)?.indicators?.SetActive(true);
            if (code == GameManager.StatusWon) PlayerWinCount++;
            else if (code == GameManager.StatusLost) AiWinCount++;
        }
    }

    /// <summary>Shows the scores as they stood before slot <paramref name="modeIndex"/>, so that the bump that follows counts it in.</summary>
    public void UpdatePreviousCount(int modeIndex)
    {
        UpdateActualScore();
        var code = TournamentProgress.StatusOf(modeIndex);
        if (code == GameManager.StatusLost && AiWinCountText is not null) AiWinCountText.text = Math.Max(0, AiWinCount - 1).ToString(CultureInfo.InvariantCulture);
        if (code == GameManager.StatusWon && PlayerWinCountText is not null) PlayerWinCountText.text = Math.Max(0, PlayerWinCount - 1).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateActualScore()
    {
        if (AiWinCountText is not null) AiWinCountText.text = AiWinCount.ToString(CultureInfo.InvariantCulture);
        if (PlayerWinCountText is not null) PlayerWinCountText.text = PlayerWinCount.ToString(CultureInfo.InvariantCulture);
    }

    public void PlayerScoreUpdateAnimation(int i)
    {
        ScoreUpdateANimations.ElementAtOrDefault(i)?.Play("ScoreUpdateAnimation");
        UpdateActualScore();
    }

    public void OnCurrentModeIndcator()
    {
        StartModeButton?.SetActive(true);
        // MatchManager's modeIndex is the slot to play next; without a live manager the first slot
        // is marked.
        currentModeIndicator.ElementAtOrDefault(MatchManager.instance.Live()?.modeIndex ?? 0)?.SetActive(true);
    }

    /// <summary>The opponent badge: the stored face (brought into range), name and rank.</summary>
    public void ActiveOpponentInfo()
    {
        var face = OpponentFaces.Fit(Prefs.GetInt(RandomOpponent.FaceKey), AiFacesInGame.Length);
        // The search flickered through the faces on this same badge: only the stored one, the name's, stays.
        for (var i = 0; i < AiFacesInGame.Length; i++) AiFacesInGame[i]?.SetActive(i == face);
        if (opponentNameTextInGame is not null) opponentNameTextInGame.text = Prefs.GetString(RandomOpponent.NameKey);
        OpponentInfoPanelInGame?.SetActive(true);
        var rank = Prefs.GetInt(RandomOpponent.RankKey);
        if (opponentRank is not null) opponentRank.text = "#" + rank;
    }

    public void ClickOnStart()
    {
        MatchManager.instance.Live()?.ClickOnStartMode();
    }

    public void NextTournament() => MatchManager.instance.Live()?.ClickOnNextTournament();

    public void GoToHomeScreen() => MatchManager.instance.Live()?.ClickOnHomeButton();
}
