using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>
/// The addresses the services open (store page, privacy page, feedback mail). They come from the settings file,
/// so only https pages and mail drafts pass, handed to the system's opener as one argument; every part of a mail
/// draft is percent-encoded so that an address or a text can never add fields of its own.
/// </summary>
public static class SafeLinks
{
    public static bool OpenPage(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var page) && page.Scheme == Uri.UriSchemeHttps) return ExternalLinks.Open(url);
        Log.Warning("A page address from the settings is not https; it is not opened.");
        return false;
    }

    public static bool ComposeMail(string address, string subject, string body)
    {
        if (!LooksLikeAddress(address))
        {
            Log.Warning("The feedback address from the settings is not a mail address; no mail is composed.");
            return false;
        }
        return ExternalLinks.Open(MailUrl(address, subject, body));
    }

    /// <summary>"mailto:" + the address, "?subject=" + the subject and "&amp;body=" + the body, each RFC 3986-escaped.</summary>
    public static string MailUrl(string address, string subject, string body) =>
        "mailto:" + Uri.EscapeDataString(address).Replace("%40", "@") + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body);

    /// <summary>The data-string escaping of RFC 3986: letters, digits and "-._~" stay, everything else is percent-encoded.</summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    private static bool LooksLikeAddress(string address)
    {
        var at = address.IndexOf('@');
        return at > 0 && at == address.LastIndexOf('@') && at < address.Length - 1 && !address.Any(char.IsWhiteSpace);
    }
}
