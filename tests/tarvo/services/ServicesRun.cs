using Tarvo.Engine;
using Tarvo.Headless;
using Tarvo.Providers.Connectivity;
using Tarvo.Services;

namespace Tarvo.Tests.Services;

/// <summary>A connection that the test switches on and off, as the system would report it.</summary>
public sealed class SwitchedConnectivity(bool connected = true) : IConnectivity
{
    public bool IsConnected { get; private set; } = connected;

    public Reach Reach => IsConnected ? Reach.Local : Reach.None;

    public event Action<bool>? Changed;

    public void Start() { }

    public void Stop() { }

    public void Set(bool connected)
    {
        IsConnected = connected;
        Changed?.Invoke(connected);
    }
}

/// <summary>The engine on a windowless host, with the services' settings a test gives and its log at hand.</summary>
public sealed class ServicesRun : IDisposable
{
    public ServicesRun(ServicesSettings? settings = null, string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder);
        Host.Start();
        ServiceProviders.Settings = settings ?? new ServicesSettings();
        ServiceProviders.Connectivity = Connectivity;
        Log.Written += (level, line) =>
        {
            lock (Lines)
                Lines.Add(line);
        };
    }

    public HeadlessHost Host { get; }

    public SwitchedConnectivity Connectivity { get; } = new();

    public List<string> Lines { get; } = [];

    public string DataFolder => Host.DataFolder;

    /// <summary>Runs frames until the condition holds or real seconds run out; work on other threads gets its time.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 5)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return true;
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Runs frames for this many real seconds.</summary>
    public void RunFor(double seconds) => RunUntil(() => false, seconds);

    public void Dispose() => Host.Dispose();
}
