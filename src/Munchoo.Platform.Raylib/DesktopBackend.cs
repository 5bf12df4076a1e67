namespace Munchoo.Platform.Raylib;

/// <summary>
/// The desktop for one world: window, renderer, sound, mouse and keyboard, link opener. The loop calls
/// <see cref="BeginFrame"/> before each world frame and <see cref="EndFrame"/> after it; the world draws
/// through its draw callback in between.
/// </summary>
public sealed class DesktopBackend : IDisposable
{
    private readonly World world;
    private readonly DesktopWindow window;
    private readonly FrameRenderer renderer;
    private readonly DesktopAudio? audio;
    private readonly Action draw;
    private readonly DesktopInput input;
    private readonly string placementFolder;
    private WindowPlacement? remembered;
    private int framesToPlacementCheck;

    /// <summary>Opens the window with <paramref name="title"/> in its title bar; call <see cref="DisplayCheck.Problem"/> first.</summary>
    public DesktopBackend(World world, InputState inputState, string title, Typeface typeface, bool sound = true, bool msaa = false)
    {
        this.world = world;
        window = new DesktopWindow((int)Canvas.ReferenceSize.X, (int)Canvas.ReferenceSize.Y, title, msaa);
        renderer = new FrameRenderer(typeface);
        if (sound) audio = new DesktopAudio(world.audio);
        world.links.opener = new SystemLinkOpener(world.links);
        draw = () => renderer.Draw(world);
        world.draw = draw;
        placementFolder = AppPaths.persistentDataPath;
        remembered = WindowPlacement.Load(placementFolder);
        // A first start has no place kept: the default size is brought onto the monitor, never larger than it.
        if ((remembered ?? window.Placement()) is { } place) window.Restore(place);
        world.SetScreenSize(window.width, window.height);
        input = new DesktopInput(inputState);
    }

    /// <summary>
    /// Starts rasterising <paramref name="typeface"/> (or reading it from the cache on disk) on pool threads: call
    /// it at the start of the run, so that it is ready by the time the window has opened.
    /// </summary>
    public static void PrepareAhead(Typeface typeface)
    {
        FontAtlas.PrepareAhead(typeface.regularFile);
        FontAtlas.PrepareAhead(typeface.boldFile);
    }

    /// <summary>Frame rate to pace to (the game's target); 0 runs uncapped.</summary>
    public int frameRate { get; set; } = 60;

    /// <summary>Where the last frame's drawing time went, and how much was drawn.</summary>
    public FrameCost lastFrame => renderer.cost;

    /// <summary>Saves the next frame drawn to this PNG file.</summary>
    public void CaptureNextFrame(string path) => renderer.screenshotPath = path;

    public void BeginFrame(InputState input)
    {
        this.input.Sample(input);
        world.SetScreenSize(window.width, window.height);
        window.PaceTo(frameRate);
        audio?.Update();
    }

    /// <summary>Shows the frame; F11, as the game saw it this frame, flips full screen, and the window follows the game's choice.</summary>
    public void EndFrame()
    {
        renderer.Present();
        if (Input.GetKeyDown(Key.F11)) world.fullScreen = !world.fullScreen;
        if (world.fullScreen != window.isFullScreen) window.ToggleFullScreen();
        if (--framesToPlacementCheck <= 0) RememberPlacement();
    }

    /// <summary>Keeps the window's place for the next start whenever it has changed (looked at twice a second, so a drag writes little).</summary>
    private void RememberPlacement()
    {
        framesToPlacementCheck = 30;
        if (window.Placement() is not { } now || now == remembered) return;
        remembered = now;
        now.Save(placementFolder);
    }

    public void Dispose()
    {
        RememberPlacement();
        if (ReferenceEquals(world.draw, draw)) world.draw = null;
        world.links.opener = null;
        DesktopInput.Detach();
        audio?.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}
