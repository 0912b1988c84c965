/*
 * Checks remote values read from an HTTP address or a file. Defaults are set first, Fetch obtains
 * new values without exposing them, and Activate puts them in force. A loopback server inside the
 * test plays the remote side, well-behaved or not, and failed fetches must leave the defaults
 * standing.
 */
using Tarvo.Headless;
using Tarvo.Providers.Http;
using Tarvo.Providers.RemoteValues;

namespace Tarvo.Providers.Tests;

public sealed class RemoteValuesTests : IDisposable
{
    /// <summary>
    /// Small limits keep the failure cases quick: the 3-second pause and the 100,000 filler in
    /// Liars both exceed them.
    /// </summary>
    static readonly HttpLimits Tight = new(TimeSpan.FromMilliseconds(400), 4096);
    readonly string folder = Directory.CreateTempSubdirectory("tarvo-remote-").FullName;
    readonly WebHttp http = new(Tight);

    public void Dispose()
    {
        http.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task DefaultsStandUntilAFetchIsActivated()
    {
        using var server = new LoopbackServer(_ => new Answer(
            Body: "{\"ad_config\":{\"win_count_show_ad\":5},\"n\":7,\"on\":true}"
        ));
        var values = new JsonRemoteValues(server.Address("/values.json").ToString(), http, Tight);
        await values.SetDefaults(new Dictionary<string, string> { ["ad_config"] = "{}", ["n"] = "1" });
        await values.Fetch(TimeSpan.Zero);
        // The server sent 7, but the default 1 stands until Activate.
        Assert.Equal("1", values.GetValue("n").Text);
        Assert.True(await values.Activate());
        // A nested object comes back as its compact JSON text, so callers can parse it themselves.
        Assert.Equal("{\"win_count_show_ad\":5}", values.GetValue("ad_config").Text);
        Assert.Equal(7, values.GetValue("n").LongValue);
        Assert.True(values.GetValue("on").BooleanValue);
        // An unknown key gives an empty text and does not throw.
        Assert.Equal("", values.GetValue("missing").Text);
        Assert.Equal(FetchStatus.Success, values.Info.LastFetchStatus);
    }

    [Fact]
    public async Task AFileServesAsWellAsAnAddress()
    {
        var file = Path.Combine(folder, "values.json");
        // Here the value is a string that holds escaped JSON. It comes out unescaped, in the same
        // form as a nested object does.
        File.WriteAllText(file, "{\"ad_config\":\"{\\\"ad_start_at_level\\\":3}\"}");
        var values = new JsonRemoteValues(file, http, Tight);
        await values.Fetch(TimeSpan.Zero);
        await values.Activate();
        Assert.Equal("{\"ad_start_at_level\":3}", values.GetValue("ad_config").Text);
    }

    /// <summary>
    /// Each row pairs a reason with a bad answer; the reason is shown if Activate wrongly reports a
    /// change.
    /// </summary>
    public static TheoryData<string, Answer> Liars =>
        new()
        {
            { "not JSON", new Answer(Body: "<html>") },
            { "not an object", new Answer(Body: "[1,2]") },
            { "too large", new Answer(Filler: 100_000) },
            { "too slow", new Answer(Body: "{}", Pause: TimeSpan.FromSeconds(3)) },
            { "error status", new Answer(Status: 404) },
        };

    [Theory]
    [MemberData(nameof(Liars))]
    public async Task ALyingServerFailsTheFetchAndChangesNothing(string why, Answer answer)
    {
        using var server = new LoopbackServer(_ => answer);
        var values = new JsonRemoteValues(server.Address("/").ToString(), http, Tight);
        await values.SetDefaults(new Dictionary<string, string> { ["k"] = "default" });
        await Assert.ThrowsAsync<RemoteValuesException>(() => values.Fetch(TimeSpan.Zero));
        // The failed fetch left nothing to activate, so the result is false and the default stays.
        Assert.False(await values.Activate(), why);
        Assert.Equal("default", values.GetValue("k").Text);
        Assert.Equal(FetchStatus.Failure, values.Info.LastFetchStatus);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no-such-file.json")]
    public async Task NoSourceFailsAtOnce(string source)
    {
        // Neither an empty source nor a missing file is put off until Activate: Fetch itself
        // throws.
        var values = new JsonRemoteValues(source, http, Tight);
        await Assert.ThrowsAsync<RemoteValuesException>(() => values.Fetch(TimeSpan.Zero));
    }
}
