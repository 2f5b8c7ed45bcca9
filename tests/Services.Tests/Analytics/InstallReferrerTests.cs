/*
 * Asks the install-referrer client that a ServiceHost installs for its record. A test scripts a
 * referrer or an error, makes one request, then runs a frame, since the callbacks arrive from the
 * frame loop. The log-text test needs no host.
 */
using SDK;
using Services.Tests.Support;

namespace Services.Tests.Analytics;

public sealed class InstallReferrerTests
{
    [Fact]
    public void TheReferrerArrivesFromTheFrameLoopWithItsPairsDecoded()
    {
        using var host = new ServiceHost(development: false);
        var client = host.Outside.InstallReferrer;
        // %26 must be decoded after the text is split on &, so "a%26b" stays one value, "a&b". A +
        // becomes a space, and the bare "flag" becomes a pair with an empty value.
        client.Referrer = "utm_source=a%26b&utm_campaign=spring+sale&flag";
        var answers = new List<InstallReferrerRecord>();

        client.GetInstallReferrer(answers.Add, _ => Assert.Fail("no error expected"));
        Assert.Empty(answers);
        host.Frames(1);

        Assert.Equal([new("utm_source", "a&b"), new("utm_campaign", "spring sale"), new KeyValuePair<string, string>("flag", "")], answers.Single().Parameters);
    }

    [Fact]
    public void AFailureIsReportedAsAnError()
    {
        using var host = new ServiceHost(development: false);
        host.Outside.InstallReferrer.Error = "service unavailable";
        var errors = new List<string>();

        host.Outside.InstallReferrer.GetInstallReferrer(_ => Assert.Fail("no answer expected"), errors.Add);
        host.Frames(1);

        Assert.Equal(["service unavailable"], errors);
    }

    [Fact]
    public void OutsideTextCannotStartALogLineOfItsOwn() =>
        Assert.Equal("a\\r\\nERROR fake\\u0007", new InstallReferrerRecord("a\r\nERROR fake\a").ToString());
}
