using BenchmarkDotNet.Attributes;
using Munchoo.Platform;
using Munchoo.Game.Battle;
using Munchoo.Rules;
using Munchoo.Rules.Battle;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Bench;

/// <summary>
/// Battle Wobbles: the computer's choice of a cell on the rules alone (hunting next to a hit, and at random), one
/// headless frame of a battle under way (its allocations are the battle's per frame), and a whole battle played
/// by the bot.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private readonly SeededRandom random = new(7);

    /// <summary>A remembered hit in the middle of a board with a few cells tried: the hunt finds a neighbour.</summary>
    [Benchmark]
    public int ShotChoiceHunting()
    {
        var targeting = new BattleTargeting();
        targeting.RemoveBlock(12, true);
        targeting.blobFound = false;
        return targeting.AiMove(1u << 12 | 1u << 17, random);
    }

    /// <summary>No hit remembered: a draw among the untried cells.</summary>
    [Benchmark]
    public int ShotChoiceAtRandom() => new BattleTargeting().AiMove(0u, random);
}

/// <summary>
/// Headless frames of a battle under way, the bot shooting and crates bursting: time and bytes per frame. Each
/// iteration plays the first ten seconds after the start of a fresh battle.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private const int Frames = 600;
    private GameHost? host;
    private int seed = 7;

    [IterationSetup]
    public void Start()
    {
        host?.Dispose();
        host = BattleRun.Started(seed++);
        host.RunFrames(30);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void BattleFrame()
    {
        host!.world.MakeCurrent();
        for (var i = 0; i < Frames; i++) host.Frame();
    }

    /// <summary>Every crate of both boards bursts at once: two seconds of all 250 boards flying and falling.</summary>
    [Benchmark(OperationsPerInvoke = Frames / 5)]
    [InvocationCount(1)]
    public void EveryFragmentFlying()
    {
        host!.world.MakeCurrent();
        var game = BattleGameController.instance!;
        foreach (var cell in game.AIBlockData.Concat(game.PlayerBlockData)) cell.DestroyBlock();
        for (var i = 0; i < Frames / 5; i++) host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}

/// <summary>A whole battle, from the scene's load to its result, played by the bot headless.</summary>
public class WholeBattleBenchmarks
{
    [Params(3, 7, 11)]
    public int Seed { get; set; }

    [Benchmark]
    public bool WholeBattle()
    {
        using var host = BattleRun.Host(Seed);
        host.LoadScene(3);
        return host.RunUntil(() => GameManager.instance!.isLevelFinished, 600f);
    }
}

internal static class BattleRun
{
    public static GameHost Host(int seed)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = true });
        Prefs.SetInt(BattleUIManager.RulesKey, 1);
        return host;
    }

    public static GameHost Started(int seed)
    {
        var host = Host(seed);
        host.LoadScene(3);
        host.RunUntil(() => BattleGameController.instance!.gameStates == GameStates.Battle, 30f);
        return host;
    }
}
