using Quibbo.Desktop.Wiring;

namespace Quibbo.Desktop.Tests.Wiring;

public class LinkOpenerTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:hello@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_are_opened(string url, bool opened) =>
        Assert.Equal(opened, DesktopLinkOpener.IsOpenable(url, out _));
}
