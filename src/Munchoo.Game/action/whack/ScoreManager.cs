using System.Globalization;
using Munchoo.Platform;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// Keeps both scores of Whack A Wobble: the player's 10 a hit, and the computer's steady 10 at a rhythm drawn
/// once per game. Decides the result once, when the game clock asks.
/// </summary>
public sealed class ScoreManager : Behaviour
{
    public const int Points = 10;
    public const float MinRate = 0.44f, MaxRate = 0.74f;

    [ThreadStatic] public static ScoreManager? instance;
    [ThreadStatic] public static int score;

    public int aiScore;
    public float randomTime;
    public float randomRate;
    public Text? playerText, AItext;
    public bool hasCheckedScore;

    protected override void Awake()
    {
        instance = this;
        aiScore = 0;
        score = 0;
        randomRate = Rng.Range(MinRate, MaxRate);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void UpdateScore()
    {
        score += Points;
        Show(playerText, score);
    }

    public void StartAIScoreInvoke() => InvokeRepeating(nameof(UpdateAIScore), randomTime, randomRate);

    public void UpdateAIScore()
    {
        aiScore += Points;
        Show(AItext, aiScore);
        randomTime = Rng.Range(0f, 0.1f);
    }

    public void CheckScore()
    {
        if (hasCheckedScore) return;
        hasCheckedScore = true;
        GameStatistics.RecordWhackScore(score);
        if (ModeShell.Current is not { } manager) return;
        if (score < aiScore) manager.GameOver();
        else if (aiScore < score) manager.LevelComplete();
        else manager.Tie();
    }

    /// <summary>A new score, with a bump of its pill so the eye catches it.</summary>
    private static void Show(Text? text, int value)
    {
        if (text is null) return;
        text.text = value.ToString(CultureInfo.InvariantCulture);
        text.transform.parent?.gameObject.GetComponent<Animation>()?.Play(Motion.ScoreBump);
    }
}
