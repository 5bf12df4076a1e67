using System.Numerics;

namespace Munchoo.Platform;

public enum Key { None, Escape, F11, Space, Enter, Left, Right, Up, Down }

/// <summary>What the back end (or a test) reports for one frame. Positions are screen pixels with y up.</summary>
public sealed class InputState
{
    public bool touchHeld;
    public Vector2 touchPosition;
    public readonly HashSet<Key> keysDown = new();
    public bool quitRequested;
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

    /// <summary>Screen point with y up, as <see cref="Vector3"/> for camera calls (z 0).</summary>
    public static Vector3 mousePosition => new(W.touchPosition, 0f);
}
