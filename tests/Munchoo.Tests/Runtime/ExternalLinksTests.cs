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
    public void Only_web_pages_and_mail_drafts_are_opened(string url, bool opens)
    {
        using var host = GameHost.CreateHeadless();
        var opener = new Recorder();
        host.world.links.opener = opener;

        Assert.Equal(opens, ExternalLinks.Open(url));

        Assert.Equal(opens ? [url] : [], host.world.links.opened);
        Assert.Equal(opens ? 1 : 0, opener.opened.Count);
        Assert.Equal(!opens, host.Log.Any(l => l.level == LogLevel.Warning));
    }
}
