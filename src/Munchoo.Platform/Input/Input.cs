using System.Numerics;

namespace Munchoo.Platform;

public enum Key { None, Escape, F11, Space, Enter, Left, Right, Up, Down, F1, Tab, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, H, T, R, Y, Z, Backspace }

/// <summary>A press or release of the primary touch, or a key press, as the back end saw it happen.</summary>
public readonly record struct InputEvent(InputEventKind kind, Vector2 position, Key key = Key.None)
{
    public static InputEvent Press(Vector2 at) => new(InputEventKind.TouchDown, at);
    public static InputEvent Release(Vector2 at) => new(InputEventKind.TouchUp, at);
    public static InputEvent KeyPress(Key key) => new(InputEventKind.Key, default, key);
}

public enum InputEventKind { TouchDown, TouchUp, Key }

/// <summary>What the back end (or a test) reports for one frame. Positions are screen pixels with y up.</summary>
public sealed class InputState
{
    public bool touchHeld;
    public Vector2 touchPosition;
    public readonly HashSet<Key> keysDown = new();
    /// <summary>Keys held down at frame time (a charge held on Space); presses are in <see cref="keysDown"/>.</summary>
    public readonly HashSet<Key> keysHeld = new();
    public bool shiftHeld, controlHeld;
    public bool quitRequested;
    /// <summary>The characters typed since the last frame, in order; the frame takes them (a text field reads them).</summary>
    public readonly System.Text.StringBuilder typed = new();

    private readonly Queue<InputEvent> queued = new();
    private readonly HashSet<Key> queuedKeysThisFrame = new();

    /// <summary>
    /// Hands over a press or release as it happened. A back end that sees its device's events (rather than the
    /// state at frame time) queues them here, so a click or a key tap shorter than a frame is still played.
    /// </summary>
    public void Queue(InputEvent e) => queued.Enqueue(e);

    public int queuedCount => queued.Count;

    /// <summary>Adds the keys pressed this frame, whether reported as state or queued as events (runs every frame, so it allocates nothing).</summary>
    internal void AddPressedKeysTo(HashSet<Key> into)
    {
        foreach (var key in keysDown) into.Add(key);
        foreach (var key in queuedKeysThisFrame) into.Add(key);
    }

    /// <summary>
    /// Moves queued events into this frame's state in the order they happened: at most one change of the touch
    /// and one press of each key per frame, so that a press and its release that both fell between two frames
    /// are seen in two frames, one after the other, and nothing is dropped.
    /// </summary>
    internal void TakeQueuedEvents()
    {
        queuedKeysThisFrame.Clear();
        var touchTaken = false;
        while (queued.TryPeek(out var e))
        {
            if (e.kind == InputEventKind.Key)
            {
                if (!queuedKeysThisFrame.Add(e.key)) break;
            }
            else
            {
                if (touchTaken) break;
                touchTaken = true;
                touchHeld = e.kind == InputEventKind.TouchDown;
                touchPosition = e.position;
            }
            queued.Dequeue();
        }
    }
}

/// <summary>
/// The primary touch (the left mouse button on the desktop) and a few keys, as seen in the current frame.
/// <see cref="touchPosition"/> is in screen pixels, origin bottom-left, y pointing up.
/// </summary>
public static class Input
{
    private static World W => World.Current;

    public static bool touchDown => W.touchDown;
    public static bool touchHeld => W.touchHeld;
    public static bool touchUp => W.touchUp;
    public static Vector2 touchPosition => W.touchPosition;
    public static int touchCount => W.touchHeld || W.touchUp ? 1 : 0;
    public static bool GetKeyDown(Key key) => W.keysDown.Contains(key);
    /// <summary>Whether <paramref name="key"/> is held down this frame.</summary>
    public static bool GetKey(Key key) => W.keysHeld.Contains(key);
    /// <summary>The characters typed in this frame (empty most frames).</summary>
    public static string inputString => W.typed;
    public static bool shift => W.shiftHeld;
    public static bool control => W.controlHeld;

    /// <summary>Screen point with y up, as <see cref="Vector3"/> for camera calls (z 0).</summary>
    public static Vector3 mousePosition => new(W.touchPosition, 0f);
}
