/*
 * Checks how a pointer touch is turned into down and up calls on the object under it. The tests
 * place a camera looking at the origin, aim by projecting world points to the screen, and read the
 * calls from probes. One test each covers the nearest object, disabled listeners and misses, a
 * covering UI panel, and a scene with no camera.
 */
using System.Numerics;
using Munchoo.Platform;
using static Munchoo.Tests.Physics.PhysicsFixture;

namespace Munchoo.Tests.Physics;

public class TouchTests
{
    [Fact]
    public void Touch_down_reaches_the_nearest_collider_under_the_pointer_and_up_follows_it()
    {
        using var host = Host();
        Camera(new Vector3(0, 10, 10));
        // Near lies on the straight line from the camera to the origin, so it hides Far from a
        // pointer aimed there.
        var near = Box("Near", new Vector3(0, 2, 2)).AddComponent<Probe>();
        var far = Box("Far", Vector3.Zero).AddComponent<Probe>();
        host.RunFrames(1);
        host.Touch.Down(host.ScreenPointOf(Vector3.Zero));
        // The pointer leaves both boxes before it is lifted, so the "up" shows that release goes
        // to the object that took the press, not to what is under the pointer then.
        host.Touch.MoveTo(host.ScreenPointOf(new Vector3(8, 0, 0)));
        host.Touch.Up();
        Assert.Equal(new[] { "down", "up" }, near.heard);
        Assert.Empty(far.heard);

        // With Near inactive the same line of sight reaches Far, whose list was still empty.
        near.gameObject.SetActive(false);
        host.Tap(far.gameObject);
        Assert.Equal(new[] { "down", "up" }, far.heard);
    }

    [Fact]
    public void Disabled_behaviours_and_a_miss_hear_nothing()
    {
        using var host = Host();
        Camera(new Vector3(0, 10, 10));
        var box = Box("Cell", Vector3.Zero);
        var quiet = box.AddComponent<Probe>();
        var listening = box.AddComponent<Probe>();
        // Both probes share one object and one collider, so a silent first probe shows that
        // enabling is judged per behaviour.
        quiet.enabled = false;
        host.Tap(box);
        // Empty space beside the cell: the listening probe must end with just the one pair from
        // the tap before.
        host.TapAt(host.ScreenPointOf(new Vector3(6, 0, 0)));
        Assert.Empty(quiet.heard);
        Assert.Equal(new[] { "down", "up" }, listening.heard);
    }

    [Fact]
    public void A_touch_the_UI_takes_never_reaches_the_world()
    {
        using var host = Host();
        Camera(new Vector3(0, 10, 10));
        var probe = Box("Cell", Vector3.Zero).AddComponent<Probe>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.transform);
        // The stretched image covers the cell on the screen, so the panel takes the tap.
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<Image>();
        host.Tap(probe.gameObject);
        Assert.Empty(probe.heard);
        // Repeating the tap without the panel shows that it alone kept the first one from the
        // cell.
        panel.SetActive(false);
        host.Tap(probe.gameObject);
        Assert.Equal(new[] { "down", "up" }, probe.heard);
    }

    [Fact]
    public void Without_a_camera_a_touch_is_ignored()
    {
        using var host = Host();
        var probe = Box("Cell", Vector3.Zero).AddComponent<Probe>();
        // Raw screen coordinates, as there is no camera to project a world point through.
        host.Touch.Down(new Vector2(640, 360));
        host.Touch.Up();
        Assert.Empty(probe.heard);
    }
}
