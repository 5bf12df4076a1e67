namespace Munchoo.Platform;

/// <summary>The drawing surface's size in pixels (the window on the desktop, 1280 × 720 headless).</summary>
public static class Screen
{
    public static int width => World.Current.screenWidth;
    public static int height => World.Current.screenHeight;
}
