using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>
/// The tournament: three modes in a row against one generated opponent. Across the mode scenes its progress
/// lives in <see cref="TournamentProgress"/> and in the tournament record. Only the controller marked
/// <see cref="isMatchScene"/> runs the flow.
/// </summary>
public sealed partial class MatchManager : Behaviour
{
    public const int NotPlayed = 100;
    public const int SlotCount = 3;
    public static int HighestMode => ModeCatalogue.Modes.Count - 1;

    [ThreadStatic] public static MatchManager? instance;

    public List<int> currentModePattern = [0, 5, 0];
    public int modeIndex;
    public List<Vector3> fixedModePatterns = new();
    public int unlockedMode = 1;
    public int patternNumber;
    public List<int> temModeSelectionList = new();
    public bool isMatchScene;
    public bool isHomeButtonClicked;
    public List<GameObject?> SkinActivators = new();
    public List<GameObject?> CelebrationParticles = new();
    public List<GameObject?> miniGameWonPaticle = new();
    public List<GameObject?> modeUpdateScoreIndicators = new();
    public List<Transform?> particleTargetPoints = new();

    protected override void Awake()
    {
        instance = this;
        LoadData();
        TournamentProgress.SetDefaults();
    }

    protected override void Start()
    {
        isHomeButtonClicked = TournamentProgress.HomePressed;
        StartCoroutine(StartUp());
        TournamentProgress.HomePressed = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Reads the tournament record: its pattern and the highest unlocked mode (at most 8).</summary>
    public void LoadData()
    {
        var data = SaveSystem.LoadMatchData(Snapshot(), SlotCount, HighestMode);
        currentModePattern = data.currentModePattern!;
        unlockedMode = data.unlockedMode;
    }

    public void SaveMatchData() => SaveSystem.SaveMathData(Snapshot());

    private MatchData Snapshot() => new() { currentModePattern = [.. currentModePattern], modeIndex = modeIndex, unlockedMode = unlockedMode };

    private IEnumerator StartUp()
    {
        if (!isMatchScene) yield break;
        var ui = MatchUiManager.instance.Live();
        // A fresh install has no tournament in progress yet.
        modeIndex = TournamentProgress.Slot + 1;
        TournamentProgress.Slot = modeIndex;
        patternNumber = TournamentProgress.Pattern;
        // Back from a slot, the screen is rebuilt for it. Any other value starts a new tournament: 11 after a
        // declaration or a free play, and also a home press on a declared screen, which would otherwise leave
        // the screen empty with no way on.
        if (modeIndex is >= 0 and <= SlotCount) yield return ReplayLastResult(ui);
        else BeginTournament(ui);
        modeIndex = TournamentProgress.Slot;
    }

    private void BeginTournament(MatchUiManager? ui)
    {
        ui?.SearchingOpponentPanel?.SetActive(true);
        TournamentProgress.Slot = 0;
        for (var slot = 0; slot < SlotCount; slot++) TournamentProgress.SetStatus(slot, NotPlayed);
        ui?.SetModeStatus();
    }

    /// <summary>Back from a mode (or from home): rebuild the screen, fly the last result to its winner, then offer the next slot or declare.</summary>
    private IEnumerator ReplayLastResult(MatchUiManager? ui)
    {
        if (ui is null) yield break;
        var last = modeIndex - 1;
        for (var slot = 0; slot < SlotCount; slot++) ui.SetModeSelectionUI(slot, currentModePattern[slot]);
        ui.ActiveOpponentInfo();
        ui.UpdatePreviousCount(last);
        var r = TournamentProgress.StatusOf(last);
        var decided = last >= 0 && r is GameManager.StatusWon or GameManager.StatusLost && !isHomeButtonClicked;
        if (!decided) ui.UpdateActualScore();
        else
        {
            yield return new WaitForSeconds(0.5f);
            PlayModeParticle(r, last);
            yield return new WaitForSeconds(0.5f);
            ui.PlayerScoreUpdateAnimation(r);
            yield return new WaitForSeconds(1f);
        }
        if (modeIndex == SlotCount)
        {
            DeclareWinnerAndResetMatch();
            yield break;
        }
        ui.OnCurrentModeIndcator();
        if (decided) miniGameWonPaticle.ElementAtOrDefault(r)?.SetActive(true);
    }
}
