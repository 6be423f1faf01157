/*
 * Checks that Application.OpenUrl hands only http and https addresses to the platform. The
 * headless host's NullPlatform lists what was opened, so a refused address must leave that list
 * empty and must not throw.
 */
using Ostrana.Engine.Storage;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Storage;

public sealed class ApplicationTests
{
    [Theory]
    [InlineData("https://ostrana.example/privacy", true)]
    [InlineData("http://ostrana.example/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("mailto:help@ostrana.example", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_browser(string address, bool opened)
    {
        using var host = TestHosts.Start();

        Application.OpenUrl(address);

        Assert.Equal(opened ? 1 : 0, ((NullPlatform)host.Engine.Platform).Opened.Count);
    }
}
