using System.Net;

namespace Munchoo.Net;

/// <summary>How a network game is set up. The defaults suit a real game; tests shorten the timeouts.</summary>
public sealed record NetSettings
{
    /// <summary>This build's version: both sides must have the same one.</summary>
    public required string Version { get; init; }

    /// <summary>Where the host listens: loopback for tests, benchmarks and autoplay, any address for real play.</summary>
    public IPAddress BindAddress { get; init; } = IPAddress.Loopback;

    /// <summary>Real time without a packet before the library calls the friend gone.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>Game time a lost friend has to come back before the game ends as abandoned.</summary>
    public float ReconnectWindowSeconds { get; init; } = 30f;

    /// <summary>Where refused messages and connection changes are written (the game's log).</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>The loopback address, the only one tests, benchmarks and autoplay ever talk to.</summary>
    public static IPEndPoint Loopback(int port) => new(IPAddress.Loopback, port);
}
