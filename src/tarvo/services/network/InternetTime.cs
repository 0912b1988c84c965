using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Tarvo.Engine;

namespace Tarvo.Services.Network;

/// <summary>
/// The time of day from a world-time service, so time-gated rewards need not trust the device clock alone. Until a
/// fetch succeeds, and always when no host is set, the device clock stands in.
/// </summary>
public static partial class InternetTime
{
    public const string Path = "/api/ip";

    /// <summary>Seconds after start before the time-out flow looks for a connection.</summary>
    const float TimeOutSeconds = 3f;

    /// <summary>
    /// The furthest a served time may stand from the device's clock and still be believed. A clock a little wrong
    /// is what the service mends; one a month away means the answer is wrong, and a date stored from it would lock
    /// the daily reward for as long.
    /// </summary>
    public static readonly TimeSpan MostBelievedDrift = TimeSpan.FromDays(30);

    static DateTime? now;
    static double setAt;
    static bool isInited;
    static bool timeOut;
    static bool started;
    static bool rejectionTold;

    /// <summary>Counts runs, so that a loop begun in an ended run stops rather than carry on in the next.</summary>
    static int generation;

    static InternetTime() => Runtime.OnReset(Reset);

    /// <summary>The base time: the device's when first read, the fetched one once a fetch succeeded.</summary>
    public static DateTime Now
    {
        get
        {
            if (now is null)
                Set(Time.Now);
            return now!.Value;
        }
    }

    public static bool IsInited => isInited || timeOut;

    /// <summary>Whether the time came from the service rather than the device.</summary>
    public static bool IsFetched => isInited;

    /// <summary>The service's address, or null when no host is set.</summary>
    public static Uri? Endpoint
    {
        get
        {
            var host = ServiceProviders.Settings.TimeHost.Trim();
            if (host.Length == 0)
                return null;
            var root = host.Contains("://", StringComparison.Ordinal) ? host : "https://" + host;
            return Uri.TryCreate(root.TrimEnd('/') + Path, UriKind.Absolute, out var address) ? address : null;
        }
    }

    /// <summary>Starts the time-out flow and, when a host is set, fetches until a fetch succeeds. Runs once a run.</summary>
    public static void Init()
    {
        if (started)
            return;
        started = true;
        _ = Now;
        SetTimeOut().Forget();
        if (Endpoint is null)
            return;
        FetchUntilDone().Forget();
    }

    static async Task FetchUntilDone()
    {
        var mine = generation;
        while (!isInited && mine == generation)
        {
            await FetchRealTimeFromInternet(null);
            // The HTTP layer paces a failing host; this frame keeps a reply that fails at once from spinning.
            if (!isInited && mine == generation)
                await Wait.NextFrame();
        }
    }

    public static async Task SetTimeOut()
    {
        await Wait.RealSeconds(TimeOutSeconds);
        await Wait.Until(() => VekNetworkService.HasInstance && VekNetworkService.Instance!.IsConnected());
        timeOut = true;
    }

    public static DateTime GetCurrentTime() => Now.AddSeconds(Time.Realtime - setAt);

    public static DateTime GetCurrentTimeRounded()
    {
        var current = GetCurrentTime();
        return current.AddTicks(-(current.Ticks % TimeSpan.TicksPerSecond));
    }

    public static DateTime NextDay() => Now.Date.AddDays(1);

    /// <summary>One attempt: waits for a connection, then asks the service; true once the time is known.</summary>
    public static async Task<bool> FetchRealTimeFromInternet(Action<bool>? OnFetchSuccess)
    {
        await Wait.Until(() => VekNetworkService.HasInstance);
        await Wait.Until(() => VekNetworkService.Instance!.IsConnected());
        if (isInited)
            return true;
        if (Endpoint is not { } address)
            return isInited;
        var mine = generation;
        try
        {
            var reply = await ServiceProviders.Http.Get(address);
            if (!reply.Ok || mine != generation)
                return isInited;
            try
            {
                var data = JsonConvert.DeserializeObject<TimeData>(reply.Text);
                var served = ParseDateTime(data?.datetime ?? "");
                if ((served - Time.Now).Duration() > MostBelievedDrift)
                    throw new FormatException($"The served time {served:yyyy-MM-dd HH:mm} is far from the clock's.");
                Set(served);
            }
            catch (Exception error)
            {
                // Said once a run: the fetch is tried again, paced, for as long as the answers stay bad.
                if (!rejectionTold)
                    Log.Warning($"The internet time was not taken: {error.Message}");
                rejectionTold = true;
                ServiceProviders.Http.Reject(address);
                return isInited;
            }
            isInited = true;
            OnFetchSuccess?.Invoke(true);
            return true;
        }
        catch (Exception)
        {
            return isInited;
        }
    }

    /// <summary>The date and time of day of the reply as local wall-clock time; fractions and the offset are dropped.</summary>
    public static DateTime ParseDateTime(string datetime)
    {
        var date = DatePattern().Match(datetime);
        var time = TimePattern().Match(datetime);
        if (!date.Success || !time.Success)
            throw new FormatException($"\"{datetime}\" holds no date and time.");
        return DateTime.ParseExact(
            $"{date.Value} {time.Value}",
            "yyyy-MM-dd HH:mm:ss",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeLocal
        );
    }

    static void Set(DateTime value)
    {
        now = value;
        setAt = Time.Realtime;
    }

    static void Reset()
    {
        now = null;
        setAt = 0;
        isInited = timeOut = started = rejectionTold = false;
        generation++;
    }

    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}")]
    private static partial Regex DatePattern();

    [GeneratedRegex(@"\d{2}:\d{2}:\d{2}")]
    private static partial Regex TimePattern();
}
