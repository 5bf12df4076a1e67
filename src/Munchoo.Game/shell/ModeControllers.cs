namespace Munchoo.Game.Shell;

/// <summary>
/// A mode's board controller. A mode scene holds one; when play begins the scene's game manager finds it
/// and starts it (a scene without one, or a mode not built yet, simply starts nothing).
/// </summary>
public interface IModeController
{
    /// <summary>Starts play: the board takes its running state and shows the first turn through <paramref name="manager"/>, the seam to the shell.</summary>
    void StartPlay(IModeShell manager);
}
