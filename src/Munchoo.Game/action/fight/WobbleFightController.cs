using System.Globalization;
using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// The wobble fight: each strike takes 5 % off the struck fighter's bar, batters its face and lands with a
/// thump; the first fighter whose bar empties falls, and the panel of the result leads home. The fight pays
/// nothing and reports to nobody.
/// </summary>
public sealed class WobbleFightController : Behaviour
{
    public enum GameState { Running = 0, LevelComplete = 1, LevelFail = 2 }

    public const float StrikeDamage = 0.05f, PanelDelay = 1f;
    public const string ShudderClip = "Shudder";

    [ThreadStatic] public static WobbleFightController? instance;

    public List<Image> healthSliders = new();
    public List<FaceDamage> faceDamageRefs = new();
    public List<WobbleController> wobbleControllers = new();
    public List<Text> healthValueText = new();
    public List<AudioClip> fightsSounds = new();
    public AudioSource? sound;
    public AudioClip? moveSound;
    public GameObject? LevelCompletePanel, GameOverPanel, WinParticle;
    public GameState gameState = GameState.Running;
    public Animation? transitionAnim;

    protected override void Awake()
    {
        instance = this;
        sound ??= GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlayMoveSound() => sound?.PlayOneShot(moveSound, WobbleController.MoveVolume);

    /// <summary>Fighter <paramref name="i"/> (0 the player's) was struck at <paramref name="at"/>. Strikes after the fight is decided count for nothing.</summary>
    public void UpdateHealth(int i, Vector3 at)
    {
        if (gameState != GameState.Running || i < 0 || i >= healthSliders.Count) return;
        var bar = healthSliders[i];
        var fill = Math.Clamp(bar.fillAmount - StrikeDamage, 0f, 1f);
        // Twenty steps of 0.05 leave a float crumb above zero; the twentieth strike must empty the bar.
        if (fill < StrikeDamage / 10f) fill = 0f;
        bar.fillAmount = fill;
        healthValueText[i].text = Math.Round(fill * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        faceDamageRefs[i].UpdateFace();
        if (fightsSounds.Count > 0) sound?.PlayOneShot(fightsSounds[Rng.Range(0, fightsSounds.Count)], 1f);
        Feedback(i, at);
        if (fill <= 0f) Decide(i);
    }

    /// <summary>What makes a strike land: a burst where it hit, a jolt, the bar's shudder.</summary>
    private void Feedback(int i, Vector3 at)
    {
        if (ParticleManager.instance.Live() is { SwardHitYellow: { } burst } particles) particles.Spawn(burst, at, Quaternion.Identity);
        Haptics.Impact(HapticImpact.Medium);
        healthSliders[i].transform.parent?.gameObject.GetComponent<Animation>()?.Play(ShudderClip);
    }

    private void Decide(int loser)
    {
        var playerWon = loser == 1;
        gameState = playerWon ? GameState.LevelComplete : GameState.LevelFail;
        for (var i = 0; i < wobbleControllers.Count; i++) wobbleControllers[i].Stop(fallen: i == loser);
        if (playerWon)
        {
            Invoke(nameof(ShowLevelComplete), PanelDelay);
            WinParticle?.SetActive(true);
            Log.Info("Player Win");
        }
        else
        {
            Invoke(nameof(ShowGameOver), PanelDelay);
            Log.Info("Player Lose");
        }
    }

    public void ShowLevelComplete()
    {
        LevelCompletePanel?.SetActive(true);
        SoundManager.instance.Live()?.PlayLevelCompleteSound();
    }

    public void ShowGameOver()
    {
        GameOverPanel?.SetActive(true);
        SoundManager.instance.Live()?.PlayGameOverSound();
    }

    /// <summary>"Leave this round?", asked before a fight in progress is walked out of.</summary>
    public QuestionCard? leaveQuestion;

    /// <summary>The home button and Esc: a fight in progress asks first; after its result it just goes.</summary>
    public void AskToLeave()
    {
        if (gameState == GameState.Running && leaveQuestion is not null) leaveQuestion.Ask();
        else LoadScene();
    }

    /// <summary>The panels' home button: back to the home screen, after the fade (in real time: the swipe card may hold the game's time).</summary>
    public void LoadScene() => Leave(ModeCatalogue.HomeScene);

    /// <summary>The panels' other button: the fight again from full health.</summary>
    public void Rematch() => Leave(WobbleFightScene.SceneIndex);

    private void Leave(int scene)
    {
        transitionAnim?.Play("Out");
        StartCoroutine(LoadAfterFade(scene));
    }

    private static IEnumerator LoadAfterFade(int scene)
    {
        yield return new WaitForSecondsRealtime(ScreenTransition.OutSeconds);
        Scenes.Load(scene);
    }
}
