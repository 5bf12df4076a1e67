using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.ActionGames;

/// <summary>A headless Whack A Wobble scene from a seeded start, with helpers to reach its moles and clock.</summary>
public sealed class WhackFixture : IDisposable
{
    public const int Scene = 6;
    public readonly GameHost host;

    public WhackFixture(int seed = 4, bool autoplay = false, bool rulesRead = true)
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = autoplay });
        if (rulesRead) Prefs.SetInt(WhackUi.TutorialKey, 1);
        host.LoadScene(Scene);
    }

    public WhackAWobbleGameManager clock => WhackAWobbleGameManager.instance!;
    public ScoreManager scores => ScoreManager.instance!;
    public List<MoleController> moles => clock.moleManager!.moles;
    public GameManager manager => GameManager.instance!;

    /// <summary>Runs until play has begun (two seconds after the start).</summary>
    public WhackFixture Play()
    {
        Assert.True(host.RunUntil(() => clock.state == WhackAWobbleGameManager.State.PLAY, 3f));
        return this;
    }

    /// <summary>Raises a mole and runs frames until it stands fully out of its hole.</summary>
    public MoleController Raised(int index = 0)
    {
        var mole = moles[index];
        mole.Up();
        Assert.True(host.RunUntil(() => mole.state == MoleController.State.ON_GROUND, 2f));
        return mole;
    }

    public void Click(MoleController mole) => host.TapAt(host.ScreenPointOf(mole.transform.position - new Vector3(0, 0.5f, 0)));

    public void Dispose() => host.Dispose();
}
