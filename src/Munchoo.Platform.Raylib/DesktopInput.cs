using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>Reads the mouse and the keyboard into the runtime's input: the left button is the primary touch.</summary>
public static class DesktopInput
{
    private static readonly (KeyboardKey device, Key game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.F11, Key.F11), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
    ];

    /// <summary>Samples this frame's pointer (always, so hover works), pressed keys and the close button.</summary>
    public static void Sample(InputState input)
    {
        var mouse = GetMousePosition();
        // raylib's y points down, the runtime's up.
        input.touchPosition = new Vector2(mouse.X, GetScreenHeight() - mouse.Y);
        input.touchHeld = IsMouseButtonDown(MouseButton.Left);
        input.keysDown.Clear();
        foreach (var (device, game) in Keys)
            if (IsKeyPressed(device)) input.keysDown.Add(game);
        input.quitRequested = WindowShouldClose();
    }
}
