/*
 * Checks how a remembered window rectangle and monitor index are fitted to the monitors present,
 * and how the pair is kept in a folder. The fitting cases work in memory through Fit; the storage
 * cases write a file by hand, load it, then save a placement and load it again. Each storage case
 * has its own temporary folder, deleted even when an assertion fails.
 */
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

public class WindowPlacementTests
{
    private static readonly DesktopRect Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 1280, 1024), Small = new(0, 0, 1024, 768);

    /// <summary>
    /// The straddling window spans x 1500 to 2400, so 420 pixels lie on Left and 480 on Right,
    /// which gives index 1. Centring halves the space left over: (1920 - 1000) / 2 = 460 and (1080
    /// - 700) / 2 = 190. On Small the width is cut to 1024 and y becomes 768 - 720 = 48.
    /// </summary>
    public static TheoryData<string, DesktopRect, int, DesktopRect[], DesktopRect, int> Cases() => new()
    {
        { "kept on its monitor", new(100, 80, 1280, 720), 0, [Left, Right], new(100, 80, 1280, 720), 0 },
        { "kept on the second monitor", new(2000, 100, 1000, 700), 1, [Left, Right], new(2000, 100, 1000, 700), 1 },
        { "kept across the two monitors, counted on the one it is most on", new(1500, 100, 900, 600), 0, [Left, Right], new(1500, 100, 900, 600), 1 },
        { "the second monitor is gone: centred on the first", new(2000, 100, 1000, 700), 1, [Left], new(460, 190, 1000, 700), 0 },
        { "the monitor shrank: shrunk and pulled on", new(300, 200, 1280, 720), 0, [Small], new(0, 48, 1024, 720), 0 },
        { "mostly off the right edge: pulled back", new(1800, 300, 1280, 720), 0, [Left], new(640, 300, 1280, 720), 0 },
        { "title bar above the top: pulled down", new(200, -50, 1280, 720), 0, [Left], new(200, 0, 1280, 720), 0 },
        { "far away, its monitor index gone too", new(-5000, -5000, 800, 600), 3, [Left, Right], new(560, 240, 800, 600), 0 },
        { "too small a size grows to the least", new(10, 10, 20, 10), 0, [Left], new(10, 10, 320, 180), 0 },
        { "no monitor reported: left as it is", new(50, 60, 1280, 720), 0, [], new(50, 60, 1280, 720), 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_place_is_brought_onto_the_monitors_there_are(string why, DesktopRect window, int monitor, DesktopRect[] monitors,
        DesktopRect expected, int expectedMonitor)
    {
        var fitted = new WindowPlacement(window, monitor).Fit(monitors);
        Assert.True(fitted == new WindowPlacement(expected, expectedMonitor), $"{why}: {fitted}");
    }

    [Theory]
    [InlineData("{\"window\":{\"x\":10,\"y\":20,\"width\":900,\"height\":600},\"monitor\":1}", true)]
    [InlineData("{\"window\":{\"x\":10,\"y\":20,\"width\":0,\"height\":600},\"monitor\":1}", false)]
    [InlineData("{\"window\":null}", false)]
    [InlineData("garbage", false)]
    public void A_stored_place_round_trips_and_a_bad_one_is_set_aside(string content, bool usable)
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-window-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), content);
            var loaded = WindowPlacement.Load(folder);
            Assert.Equal(usable, loaded is not null);
            Assert.Equal(!usable, File.Exists(Path.Combine(folder, WindowPlacement.FileName + ".damaged")));
            // Saving has to work both over a usable file and after a bad one was set aside. The
            // negative x must come back as it was, since Load does not fit the window to monitors.
            var placement = new WindowPlacement(new DesktopRect(-30, 40, 1000, 700), 2);
            placement.Save(folder);
            Assert.Equal(placement, WindowPlacement.Load(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
