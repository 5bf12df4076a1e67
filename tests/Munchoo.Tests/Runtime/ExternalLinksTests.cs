using Munchoo.Platform;
using Munchoo.Game.Hosting;

namespace Munchoo.Tests.Runtime;

public class ExternalLinksTests
{
    private sealed class Recorder : ILinkOpener
    {
        public readonly List<Uri> opened = new();
        public void Open(Uri address) => opened.Add(address);
    }

    [Theory]
    [InlineData("https://example.com/store?id=1", true)]
    [InlineData("http://example.com/privacy", false)]
    [InlineData("mailto:team@example.com?subject=Munchoo%20Merge%20Issue", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("calc.exe", false)]
    [InlineData("", false)]
    [InlineData("https://user:pass@example.com/", false)]
    [InlineData("https://ex\u0430mple.com/", false)]
    [InlineData("https://\u043f\u0440\u0438\u043c\u0435\u0440.com/", true)]
    [InlineData("https://127.0.0.1/", false)]
    [InlineData("https://localhost/", false)]
    [InlineData("https://printer.local/", false)]
    [InlineData("https://192.168.1.1/admin", false)]
    [InlineData("https://[::1]/", false)]
    [InlineData("https://0x7f000001/", false)]
    [InlineData("https://example.com:8443/", false)]
    [InlineData("mailto:team@ex\u0430mple.com", false)]
    public void Only_plain_web_pages_and_mail_drafts_are_opened(string url, bool opens)
    {
        using var host = GameHost.CreateHeadless();
        var opener = new Recorder();
        host.world.links.opener = opener;

        Assert.Equal(opens, ExternalLinks.Open(url));

        Assert.Equal(opens ? [url] : [], host.world.links.opened);
        Assert.Equal(opens ? 1 : 0, opener.opened.Count);
        Assert.Equal(!opens, host.Log.Any(l => l.level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(LinkRules.MaxLength, true)]
    [InlineData(LinkRules.MaxLength + 1, false)]
    [InlineData(100_000, false)]
    public void An_address_longer_than_any_real_page_is_refused(int length, bool opens)
    {
        using var host = GameHost.CreateHeadless();
        const string start = "https://example.com/";

        Assert.Equal(opens, ExternalLinks.Open(start + new string('a', length - start.Length)));
    }

    /// <summary>An opener that finds no program for an address reports it, and the player is told instead of left waiting.</summary>
    [Fact]
    public void A_link_that_no_program_can_open_is_told_to_the_player()
    {
        using var host = GameHost.CreateHeadless();
        host.world.links.opener = new Failing(host.world.links);
        Assert.True(ExternalLinks.Open("https://munchoo.example.org/privacy"));
        host.RunFrames(1);
        var notice = Munchoo.Game.Services.ZqManager.instance!.linkFailed!;
        Assert.True(notice.gameObject.activeInHierarchy);
        host.RunSeconds(2f);
        Assert.True(notice.gameObject.activeInHierarchy, "the notice goes before it can be read");
        Assert.Equal("This link could not be opened on this computer.", notice.text);
        Assert.Null(host.world.links.TakeFailure());
    }

    private sealed class Failing(LinkOutput links) : ILinkOpener
    {
        public void Open(Uri address) => links.Failed(address);
    }
}
