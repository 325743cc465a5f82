/*
 * Checks which links DesktopLinkOpener hands to the system and how it answers when it cannot. The
 * start of the process is passed in as a delegate, so the tests record or fail the launch without
 * running a program. Open returns true after a successful start and false with a log line
 * otherwise.
 */
using System.Diagnostics;
using Engine.Logging;
using Game.Platform;

namespace Game.Tests.Platform;

public class DesktopLinkOpenerTests
{
    [Theory]
    [InlineData("https://example.org/game?id=1&x=2")]
    [InlineData("http://example.org/a b")]
    public void WebLinksGoToTheOpenerAsOneArgumentWithoutAShell(string url)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopLinkOpener(Log.Null, info => { started.Add(info); return true; });

        Assert.True(opener.Open(url));

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(DesktopLinkOpener.OpenerCommand(), info.FileName);
        Assert.Equal([new Uri(url).AbsoluteUri], info.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x")]
    [InlineData("not a url")]
    [InlineData("; rm -rf /")]
    [InlineData("")]
    public void OtherSchemesAndNonsenseAreRefused(string url)
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        bool started = false;
        // The delegate would report success, so a false result can only come from the check of the
        // address.
        var opener = new DesktopLinkOpener(log, _ => started = true);

        Assert.False(opener.Open(url));
        Assert.False(started);
        Assert.True(lines.Contains("only http and https"));
    }

    [Fact]
    public void AnOpenerThatCannotStartIsLoggedNotThrown()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        // Process.Start throws this exception type when the program is missing.
        var opener = new DesktopLinkOpener(log, _ => throw new System.ComponentModel.Win32Exception("no such program"));

        Assert.False(opener.Open("https://example.org"));
        Assert.True(lines.Contains("no such program"));
    }
}
