using Munchoo.Platform;
using Munchoo.Platform.Raylib;
using Munchoo.SceneFrames;

// Every scene's uncapped frame cost side by side with an empty frame (clear and present only), all in one
// window and one run, so that the ratios can be compared across machines and loads. Besides the scenes it
// draws every mode's rules card and the publisher layer's screens (a full-screen ad, the settings panel).
// Usage: SceneFrames [--pinned] [--size WxH] [--pictures DIR] [frames per row] [row ...]; a row is a scene number,
// cardN (the rules card of scene N), ad, settings or analytics (a mode scene reporting an analytics event every
// frame). --pictures saves each row's last frame as a PNG, to compare the look before and after a change.
// Needs a display (a virtual one will do, as large as the size asked for).
// --pinned runs the bench three times on cores 0-3 with the software rasteriser's threads held to three, and
// prints each figure's median beside the machine's load: on a shared machine a single run reads the others' jitter.
var options = BenchOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: SceneFrames [--pinned] [--size WxH] [--pictures DIR] [frames] [N | cardN | ad | settings | analytics ...]");
    return 2;
}
if (options.pinned) return PinnedRuns.Run(args);
// As the executable starts: what the last run compiled is compiled ahead, so that from the second run on the
// table shows the frames of a returning player rather than the first meeting of every scene's code.
StartupProfile.Start("frames");
if (DisplayCheck.Problem() is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}
var rows = BenchRun.Measure(options);
if (options.resultsPath is { } path) Table.Save(rows, path);
else Table.Print(Console.Out, rows);
return 0;
