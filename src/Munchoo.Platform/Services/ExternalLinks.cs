namespace Munchoo.Platform;

/// <summary>Hands an address to the system: the desktop starts the browser or the mail program.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

/// <summary>
/// Where the current world sends addresses it opens. Every accepted address is recorded (tests read
/// <see cref="opened"/>); the desktop back end plugs in an <see cref="opener"/>, headless there is none.
/// </summary>
public sealed class LinkOutput
{
    private readonly List<string> log = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> failures = new();

    public IReadOnlyList<string> opened => log;
    public ILinkOpener? opener { get; set; }

    internal bool Open(string url)
    {
        if (!LinkRules.IsSafe(url, out var address))
        {
            Log.Warning("Not opening an address that is not a plain https page or mail draft.");
            return false;
        }
        log.Add(url);
        opener?.Open(address);
        return true;
    }

    /// <summary>The opener found no program for <paramref name="address"/> (no browser, no mail program); safe from any thread.</summary>
    public void Failed(Uri address) => failures.Enqueue(address.AbsoluteUri);

    /// <summary>The next address that could not be opened, for the game to tell the player; null when there is none.</summary>
    public string? TakeFailure() => failures.TryDequeue(out var url) ? url : null;
}

/// <summary>Opens a web page or a mail draft (the store page, the feedback mail, the privacy page).</summary>
public static class ExternalLinks
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused (not an https or mailto address).</summary>
    public static bool Open(string url) => World.Current.links.Open(url);
}
