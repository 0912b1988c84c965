/*
 * Runs `WebHttp` against a loopback server that gives scripted answers, and `FailurePacer` against
 * a clock moved by hand. A failed request is expected to come back as a reply with `Ok` false, not
 * as an exception. After a failure the next request to the same host is held back.
 */
using System.Diagnostics;
using Tarvo.Headless;
using Tarvo.Providers.Http;

namespace Tarvo.Providers.Tests;

public sealed class HttpTests
{
    /// <summary>
    /// Small enough for the answers in `Liars` to break: a pause of 3 s against 400 ms, and a
    /// filler of 1,000,000 against 4096.
    /// </summary>
    static readonly HttpLimits Tight = new(TimeSpan.FromMilliseconds(400), 4096);

    [Fact]
    public async Task AGoodReplyComesBackAsText()
    {
        using var server = new LoopbackServer(_ => new Answer(Body: "{\"datetime\":\"x\"}"));
        using var http = new WebHttp(Tight);
        var reply = await http.Get(server.Address("/api/ip"));
        Assert.True(reply.Ok, reply.Error);
        Assert.Equal("{\"datetime\":\"x\"}", reply.Text);
    }

    /// <summary>
    /// With its length hidden, a huge answer can be caught only while it is being read.
    /// </summary>
    public static TheoryData<string, Answer> Liars =>
        new()
        {
            { "server error", new Answer(Status: 500, Body: "oops") },
            { "slow", new Answer(Body: "{}", Pause: TimeSpan.FromSeconds(3)) },
            { "huge, declared", new Answer(Filler: 1_000_000) },
            { "huge, undeclared", new Answer(Filler: 1_000_000, HideLength: true) },
        };

    [Theory]
    [MemberData(nameof(Liars))]
    public async Task ABadServerFailsWithinTheLimitInsteadOfThrowing(string why, Answer answer)
    {
        using var server = new LoopbackServer(_ => answer);
        using var http = new WebHttp(Tight);
        var watch = Stopwatch.StartNew();
        var reply = await http.Get(server.Address("/"));
        Assert.False(reply.Ok, why);
        Assert.NotEmpty(reply.Error);
        // Lies between the 400 ms limit and the 3 s pause, so a call that waits the slow server
        // out fails.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"{why} took {watch.Elapsed}");
    }

    [Fact]
    public async Task ARefusedHostIsPacedSoARetryLoopCannotHammerIt()
    {
        using var http = new WebHttp(Tight);
        var dead = LoopbackServer.Dead("/");
        var first = await http.Get(dead);
        Assert.False(first.Ok);
        var watch = Stopwatch.StartNew();
        // The pause is spent inside this call, so its duration shows it. The factor 0.9 below
        // leaves room for timer error.
        var second = await http.Get(dead);
        Assert.False(second.Ok);
        Assert.True(watch.Elapsed >= FailurePacer.FirstPause * 0.9, $"the retry went out after {watch.Elapsed}");
    }

    [Fact]
    public void PausesDoubleUpToAMinuteAndASuccessClearsThem()
    {
        // The nth pause is 2^(n-1) seconds, capped at 60: the seventh would be 64.
        Assert.Equal(
            [1, 2, 4, 8, 16, 32, 60, 60],
            Enumerable.Range(1, 8).Select(n => FailurePacer.Pause(n).TotalSeconds)
        );
        var clock = new Tarvo.Headless.ManualClock(DateTimeOffset.UnixEpoch);
        var pacer = new FailurePacer(clock);
        pacer.Failed("h");
        pacer.Failed("h");
        Assert.Equal(TimeSpan.FromSeconds(2), pacer.PauseFor("h"));
        // Pauses are kept per host.
        Assert.Equal(TimeSpan.Zero, pacer.PauseFor("other"));
        clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(TimeSpan.Zero, pacer.PauseFor("h"));
        pacer.Failed("h");
        pacer.Succeeded("h");
        Assert.Equal(TimeSpan.Zero, pacer.PauseFor("h"));
        // A reply that arrived but could not be used keeps the count going.
        pacer.Rejected("h");
        pacer.Succeeded("h");
        pacer.Rejected("h");
        // 16 s is `Pause(5)`, which fits three `Failed` and two `Rejected` calls: a success ends
        // the pause, yet a later rejection carries on from the old count.
        Assert.Equal(TimeSpan.FromSeconds(16), pacer.PauseFor("h"));
    }

    [Fact]
    public async Task OnlyHttpAddressesAreFetched()
    {
        using var http = new WebHttp(Tight);
        var reply = await http.Get(new Uri("file:///etc/hostname"));
        Assert.False(reply.Ok);
    }
}
