using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// The touch of a built-in player: taps and drags queued frame by frame and fed to the world as its input, so
/// that a bot goes through exactly the path the mouse goes through (UI first, then touch volumes and rays).
/// </summary>
public sealed class BotFinger
{
    private readonly Queue<(bool held, Vector2 at)> steps = new();
    private Action<InputState>? hook;

    public bool busy => steps.Count > 0;

    /// <summary>Starts feeding the current world's input.</summary>
    public void Attach()
    {
        hook = Feed;
        World.Current.inputOverride = hook;
    }

    public void Detach()
    {
        if (World.HasCurrent && World.Current.inputOverride == hook) World.Current.inputOverride = null;
        hook = null;
    }

    /// <summary>Down for a frame, then up.</summary>
    public void Tap(Vector2 screen)
    {
        steps.Enqueue((true, screen));
        steps.Enqueue((false, screen));
    }

    /// <summary>Down at <paramref name="from"/>, a glide to <paramref name="to"/> over <paramref name="frames"/> frames, a short hold, then up.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        steps.Enqueue((true, from));
        for (var i = 1; i <= frames; i++) steps.Enqueue((true, Vector2.Lerp(from, to, i / (float)frames)));
        steps.Enqueue((true, to));
        steps.Enqueue((false, to));
    }

    private void Feed(InputState input)
    {
        if (!steps.TryDequeue(out var step)) return;
        input.touchHeld = step.held;
        input.touchPosition = step.at;
    }
}
