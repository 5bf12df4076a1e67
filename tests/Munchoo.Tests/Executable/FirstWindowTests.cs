/*
 * Runs the built game for 40 frames on a virtual screen and reads the window size it saved to
 * window.json.
 */
using System.Text.Json;
using Munchoo.Tests.Runtime;

namespace Munchoo.Tests.Executable;

/// <summary>The window of a first start, with no place kept from an earlier run.</summary>
public sealed class FirstWindowTests : HostileFolders
{
    [Theory]
    [InlineData("800x600", 800, 600)]
    [InlineData("1920x1080", 1280, 720)]
    public async Task The_first_window_fits_on_the_screen_and_keeps_its_size_where_it_fits(string size, int width, int height)
    {
        using var screen = VirtualScreen.Start(size);
        // With no virtual screen available, the test passes without checking anything.
        if (screen is null) return;
        var (code, _, errors) = await GameProcess.Run(new Dictionary<string, string> { ["DISPLAY"] = screen.Display }, "--frames", "40", "--data-dir", dir);

        Assert.True(code == 0, errors);
        using var kept = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "window.json")));
        var window = kept.RootElement.GetProperty("window");
        Assert.Equal(width, window.GetProperty("width").GetInt32());
        Assert.Equal(height, window.GetProperty("height").GetInt32());
    }
}
