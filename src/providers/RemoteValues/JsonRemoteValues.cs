/*
 * Keeps string values in three sets under one lock: defaults, active values and a fetched set that
 * waits. Fetch reads and parses the source outside the lock, then parks the result; Activate moves
 * it into place, so readers see no fetched value before that call.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvo.Engine.Tasks;
using Tarvo.Providers.Http;

namespace Tarvo.Providers.RemoteValues;

/// <summary>
/// Remote values from one JSON document of keys, read from a file or an http(s) address. A key's value is taken as
/// text; an object or array under a key stands for its own JSON text. A document that is missing, too large or not
/// an object fails the fetch and changes nothing.
/// </summary>
public sealed class JsonRemoteValues(string source, IHttp http, HttpLimits? limits = null, TimeProvider? clock = null)
    : IRemoteValues
{
    /// <summary>
    /// In an initializer the bare name is the constructor parameter, in a method it is the field,
    /// so methods never meet the null a caller may pass.
    /// </summary>
    readonly HttpLimits limits = limits ?? HttpLimits.Default;
    readonly TimeProvider clock = clock ?? TimeProvider.System;
    readonly Lock gate = new();
    Dictionary<string, string> defaults = [];
    Dictionary<string, string> active = [];
    /// <summary>
    /// Null while nothing waits: before the first successful fetch and after each activation.
    /// </summary>
    Dictionary<string, string>? fetched;
    FetchInfo info = FetchInfo.Never;

    public string Source => source;

    public FetchInfo Info
    {
        get
        {
            lock (gate)
                return info;
        }
    }

    public Task SetDefaults(IReadOnlyDictionary<string, string> values)
    {
        // Replaces the earlier defaults whole, without merging; the copy keeps later changes to
        // the caller's dictionary out.
        lock (gate)
            defaults = new Dictionary<string, string>(values);
        return Task.CompletedTask;
    }

    public async Task Fetch(TimeSpan maxCacheAge)
    {
        // With an age of 60 minutes, a success 59 minutes old returns here and one exactly 60
        // minutes old is fetched again. After a failure the status is no longer Success, so the
        // next call fetches whatever the age.
        lock (gate)
            if (info.LastFetchStatus == FetchStatus.Success && clock.GetUtcNow() - info.FetchTime < maxCacheAge)
                return;
        try
        {
            var text = await Read().ConfigureAwait(false);
            Dictionary<string, string> values;
            // Parsing has its own try because WebHttp has by now counted the reply as a success.
            // If two failures came before it, rejecting it makes three in a row and a pause of 4
            // s.
            try
            {
                values = Parse(text);
            }
            catch (Exception error) when (error is RemoteValuesException or JsonException && IsAddress(out var address))
            {
                // A server that answers with nonsense is paced like one that does not answer.
                http.Reject(address);
                throw;
            }
            lock (gate)
            {
                fetched = values;
                info = new FetchInfo(FetchStatus.Success, clock.GetUtcNow(), "");
            }
        }
        catch (Exception error) when (error is RemoteValuesException or JsonException or IOException)
        {
            // FetchTime keeps the moment of the last success, and a set fetched earlier can still
            // be activated.
            lock (gate)
                info = info with { LastFetchStatus = FetchStatus.Failure, Reason = error.Message };
            throw new RemoteValuesException(error.Message);
        }
    }

    public Task<bool> Activate()
    {
        lock (gate)
        {
            if (fetched is null)
                return Task.FromResult(false);
            // Both sides are sorted because a dictionary promises no order: b=2, a=1 against a=1,
            // b=2 counts as unchanged.
            var changed = !fetched.OrderBy(p => p.Key).SequenceEqual(active.OrderBy(p => p.Key));
            active = fetched;
            fetched = null;
            return Task.FromResult(changed);
        }
    }

    public RemoteValue GetValue(string key)
    {
        // Only an absent key falls through to the default; an activated empty text, which a JSON
        // null also becomes, hides it.
        lock (gate)
            return new(
                active.TryGetValue(key, out var value) ? value
                : defaults.TryGetValue(key, out var fallback) ? fallback
                : ""
            );
    }

    bool IsAddress(out Uri address) =>
        Uri.TryCreate(source, UriKind.Absolute, out address!) && address.Scheme is "http" or "https";

    async Task<string> Read()
    {
        if (string.IsNullOrWhiteSpace(source))
            throw new RemoteValuesException("No source of remote values is set.");
        if (IsAddress(out var address))
        {
            var reply = await http.Get(address).ConfigureAwait(false);
            return reply.Ok ? reply.Text : throw new RemoteValuesException(reply.Error);
        }
        var file = new FileInfo(source);
        if (!file.Exists)
            throw new RemoteValuesException($"The remote values file {file.Name} does not exist.");
        // This cap covers files alone; the size of a web reply is left to the http object.
        if (file.Length > this.limits.MaxBytes)
            throw new RemoteValuesException($"The remote values file is larger than {this.limits.MaxBytes} bytes.");
        return await Wait.Worker(() => File.ReadAllText(file.FullName)).ConfigureAwait(false);
    }

    static Dictionary<string, string> Parse(string text)
    {
        if (JToken.Parse(text) is not JObject document)
            throw new RemoteValuesException("The remote values document is not a JSON object.");
        var values = new Dictionary<string, string>();
        foreach (var property in document.Properties())
        {
            // The invariant culture gives the same text on every device: 1.50 becomes "1.5" and
            // true becomes "True".
            values[property.Name] = property.Value.Type switch
            {
                JTokenType.Null => "",
                JTokenType.String => (string)property.Value!,
                JTokenType.Object or JTokenType.Array => property.Value.ToString(Formatting.None),
                _ => Convert.ToString(((JValue)property.Value).Value, System.Globalization.CultureInfo.InvariantCulture)
                    ?? "",
            };
        }
        return values;
    }
}

/// <summary>A fetch of remote values that found nothing usable.</summary>
public sealed class RemoteValuesException(string message) : Exception(message);
