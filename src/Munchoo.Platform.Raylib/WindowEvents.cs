using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Sees the window's mouse-button and key events as they happen, ahead of raylib's once-a-frame poll (which
/// misses a press and release that both fall between two frames). raylib links its windowing library in and
/// exports none of it, so the two callback setters are found in the library's own symbol table and our
/// callbacks are put in front of raylib's: each event is queued for the game, then passed on unchanged.
/// Where that is not possible (another platform, a stripped library) the game falls back to polling.
/// </summary>
internal static unsafe class WindowEvents
{
    private const int Press = 1, LeftButton = 0;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;
    private static InputState? target;
    private static Func<int, Key>? keyOf;

    /// <summary>Puts the callbacks in front of raylib's for the open window; false when the setters cannot be found safely.</summary>
    public static bool Attach(InputState input, Func<int, Key> keys)
    {
        if (target is not null) return true;
        if (FindSetters() is not var (setMouse, setKey)) return false;
        target = input;
        keyOf = keys;
        var window = (nint)GetWindowHandle();
        var mouse = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setMouse)(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        var key = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setKey)(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        raylibMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)mouse;
        raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)key;
        return true;
    }

    public static void Detach() => target = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (raylibMouseButton != null) raylibMouseButton(window, button, action, mods);
        if (target is null || button != LeftButton) return;
        // raylib has already taken the pointer moves that came before this press, in order.
        var at = GetMousePosition();
        var position = new System.Numerics.Vector2(at.X, GetScreenHeight() - at.Y);
        target.Queue(action == Press ? InputEvent.Press(position) : InputEvent.Release(position));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (raylibKey != null) raylibKey(window, key, scancode, action, mods);
        if (target is null || action != Press || keyOf is null) return;
        if (keyOf(key) is var game and not Key.None) target.Queue(InputEvent.KeyPress(game));
    }

    /// <summary>
    /// The two setters inside the loaded raylib, placed by the distance of each from an exported function and
    /// checked byte for byte against the file, so a library other than the one read is never called into.
    /// </summary>
    private static (nint mouse, nint key)? FindSetters()
    {
        if (!OperatingSystem.IsLinux() || LoadedLibraryPath() is not { } path) return null;
        try
        {
            var elf = ElfSymbols.Read(path);
            var handle = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            if (elf?.AddressOf("InitWindow") is not { } anchor) return null;
            var loadBase = NativeLibrary.GetExport(handle, "InitWindow") - (nint)anchor;
            var mouse = Locate(elf, loadBase, "glfwSetMouseButtonCallback");
            var key = Locate(elf, loadBase, "glfwSetKeyCallback");
            return mouse != 0 && key != 0 ? (mouse, key) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            return null;
        }
    }

    private static nint Locate(ElfSymbols elf, nint loadBase, string name)
    {
        if (elf.AddressOf(name) is not { } address || elf.FileOffsetOf(address) is not { } offset) return 0;
        var code = loadBase + (nint)address;
        const int checkedBytes = 32;
        if (offset + checkedBytes > elf.file.Length) return 0;
        var loaded = new ReadOnlySpan<byte>((void*)code, checkedBytes);
        return loaded.SequenceEqual(elf.file.AsSpan((int)offset, checkedBytes)) ? code : 0;
    }

    /// <summary>The file the process mapped raylib from.</summary>
    private static string? LoadedLibraryPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}
