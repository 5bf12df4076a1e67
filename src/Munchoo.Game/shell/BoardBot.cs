using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// The frame of every board's autoplay player: it waits a moment on blue's turn, as a player would think, then
/// acts through its <see cref="finger"/> (the real touch path). It answers "stay" when asked whether to leave,
/// closes the mode's tutorial card when one is up, and presses a result panel's button once the panel has
/// popped in. A board's bot says when it may play and what it does.
/// </summary>
public abstract class BoardBot : Behaviour
{
    public const float ThinkSeconds = 0.4f;
    public const float ResultSeconds = 1.5f;

    protected readonly BotFinger finger = new();
    private float readyAt = -1f;

    protected override void OnEnable() => finger.Attach();

    protected override void OnDisable() => finger.Detach();

    /// <summary>Whether blue is to move now and the board takes a touch.</summary>
    protected abstract bool MayPlay();

    /// <summary>One step of blue's move, given to the finger.</summary>
    protected abstract void Play();

    /// <summary>How long the bot looks before it plays: a board's moment of thought unless a game asks for a reaction.</summary>
    protected virtual float ReactionSeconds() => ThinkSeconds;

    protected override void Update()
    {
        if (finger.busy) return;
        var manager = GameManager.instance.Live();
        if (manager is null) return;
        if (manager.leaveQuestion is { isAsking: true, stayButton: { } stay })
        {
            if (Ready(ThinkSeconds)) finger.Tap(stay.GetComponent<RectTransform>()!.screenCenter);
        }
        else if (manager.tutorialPanel is { activeInHierarchy: true } tutorial)
        {
            if (tutorial.GetComponentInChildren<Button>() is { } close && Ready(ThinkSeconds))
                finger.Tap(close.GetComponent<RectTransform>()!.screenCenter);
        }
        else if (manager.isLevelFinished)
        {
            if (ResultPanelBot.ButtonToPress(manager) is { } button && Ready(ResultSeconds))
                finger.Tap(button.GetComponent<RectTransform>()!.screenCenter);
        }
        else if (MayPlay())
        {
            // The reaction is drawn once per move, when the bot first sees it may play.
            if (Ready(readyAt < 0f ? ReactionSeconds() : 0f)) Play();
        }
        else readyAt = -1f;
    }

    /// <summary>True once <paramref name="seconds"/> have passed since the bot first wanted to act.</summary>
    private bool Ready(float seconds)
    {
        if (readyAt < 0f) readyAt = Time.time + seconds;
        if (Time.time < readyAt) return false;
        readyAt = -1f;
        return true;
    }

    protected static Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
