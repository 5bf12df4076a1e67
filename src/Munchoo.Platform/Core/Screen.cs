namespace Munchoo.Platform;

/// <summary>The drawing surface's size in pixels (the window on the desktop, 1280 × 720 headless).</summary>
public static class Screen
{
    public static int width => World.Current.screenWidth;
    public static int height => World.Current.screenHeight;

    /// <summary>Whether the game fills the monitor; the desktop back end follows this (and F11 flips it), headless it is only kept.</summary>
    public static bool fullScreen
    {
        get => World.Current.fullScreen;
        set => World.Current.fullScreen = value;
    }
}
