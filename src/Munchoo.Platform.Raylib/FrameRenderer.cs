using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>Draws one frame of a world: the 3D scene with the sky gradient behind it, then the UI; saves it as a picture when asked.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly FlatShader flat = new();
    private readonly SkyPainter sky;
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly bool software = GlCalls.SoftwareRasteriser();

    // This frame's sky and veils, for the sky drawn from inside the world's pass through one delegate made once.
    private readonly Action drawSky;
    private RenderSettings? settings;
    private Veil veil;

    public FrameRenderer(Typeface typeface)
    {
        drawSky = DrawSky;
        sky = new SkyPainter(flat);
        scene = new SceneRenderer(flat, cost, software);
        ui = new UiRenderer(typeface, flat, cost);
    }

    /// <summary>What the last frame cost (benchmarks read it).</summary>
    public FrameCost cost { get; } = new();

    /// <summary>Where to save the next frame drawn (PNG), or null.</summary>
    public string? screenshotPath { get; set; }

    public bool drawing { get; private set; }

    /// <summary>
    /// Handing the world to the rasteriser before the UI starts a second pass of its threads over every tile: it
    /// pays when the UI keeps this thread busy long enough to hide the world's fill (a menu, a scoreboard), and
    /// costs more than it saves under a light one. The last frame's UI is the guess for this one.
    /// </summary>
    private const int FlushAboveUiTriangles = 1500;

    public void Draw(World world)
    {
        var heavyUi = software && cost.uiTriangles >= FlushAboveUiTriangles;
        cost.Start();
        var started = Stopwatch.GetTimestamp();
        BeginDrawing();
        drawing = true;
        settings = world.registry.renderSettings;
        veil = ui.FindVeils(world);
        GlCalls.ClearAll(Colors.ToDevice(settings.skyBottom, 1f, veil));
        if (settings.coverOrder is null)
        {
            // The sky goes behind the opaque world, where the depth test leaves only what shows of it to shade.
            if (!scene.Draw(world, drawSky, veil)) DrawSky();
            if (heavyUi) GlCalls.Flush();
        }
        var world3D = Stopwatch.GetTimestamp();
        ui.Draw(world);
        cost.worldMs = Stopwatch.GetElapsedTime(started, world3D).TotalMilliseconds;
        cost.uiMs = Stopwatch.GetElapsedTime(world3D).TotalMilliseconds;
        if (screenshotPath is { } path) Save(path);
        screenshotPath = null;
    }

    private void DrawSky() => sky.Draw(settings!, veil);

    /// <summary>Shows the frame and waits for the pace set on the window.</summary>
    public void Present()
    {
        if (!drawing) BeginDrawing();
        var started = Stopwatch.GetTimestamp();
        EndDrawing();
        cost.presentMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        drawing = false;
    }

    private static void Save(string path)
    {
        // Without this flush the frame's last 2D batch (the text) is missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        if (!ExportImage(image, path)) Log.Warning($"Could not save the screenshot to {path}.");
        UnloadImage(image);
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
        flat.Dispose();
    }
}
