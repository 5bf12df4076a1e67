namespace Munchoo.Game;

public sealed class HostOptions
{
    /// <summary>The data folder for saves, preferences and the log; null uses a fresh temporary folder that is removed with the host.</summary>
    public string? DataDir { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>A built-in bot plays blue and presses the buttons a player would.</summary>
    public bool Autoplay { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>The publisher settings; null reads the file shipped beside the game.</summary>
    public ZqConfig? Config { get; init; }
}
