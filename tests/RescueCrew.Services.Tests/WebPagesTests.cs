/*
 * Checks which addresses WebPages passes to its opener and which it refuses. A recording opener
 * takes the place of the browser, so tests can count and inspect the Uri objects handed over,
 * while a memory sink catches the warnings. Accepted addresses are also put through a shared
 * helper that checks their final escaped form.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Services.Tests;

/// <summary>Only absolute http and https addresses ever reach the browser; anything else is refused and logged.</summary>
public sealed class WebPagesTests
{
    private readonly MemoryLogSink log = new();
    private readonly RecordingWebPageOpener browser = new();
    private readonly WebPages pages;

    public WebPagesTests()
    {
        var engineLog = new EngineLog();
        engineLog.AddSink(log);
        // The opener is a settable property, which lets a test swap in a failing one after
        // construction.
        pages = new WebPages(engineLog) { Opener = browser };
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/Parents", "https://example.com/Parents")]
    [InlineData("  https://example.com/help  ", "https://example.com/help")]
    [InlineData("https://example.com/a page", "https://example.com/a%20page")]
    public void An_absolute_http_or_https_address_is_opened_once(string address, string opened)
    {
        Assert.True(pages.Open(address));

        Uri uri = Assert.Single(browser.Opened);
        Assert.Equal(opened, uri.AbsoluteUri);
        AssertSafeToHandOn(uri);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:parents@example.com")]
    [InlineData("ftp://example.com/game.zip")]
    [InlineData("data:text/html,hello")]
    [InlineData("/relative/path")]
    [InlineData("relative/path")]
    [InlineData("//example.com/no-scheme")]
    [InlineData(@"\\server\share")]
    [InlineData(@"C:\Windows\notepad.exe")]
    [InlineData("www.example.com")]
    [InlineData("open the parents page")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("http://")]
    [InlineData("https://")]
    [InlineData("https://x; rm -rf ~")]
    public void Anything_else_is_refused_with_a_warning_and_nothing_is_opened(string? address)
    {
        Assert.False(pages.Open(address));

        Assert.Empty(browser.Opened);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Not opening", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://x; rm -rf ~")]
    [InlineData("https://example.com/; rm -rf ~")]
    [InlineData("https://example.com/$(reboot)")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/\" && calc \"")]
    [InlineData("https://example.com/a\nhttps://evil.example")]
    public void A_shell_looking_address_never_reaches_the_browser_as_more_than_one_well_formed_address(string address)
    {
        // Uri refuses "https://x; rm -rf ~" outright (a host cannot hold spaces); others are paths, escaped into one argument.
        pages.Open(address);

        Assert.InRange(browser.Opened.Count, 0, 1);
        foreach (Uri uri in browser.Opened)
        {
            AssertSafeToHandOn(uri);
        }
    }

    [Fact]
    public void A_browser_that_fails_to_start_is_logged_and_the_game_goes_on()
    {
        pages.Opener = new BrokenOpener();

        // The opener's exception must not reach the caller. Open turns it into false and a warning
        // that carries the exception's message.
        Assert.False(pages.Open("https://example.com/privacy"));

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no browser", StringComparison.Ordinal));
    }

    /// <summary>What the desktop hands to the system's opener: one http(s) address, with no spaces or quotes to split it.</summary>
    private static void AssertSafeToHandOn(Uri uri)
    {
        // This check comes first because Scheme and Host throw on a relative Uri.
        Assert.True(uri.IsAbsoluteUri);
        Assert.Contains(uri.Scheme, (string[])[Uri.UriSchemeHttp, Uri.UriSchemeHttps]);
        Assert.False(string.IsNullOrEmpty(uri.Host));
        Assert.True(Uri.IsWellFormedUriString(uri.AbsoluteUri, UriKind.Absolute), $"'{uri.AbsoluteUri}' is not well formed");
        // AbsoluteUri is the escaped text, so a space or quote in the path should appear as a
        // percent code and not as itself.
        Assert.DoesNotContain(uri.AbsoluteUri, c => char.IsWhiteSpace(c) || c == '"');
    }

    private sealed class BrokenOpener : IWebPageOpener
    {
        public void Open(Uri address) => throw new InvalidOperationException("no browser");
    }
}
