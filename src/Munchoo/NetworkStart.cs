using System.Net;
using Munchoo.Game.Shell;
using Munchoo.Game.TwoPlayer;
using Munchoo.Platform;
using Munchoo.Net;

namespace Munchoo;

/// <summary>--host PORT and --join ADDRESS:PORT: a network game straight from the command line.</summary>
internal static class NetworkStart
{
    public static string? Problem(RunOptions options)
    {
        if (options.Host is null && options.Join is null) return null;
        if (options.Host is not null && options.Join is not null) return "--host and --join cannot be used together.";
        if (options.Host is not (null or (>= 1 and <= 65535))) return "--host needs a port from 1 to 65535.";
        if (options.Host is not null && !NetworkBoards.Has(options.Scene))
            return $"--host needs --scene N of a turn-based mode: {string.Join(", ", NetworkBoards.Scenes)}.";
        if (options.Join is not null && !TryAddress(options.Join, out _)) return "--join needs ADDRESS:PORT, for example 127.0.0.1:7777.";
        if (options.Autoplay && options.Join is not null && TryAddress(options.Join, out var address) && !IPAddress.IsLoopback(address!.Address))
            return "--autoplay plays network games over 127.0.0.1 only.";
        if (options.Headless != options.Autoplay) return "A network game runs in a window, or with --headless --autoplay for the bots to play it.";
        return options.Headless || options.Host is null || NetworkBoards.ShownInWindow(options.Scene) ? null
            : "--host in a window plays --scene 2, 5, 7, 8 or 9.";
    }

    /// <summary>
    /// The scene a network run starts in: a host with a window its mode's (handed over as a network game), else the
    /// home screen, where a guest waits to learn the mode and the bots' runs idle.
    /// </summary>
    public static int FirstScene(RunOptions options)
    {
        if (options.Headless || options.Host is null) return 0;
        Prefs.SetInt(GameManager.FreePlayKey, GameManager.FreePlayNetwork);
        return options.Scene;
    }

    /// <summary>Opens the connection the options ask for and hands it to the run's network game; else says why not.</summary>
    public static string? Begin(RunOptions options)
    {
        var settings = NetworkPlay.Settings(loopbackOnly: options.Autoplay);
        try
        {
            var link = options.Host is { } port
                ? NetLink.Host(port, (byte)options.Scene, settings)
                : NetLink.Join(Address(options.Join!), settings);
            NetworkPlay.Begin(link, options.Autoplay);
            return null;
        }
        catch (System.Net.Sockets.SocketException e)
        {
            return $"Cannot open the network game: {e.Message}";
        }
    }

    private static IPEndPoint Address(string text) => TryAddress(text, out var address) ? address! : throw new FormatException(text);

    private static bool TryAddress(string text, out IPEndPoint? address) =>
        IPEndPoint.TryParse(text, out address) && address.Port != 0 && text.Contains(':');
}
