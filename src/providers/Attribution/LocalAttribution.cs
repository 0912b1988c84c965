/*
 * Turns each attribution call into one record on a single JsonLinesSink, which queues it for a
 * worker of its own, so no call waits for the disk. The sink lives as long as this object, and
 * Dispose lets it write what is still queued. Of the app keys passed in, only the one given to
 * Connect reaches the file, and that masked.
 */
using Tarvo.Providers.Ads;
using Tarvo.Providers.Analytics;

namespace Tarvo.Providers.Attribution;

/// <summary>Install attribution on this machine: everything it would report becomes a JSON line in a bounded file.</summary>
public sealed class LocalAttribution(
    string folder,
    long maxBytes = JsonLinesSink.DefaultMaxBytes,
    TimeProvider? clock = null
) : IAttribution, IDisposable
{
    public const string FileName = "attribution.jsonl";

    readonly JsonLinesSink sink = new(Path.Combine(folder, FileName), maxBytes, clock);
    /// <summary>
    /// Networks already hooked: a second handler on the same one would write each paid impression
    /// twice.
    /// </summary>
    readonly HashSet<IAdNetwork> watched = [];

    public JsonLinesSink Sink => sink;

    public int Connections { get; private set; }

    public void Connect(string key, string store)
    {
        Connections++;
        sink.Write("connect", store, [new("key", Mask(key))]);
    }

    public void SendEvent(string key, string name, string? value) =>
        sink.Write("event", name, string.IsNullOrEmpty(value) ? null : [new("value", value)]);

    public void SubscribeImpressions(string key, IAdNetwork ads)
    {
        if (!watched.Add(ads))
            return;
        ads.ImpressionPaid += info =>
            sink.Write(
                "impression",
                info.Format,
                [new("unit", info.AdUnit), new("network", info.Network), new("revenue", info.Revenue)]
            );
    }

    public void UpdateConversionValue(string key, int value, string? coarse, int? lockWindow)
    {
        var fields = new List<KeyValuePair<string, object?>> { new("value", value) };
        if (!string.IsNullOrEmpty(coarse))
            fields.Add(new("coarse", coarse));
        // Only null leaves the field out; a window of 0 is written.
        if (lockWindow is { } window)
            fields.Add(new("lock_window", window));
        sink.Write("conversion", "postback", fields);
    }

    /// <summary>An account key is a secret of sorts: only its last four characters are written.</summary>
    static string Mask(string key) => key.Length <= 4 ? "****" : "****" + key[^4..];

    public void Dispose() => sink.Dispose();
}
