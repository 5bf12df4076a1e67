using BenchmarkDotNet.Attributes;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Bench;

/// <summary>
/// Headless frames of the reward screens: the home screen with the shop open, the fortune wheel mid-spin,
/// and a mode scene with a coin burst in flight beside the same scene at rest (the burst's own cost is the
/// difference). Each iteration starts a fresh burst or spin, so every measured frame has one under way.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(16)]
public class RewardBenchmarks
{
    private GameHost home = null!, wheel = null!, mode = null!;
    private FortuneWheelManager spinner = null!;
    private GameObject? burst;

    [GlobalSetup]
    public void Start()
    {
        home = Host(ModeCatalogue.HomeScene);
        MainMenuManager.instance!.ToggleShop();
        home.RunSeconds(1.5f);
        wheel = Host(FortuneWheelScene.SceneIndex);
        spinner = GameObject.FindObjectOfType<FortuneWheelManager>()!;
        spinner.TurnWheel();
        mode = Host(2);
    }

    private static GameHost Host(int scene)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = 7 });
        host.LoadScene(scene);
        host.RunSeconds(1f);
        return host;
    }

    [IterationSetup(Target = nameof(WheelSpinningFrame))]
    public void RestartSpin()
    {
        wheel.world.MakeCurrent();
        spinner._isStarted = true;
        spinner._currentLerpRotationTime = 0.5f;
    }

    [IterationSetup(Target = nameof(CoinBurstFrame))]
    public void FreshBurst()
    {
        mode.world.MakeCurrent();
        if (burst is not null) GameObject.Destroy(burst);
        var template = GameManager.instance!.shopRewardCoin!;
        burst = GameObject.Instantiate(template, template.transform.parent);
        burst.SetActive(true);
        // The burst's start (its routines and waits) is paid here; the measured frames only fly it.
        mode.RunFrames(2);
    }

    [IterationSetup(Target = nameof(ModeFrameAtRest))]
    public void AtRest() => mode.world.MakeCurrent();

    [IterationSetup(Target = nameof(HomeShopOpenFrame))]
    public void Shop() => home.world.MakeCurrent();

    [Benchmark]
    public void HomeShopOpenFrame() => home.Frame();

    [Benchmark]
    public void WheelSpinningFrame() => wheel.Frame();

    [Benchmark(Baseline = true)]
    public void ModeFrameAtRest() => mode.Frame();

    [Benchmark]
    public void CoinBurstFrame() => mode.Frame();

    [GlobalCleanup]
    public void Stop()
    {
        home.world.MakeCurrent();
        home.Dispose();
        wheel.world.MakeCurrent();
        wheel.Dispose();
        mode.world.MakeCurrent();
        mode.Dispose();
    }
}
