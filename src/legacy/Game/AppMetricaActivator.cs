namespace Game;

/// <summary>The earlier build's activator of an outside analytics service; it activates nothing.</summary>
public static class AppMetricaActivator
{
    public static void Activate() { }

    public static bool IsFirstLaunch() => default;
}
