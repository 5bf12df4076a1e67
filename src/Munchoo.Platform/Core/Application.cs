namespace Munchoo.Platform;

/// <summary>The running game as a whole: a scene may ask to end it (the loop stops after the frame).</summary>
public static class Application
{
    /// <summary>Asks the loop to stop after this frame; the preferences are written at the frame's end as always.</summary>
    public static void Quit() => World.Current.quitRequested = true;
}
