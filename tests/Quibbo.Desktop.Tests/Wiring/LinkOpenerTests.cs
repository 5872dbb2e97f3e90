/*
 * Checks which links the desktop opener accepts and what it does when no program can open one. The
 * first test covers only the filter; the second runs the opener in a headless world and looks for
 * the toast.
 */
using Quibbo.Desktop.Wiring;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.UI;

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

    [Fact]
    public void Without_an_opener_the_link_is_shown_in_a_toast_instead()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Empty", 0, (_, _) => Canvas.Create());
        host.World.Scenes.LoadSceneNow("Empty");
        // Answering false for every program name forces the fallback, whatever is installed on the
        // machine running the test.
        var opener = new DesktopLinkOpener(host.World, hasProgram: _ => false);

        opener.Open("https://example.org/privacy");
        host.Step();

        Assert.Equal("https://example.org/privacy", opener.LastShownInstead);
        var toast = host.World.Scenes.Find("Toast");
        Assert.NotNull(toast);
        // The full address must be readable in the toast, since the player has no other way to
        // reach the page.
        Assert.Contains(toast!.GetComponentsInChildren<Quibbo.Engine.UI.Text>(), t => t.text.Contains("https://example.org/privacy"));
    }
}
