using System.Globalization;
using System.Diagnostics;
using Munchoo.Fuzz;

// Throws seeded random touches, drags, swipes, Esc presses and button taps at every scene of the scene table
// on the headless host, and checks the game's rules after each frame. Half the rounds let the autoplay bot
// play blue under the noise, so that a game which never reaches a result is caught too.
// With --hostile each run starts on a data folder of extreme settings and records, one of them damaged.
// Usage: Munchoo.Fuzz [--seed N] [--rounds N] [--frames N] [--scene N ...] [--hostile]
var seed = 1;
var rounds = 2;
var frames = 6000;
var only = new List<int>();
var hostile = args.Contains("--hostile");
args = args.Where(a => a != "--hostile").ToArray();
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--seed": seed = value; break;
        case "--rounds": rounds = value; break;
        case "--frames": frames = value; break;
        case "--scene": only.Add(value); break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

var faults = 0;
var clock = Stopwatch.StartNew();
for (var round = 0; round < rounds; round++)
{
    foreach (var scene in only.Count > 0 ? only : SceneRun.AllScenes())
    {
        var run = new SceneRun(scene, seed + round * 1000 + scene, frames, autoplay: round % 2 == 1, hostile);
        var report = run.Execute();
        Console.WriteLine(report);
        if (report.fault is not null) faults++;
    }
}
Console.WriteLine($"{faults} faults in {rounds} rounds, {clock.Elapsed.TotalSeconds:F0} s");
return faults == 0 ? 0 : 1;
