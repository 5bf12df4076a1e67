using System.Globalization;

namespace Munchoo.Platform;

/// <summary>
/// Which addresses the game hands to the system. Only secure web pages and mail drafts: anything else (file:, a
/// bare path, a program name) would let configuration start arbitrary things on the player's machine, and plain
/// http can be tampered with on the way. Within those, only what a player can read for what it is: a plain host
/// name (no address of a machine, no loopback or local name), no user name or password before it, each part of
/// the name in one script (so a look-alike letter of another alphabet cannot pass for the real name), and no
/// longer than <see cref="MaxLength"/> characters.
/// </summary>
internal static class LinkRules
{
    public const int MaxLength = 2000;

    private static readonly string[] LocalSuffixes = [".localhost", ".local", ".internal", ".lan", ".home.arpa"];

    public static bool IsSafe(string url, out Uri address)
    {
        address = null!;
        if (url.Length > MaxLength || !Uri.TryCreate(url, UriKind.Absolute, out address!)) return false;
        if (address.Scheme == Uri.UriSchemeMailto) return address.UserInfo.Length > 0 && IsPlainHost(address.IdnHost);
        return address.Scheme == Uri.UriSchemeHttps && address.UserInfo.Length == 0 && address.IsDefaultPort &&
            address.HostNameType == UriHostNameType.Dns && IsPlainHost(address.IdnHost);
    }

    private static bool IsPlainHost(string idnHost)
    {
        string host;
        try
        {
            host = new IdnMapping().GetUnicode(idnHost.TrimEnd('.')).ToLowerInvariant();
        }
        catch (ArgumentException)
        {
            return false;
        }
        if (!host.Contains('.') || LocalSuffixes.Any(suffix => ("." + host).EndsWith(suffix, StringComparison.Ordinal))) return false;
        return host.Split('.').All(label => label.Where(char.IsLetter).Select(ScriptOf).Distinct().Count() <= 1);
    }

    /// <summary>A letter's script, coarsely: the three alphabets look-alike names mix, else its Unicode block.</summary>
    private static int ScriptOf(char letter) => letter switch
    {
        <= '\u024F' or (>= '\u1E00' and <= '\u1EFF') => 0,
        (>= '\u0370' and <= '\u03FF') or (>= '\u1F00' and <= '\u1FFF') => 1,
        (>= '\u0400' and <= '\u052F') or (>= '\u1C80' and <= '\u1C8F') or (>= '\u2DE0' and <= '\u2DFF') or (>= '\uA640' and <= '\uA69F') => 2,
        _ => 3 + (letter >> 7),
    };
}
