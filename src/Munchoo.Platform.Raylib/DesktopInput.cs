using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Reads the mouse and the keyboard into the runtime's input: the left button is the primary touch. Presses
/// and releases arrive as events where the window can hand them over (<see cref="WindowEvents"/>), so none is
/// lost between two frames; otherwise they are polled once a frame.
/// </summary>
public sealed class DesktopInput
{
    private static readonly (KeyboardKey device, Key game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.F11, Key.F11), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.F1, Key.F1),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.H, Key.H), (KeyboardKey.T, Key.T), (KeyboardKey.R, Key.R), (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Z, Key.Z), (KeyboardKey.Backspace, Key.Backspace),
        // The digits of the top row and of the number pad are the same keys to the game.
        (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3), (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Five, Key.Digit5), (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7), (KeyboardKey.Eight, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9), (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Kp2, Key.Digit2), (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Kp4, Key.Digit4), (KeyboardKey.Kp5, Key.Digit5), (KeyboardKey.Kp6, Key.Digit6), (KeyboardKey.Kp7, Key.Digit7),
        (KeyboardKey.Kp8, Key.Digit8), (KeyboardKey.Kp9, Key.Digit9),
    ];

    private readonly bool events;

    public DesktopInput(InputState input)
    {
        events = WindowEvents.Attach(input, GameKey);
        if (!events) Log.Warning("Mouse and key events are read once a frame here; a very short click may be missed.");
    }

    /// <summary>Samples this frame's pointer (always, so hover works), the polled presses if no events come, and the close button.</summary>
    public void Sample(InputState input)
    {
        var mouse = GetMousePosition();
        // raylib's y points down, the runtime's up.
        input.touchPosition = new Vector2(mouse.X, GetScreenHeight() - mouse.Y);
        input.keysDown.Clear();
        input.keysHeld.Clear();
        foreach (var (device, game) in Keys)
            if (IsKeyDown(device)) input.keysHeld.Add(game);
        input.shiftHeld = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        input.controlHeld = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        if (!events)
        {
            input.touchHeld = IsMouseButtonDown(MouseButton.Left);
            foreach (var (device, game) in Keys)
                if (IsKeyPressed(device)) input.keysDown.Add(game);
        }
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) input.typed.Append(char.ConvertFromUtf32(c));
        input.quitRequested = WindowShouldClose();
    }

    public static void Detach() => WindowEvents.Detach();

    private static Key GameKey(int code)
    {
        foreach (var (device, game) in Keys)
            if ((int)device == code) return game;
        return Key.None;
    }
}
