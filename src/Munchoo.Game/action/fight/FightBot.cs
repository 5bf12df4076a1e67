using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// The autoplay player of the wobble fight: it stays when asked whether to leave, closes the swipe card, swipes
/// one of the four ways whenever its fighter may attack, after a human reaction time (through the real touch,
/// in short moves that add up), and goes home from the result.
/// </summary>
public sealed class FightBot : Behaviour
{
    public const float ThinkSeconds = 0.5f, ResultSeconds = 1.5f, SwipePixels = 150f;
    public const float LeastReactionSeconds = 0.25f, MostReactionSeconds = 0.35f;
    public const int SwipeFrames = 6;

    private static readonly Vector2[] Directions = [Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];
    private readonly BotFinger finger = new();
    private float waited;
    private float reaction = -1f;

    protected override void OnEnable() => finger.Attach();

    protected override void OnDisable() => finger.Detach();

    protected override void Update()
    {
        if (finger.busy || WobbleFightController.instance.Live() is not { } fight) return;
        if (fight.leaveQuestion is { isAsking: true } question) Press(question.gameObject, ThinkSeconds);
        else if (GameObject.Find(SwipeCard.Name) is { } card) Press(card, ThinkSeconds);
        else if ((Shown(fight.LevelCompletePanel) ?? Shown(fight.GameOverPanel)) is { } result) Press(result, ResultSeconds);
        else if (fight.wobbleControllers[0] is { canControl: true, enabled: true } && fight.gameState == WobbleFightController.GameState.Running)
        {
            if (reaction < 0f) reaction = Rng.Range(LeastReactionSeconds, MostReactionSeconds);
            if (!Waited(reaction)) return;
            reaction = -1f;
            var from = new Vector2(Screen.width * 0.5f, Screen.height * 0.4f);
            finger.Drag(from, from + Directions[Rng.Range(0, Directions.Length)] * SwipePixels, SwipeFrames);
        }
        else waited = 0f;
    }

    private static GameObject? Shown(GameObject? panel) => panel is { activeInHierarchy: true } ? panel : null;

    private void Press(GameObject panel, float patience)
    {
        if (!Waited(patience) || panel.GetComponentInChildren<Button>() is not { } button) return;
        finger.Tap(button.GetComponent<RectTransform>()!.screenCenter);
    }

    /// <summary>True once the bot has wanted to act for <paramref name="seconds"/> of real time.</summary>
    private bool Waited(float seconds)
    {
        waited += Time.unscaledDeltaTime;
        if (waited < seconds) return false;
        waited = 0f;
        return true;
    }
}
