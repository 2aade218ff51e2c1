using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Tests.Platform;

public sealed class OpenUrlTests : PlatformTest
{
    [Theory]
    [InlineData("https://example.com/privacy")]
    [InlineData("http://example.com/dev?id=123#top")]
    [InlineData("https://example.com/p?a=1&b=(2),c*d!e+f")]
    [InlineData("HTTPS://Example.com/Path")]
    [InlineData("https://example.com/%0Aencoded-newline-stays-encoded")]
    [InlineData("market://details?id=com.example.ponysalon")]
    [InlineData("market://details?id=com.other_game.v2")]
    public void Accepted_links_reach_the_opener_unchanged(string url)
    {
        Assert.True(Application.OpenURL(url));

        Assert.Equal([url], Platform.Links.Opened);
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("privacy.html")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("data:text/html,hi")]
    [InlineData("mailto:kid@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("https://example.com/a b")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\n--new-window")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("http:///no-host")]
    [InlineData("market://details?id=")]
    [InlineData("market://details?id=com.x;rm -rf")]
    [InlineData("market://details?id=com.x&referrer=y")]
    [InlineData("market://search?q=pony")]
    [InlineData("market://details/extra?id=com.x")]
    [InlineData("-https://example.com")]
    [InlineData("https://example.com/$(reboot)")]
    [InlineData("https://example.com/`reboot`")]
    [InlineData("https://example.com/a;reboot")]
    [InlineData("https://example.com/a|sh")]
    [InlineData("https://example.com/a>out")]
    [InlineData("https://example.com/'quoted'")]
    [InlineData("https://example.com/\\share")]
    public void Refused_links_are_not_opened_and_log_one_error(string url)
    {
        Assert.False(Application.OpenURL(url));

        Assert.Empty(Platform.Links.Opened);
        Assert.Single(Log.Errors, line => line.StartsWith("OpenURL refused (", StringComparison.Ordinal));
        Assert.Single(Log.Lines);
    }

    [Fact]
    public void An_oversized_link_is_refused_and_logged_shortened()
    {
        var url = "https://example.com/" + new string('a', UrlPolicy.MaximumLength);

        Application.OpenURL(url);

        Assert.Empty(Platform.Links.Opened);
        Assert.True(Assert.Single(Log.Errors).Length < 300);
    }

    [Fact]
    public void The_desktop_opener_notes_a_store_link_in_one_line_and_launches_nothing()
    {
        var host = Launch(PlatformOptions.Isolated() with { Links = ServiceForm.Real });
        host.Runtime.MakeCurrent();

        // Nothing opened: the game tells its grown-up so.
        Assert.False(Application.OpenURL("market://details?id=com.example.ponysalon"));

        Assert.Empty(host.Runtime.Platform.Links.Opened);
        var line = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Log, line.Level);
        Assert.Contains("market://details?id=com.example.ponysalon", line.Line, StringComparison.Ordinal);
    }
}
