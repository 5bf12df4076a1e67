using Munchoo.Game.Services;
using Munchoo.Game.Shell;
namespace Munchoo.Game.Hosting;

public sealed class HostOptions
{
    /// <summary>The data folder for saves, preferences and the log; null uses a fresh temporary folder that is removed with the host.</summary>
    public string? DataDir { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>A built-in bot plays blue and presses the buttons a player would.</summary>
    public bool Autoplay { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>
    /// The pictures the first scenes show are painted on other cores as the host is made, while its own thread
    /// builds those scenes. For a run of the game; tests make many hosts and look at few pictures.
    /// </summary>
    public bool PaintAhead { get; init; }
    /// <summary>
    /// The preferences are written to disk on a pool thread, so no frame waits for the disk, and waited for when
    /// the host is disposed. For a run of the game; tests read the file between frames.
    /// </summary>
    public bool WritePreferencesBehind { get; init; }
    /// <summary>
    /// The physics library's code is compiled on a pool thread as the host is made (see
    /// <see cref="Munchoo.Platform.PhysicsWarmUp"/>), so no first contact of a game stalls a drawn frame. For a
    /// windowed run of the game: a headless run has no frame to keep smooth, and ends sooner without the extra
    /// work (measured over four pairs of 60,000-frame runs).
    /// </summary>
    public bool WarmPhysicsAhead { get; init; }
    /// <summary>Modes played beside the standard ones (a test's own row, say).</summary>
    public IReadOnlyList<ModeDefinition> ExtraModes { get; init; } = [];
    /// <summary>
    /// The system's language, spoken until the player picks one when the game carries it; null (every test that
    /// does not set it) starts in English whatever the machine's language.
    /// </summary>
    public System.Globalization.CultureInfo? SystemCulture { get; init; }
    /// <summary>The publisher settings; null reads the file shipped beside the game.</summary>
    public ZqConfig? Config { get; init; }
}
