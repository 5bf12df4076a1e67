/*
 * Queues pointer and key events on a headless host, runs a few frames and checks what the game saw
 * of them. Two tests read them through Journal, a behaviour that polls Input in Update, so its
 * list shows the order in which the frames exposed the events. The last test goes through the UI
 * instead and counts the calls of a button's listener.
 */
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

/// <summary>Presses and releases handed over as events, however short, all reach the game in order.</summary>
public class InputEventTests
{
    private sealed class Journal : Behaviour
    {
        public readonly List<string> seen = new();

        protected override void Update()
        {
            // Taps carry the frame number because two of them would otherwise leave identical
            // entries. Each check adds at most one entry per frame, so two clicks need at least
            // two frames to show up whole.
            if (Input.GetKeyDown(Key.Escape)) seen.Add($"esc@{Time.frameCount}");
            if (Input.touchDown) seen.Add($"down {Input.touchPosition.X}");
            if (Input.touchUp) seen.Add($"up {Input.touchPosition.X}");
        }
    }

    private static (TestWorld world, Journal journal) Build()
    {
        Journal? journal = null;
        var world = new TestWorld(() => journal = new GameObject("Journal").AddComponent<Journal>());
        return (world, journal!);
    }

    [Fact]
    public void A_click_and_a_double_click_inside_one_frame_are_each_seen_press_then_release()
    {
        var (world, journal) = Build();
        using var _ = world;
        var input = world.host.input;
        input.Queue(InputEvent.Press(new Vector2(10, 5)));
        input.Queue(InputEvent.Release(new Vector2(10, 5)));
        input.Queue(InputEvent.Press(new Vector2(30, 5)));
        input.Queue(InputEvent.Release(new Vector2(31, 5)));
        world.host.RunFrames(6);
        Assert.Equal(["down 10", "up 10", "down 30", "up 31"], journal.seen);
    }

    [Fact]
    public void Quick_key_taps_each_count_once_and_keep_their_place_among_the_clicks()
    {
        var (world, journal) = Build();
        using var _ = world;
        var input = world.host.input;
        input.Queue(InputEvent.KeyPress(Key.Escape));
        input.Queue(InputEvent.KeyPress(Key.Escape));
        input.Queue(InputEvent.Press(new Vector2(4, 4)));
        input.Queue(InputEvent.Release(new Vector2(4, 4)));
        // The counter moves on before Update runs, so the first frame run below sees the present
        // count plus one. The second tap must wait for the frame after that.
        var first = Time.frameCount + 1;
        world.host.RunFrames(5);
        Assert.Equal([$"esc@{first}", $"esc@{first + 1}", "down 4", "up 4"], journal.seen);
        Assert.Equal(0, input.queuedCount);
    }

    [Fact]
    public void A_scripted_click_on_a_button_presses_it()
    {
        Button? button = null;
        using var world = new TestWorld(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var go = new GameObject("Button", canvas.transform);
            go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            go.AddComponent<Image>();
            button = go.AddComponent<Button>();
        });
        var clicks = 0;
        button!.AddListener(() => clicks++);
        // The button is anchored at the canvas centre with no offset and measures 200 by 100, so
        // the middle of the screen falls inside it.
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        world.host.input.Queue(InputEvent.Press(centre));
        world.host.input.Queue(InputEvent.Release(centre));
        world.host.RunFrames(3);
        Assert.Equal(1, clicks);
    }
}
