/*
 * Runs the hint report or hands the arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Munchoo.Bench;

if (args is ["hint-latency"]) HintLatency.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
