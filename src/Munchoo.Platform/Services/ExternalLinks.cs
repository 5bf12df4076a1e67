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
}

/// <summary>Opens a web page or a mail draft (the store page, the feedback mail, the privacy page).</summary>
public static class ExternalLinks
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused (not an https or mailto address).</summary>
    public static bool Open(string url) => World.Current.links.Open(url);
}
