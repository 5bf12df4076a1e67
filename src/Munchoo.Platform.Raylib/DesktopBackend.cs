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

    /// <summary>Opens the window with <paramref name="title"/> in its title bar; call <see cref="DisplayCheck.Problem"/> first.</summary>
    public DesktopBackend(World world, string title, Typeface typeface, bool sound = true, bool msaa = false)
    {
        this.world = world;
        window = new DesktopWindow((int)Canvas.ReferenceSize.X, (int)Canvas.ReferenceSize.Y, title, msaa);
        renderer = new FrameRenderer(typeface);
        if (sound) audio = new DesktopAudio(world.audio);
        world.links.opener = new SystemLinkOpener();
        draw = () => renderer.Draw(world);
        world.draw = draw;
        world.SetScreenSize(window.width, window.height);
    }

    /// <summary>Frame rate to pace to (the game's target); 0 runs uncapped.</summary>
    public int frameRate { get; set; } = 60;

    /// <summary>Saves the next frame drawn to this PNG file.</summary>
    public void CaptureNextFrame(string path) => renderer.screenshotPath = path;

    public void BeginFrame(InputState input)
    {
        DesktopInput.Sample(input);
        if (input.keysDown.Contains(Key.F11)) world.fullScreen = !world.fullScreen;
        if (world.fullScreen != window.isFullScreen) window.ToggleFullScreen();
        world.SetScreenSize(window.width, window.height);
        window.PaceTo(frameRate);
        audio?.Update();
    }

    public void EndFrame() => renderer.Present();

    public void Dispose()
    {
        if (ReferenceEquals(world.draw, draw)) world.draw = null;
        world.links.opener = null;
        audio?.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}
