using Munchoo.Rates;

// Seeded rates of the games of chance and skill, each over many headless runs of the real scenes:
//   coin [tosses]   the coin toss: Heads share, rim landings, median seconds from the throw to a result
//   fight [fights]  the wobble fight played by the autoplay bot: its win rate
//   whack [games]   Whack A Wobble played by a bot with a human reaction time: its win rate
//   bottle [flips]  Flip Bottle: how often the player's first flip stands, for swipes of a few lengths
// Usage: Munchoo.Rates coin|fight|whack|bottle [count] [--seed N]
var kind = args.FirstOrDefault() ?? "coin";
var count = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 0;
var seedAt = Array.IndexOf(args, "--seed");
var seed = seedAt >= 0 && seedAt + 1 < args.Length ? int.Parse(args[seedAt + 1], System.Globalization.CultureInfo.InvariantCulture) : 1;
switch (kind)
{
    case "coin":
        Console.WriteLine(CoinRate.Measure(count > 0 ? count : 1000, seed));
        return 0;
    case "fight":
        Console.WriteLine(FightRate.Measure(count > 0 ? count : 100, seed));
        return 0;
    case "whack":
        Console.WriteLine(WhackRate.Measure(count > 0 ? count : 100, seed));
        return 0;
    case "bottle":
        Console.WriteLine(BottleRate.Measure(count > 0 ? count : 100, seed));
        return 0;
    default:
        Console.Error.WriteLine($"unknown rate {kind}: coin, fight or whack");
        return 2;
}
