using System.Globalization;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// Whack A Wobble's mode controller: the game clock. Play starts two seconds after the game manager starts
/// the mode, runs for <see cref="timeLimit"/> seconds, and the scores are compared <see cref="waitTime"/>
/// seconds after the limit, so that moles still out can be hit in between.
/// </summary>
public sealed class WhackAWobbleGameManager : Behaviour, IModeController
{
    public enum State { START = 0, PLAY = 1, GAMEOVER = 2, ENDED = 3 }

    public const float waitTime = 5.0f;
    public const float StartDelay = 2f;

    [ThreadStatic] public static WhackAWobbleGameManager? instance;
    /// <summary>The share of the playing time gone by, 0 to 1; the spawn curve reads it.</summary>
    [ThreadStatic] public static float time;

    public float timeLimit = 30f;
    public MoleManager? moleManager;
    public Text? remainingTIme;
    public ScoreManager? aiScoreManager;
    public IModeShell? gameManager;
    public State state = State.START;
    public float timer;
    /// <summary>The rules card of a first play (play waits until it is closed), and the "GO!" that starts play.</summary>
    public GameObject? rulesCard, goBanner, timeUpBanner;

    private int shownSeconds = -1;

    protected override void Awake()
    {
        instance = this;
        time = 0f;
        state = State.START;
        timer = 0f;
        moleManager = GameObject.Find("WhackAWobbleGameManager")?.GetComponent<MoleManager>();
        remainingTIme = GameObject.Find("RemainingTime")?.GetComponent<Text>();
        aiScoreManager = GameObject.Find("ScoreScreen")?.GetComponent<ScoreManager>();
        gameManager = GameObject.Find("GameManager")?.GetComponent<IModeShell>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void StartPlay(IModeShell manager) => StartGame();

    /// <summary>Play starts two seconds on, or, on the first play, once the rules card has been read and closed.</summary>
    public void StartGame()
    {
        if (rulesCard is { activeInHierarchy: true }) StartCoroutine(StartAfterCard());
        else Invoke(nameof(DelayStart), StartDelay);
    }

    private System.Collections.IEnumerator StartAfterCard()
    {
        while (rulesCard is { activeInHierarchy: true }) yield return null;
        DelayStart();
    }

    public void DelayStart()
    {
        if (state != State.START) return;
        state = State.PLAY;
        goBanner?.SetActive(true);
        moleManager?.StartGenerate();
        SoundManager.instance.Live()?.PlayWhackAWobbleBgLoop();
        aiScoreManager?.StartAIScoreInvoke();
    }

    protected override void Update()
    {
        switch (state)
        {
            case State.PLAY: Play(); break;
            case State.GAMEOVER: Wait(); break;
        }
    }

    private void Play()
    {
        timer += Time.deltaTime;
        time = timer / timeLimit;
        if (timer > timeLimit)
        {
            state = State.GAMEOVER;
            timer = 0f;
            moleManager?.StopGenerate();
            timeUpBanner?.SetActive(true);
            ShowSeconds(0);
            return;
        }
        ShowSeconds((int)(timeLimit - timer));
    }

    private void Wait()
    {
        aiScoreManager?.CancelInvoke(nameof(ScoreManager.UpdateAIScore));
        ShowSeconds(0);
        timer += Time.deltaTime;
        if (timer <= waitTime) return;
        aiScoreManager?.CheckScore();
        SoundManager.instance.Live()?.StopLoopSounds();
        state = State.ENDED;
    }

    /// <summary>The whole seconds left, in two digits; the text is only rewritten when the figure changes.</summary>
    private void ShowSeconds(int seconds)
    {
        if (seconds == shownSeconds || remainingTIme is null) return;
        shownSeconds = seconds;
        remainingTIme.text = seconds.ToString("D2", CultureInfo.InvariantCulture);
    }
}
