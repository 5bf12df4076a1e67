using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.ActionGames;

/// <summary>A headless wobble fight, past its first-play card unless asked otherwise.</summary>
public sealed class FightFixture : IDisposable
{
    public readonly GameHost host;

    public FightFixture(int seed = 4, bool autoplay = false, bool cardSeen = true)
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = autoplay });
        if (cardSeen) Prefs.SetInt(SwipeCard.SeenKey, 1);
        host.LoadScene(WobbleFightScene.SceneIndex);
    }

    public WobbleFightController fight => WobbleFightController.instance!;
    public WobbleController player => fight.wobbleControllers[0];
    public WobbleController computer => fight.wobbleControllers[1];

    /// <summary>The computer stands still: no attacks of its own.</summary>
    public FightFixture CalmComputer()
    {
        computer.StopAllCoroutines();
        return this;
    }

    public int AttackOf(WobbleController fighter) => fighter.animator!.GetInteger(WobbleController.AttackNumber);

    /// <summary>One touch: down at the start, then each move a frame, then up.</summary>
    public void Swipe(params Vector2[] moves)
    {
        var at = new Vector2(640, 300);
        host.Touch.Down(at);
        foreach (var move in moves)
        {
            at += move;
            host.Touch.MoveTo(at);
        }
        host.Touch.Up();
    }

    public GameObject Part(WobbleController fighter, string name) => fighter.transform.Find(name)!.gameObject;

    public void Dispose() => host.Dispose();
}
