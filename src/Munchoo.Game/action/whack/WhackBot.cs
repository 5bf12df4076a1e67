using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>The autoplay player of Whack A Wobble: it clicks the highest mole out of its hole, with a quick player's reaction time.</summary>
public sealed class WhackBot : BoardBot
{
    /// <summary>How far below the top of its head a mole is clicked.</summary>
    public const float AimBelowTop = 0.45f;
    /// <summary>A quick player's reaction, from seeing a mole to the click, drawn for each mole.</summary>
    public const float LeastReactionSeconds = 0.25f, MostReactionSeconds = 0.35f;

    protected override float ReactionSeconds() => Rng.Range(LeastReactionSeconds, MostReactionSeconds);

    protected override bool MayPlay() => Target() is not null;

    protected override void Play()
    {
        if (Target() is { } mole) finger.Tap(ScreenPoint(mole.transform.position - new Vector3(0f, AimBelowTop, 0f)));
    }

    /// <summary>The mole that stands highest out of its hole while play goes on, if one shows well enough to hit.</summary>
    private static MoleController? Target()
    {
        if (WhackAWobbleGameManager.instance.Live() is not { state: WhackAWobbleGameManager.State.PLAY or WhackAWobbleGameManager.State.GAMEOVER } clock) return null;
        MoleController? best = null;
        foreach (var mole in clock.moleManager?.moles ?? [])
            if (mole.isOut && mole.transform.localPosition.Y > AimBelowTop + 0.3f && (best is null || mole.transform.localPosition.Y > best.transform.localPosition.Y))
                best = mole;
        return best;
    }
}
