/*
 * Taps the toggle button of scene 0 twice: the first tap must hide the lamp and play the Blip, and
 * the second must bring the lamp back.
 */
using Munchoo.Game;
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

public class DemoSceneTests
{
    [Fact]
    public void The_toggle_button_hides_the_lamp_and_blips()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 3 });
        host.LoadScene(0);
        host.RunFrames(10);
        var lamp = GameObject.Find("Lamp")!;
        host.Tap(GameObject.Find("ToggleButton")!);
        Assert.False(lamp.activeSelf);
        Assert.Contains(host.Sounds, s => s.clip == "Blip");
        host.Tap(GameObject.Find("ToggleButton")!);
        Assert.True(lamp.activeSelf);
    }
}
