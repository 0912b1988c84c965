namespace Tarvo.Engine;

/// <summary>Frame time, the calendar clock and the frame counter. All of it comes from the host.</summary>
public static class Time
{
    /// <summary>A frame's scaled time never exceeds this, so a stall does not teleport things.</summary>
    public const float MaxDelta = 0.1f;

    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of scaled time since the run started.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Seconds of unscaled time since the run started.</summary>
    public static double Realtime { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>The fixed step of the physics hook.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The calendar clock, from the host.</summary>
    public static DateTime Now => Runtime.Host.Clock.GetLocalNow().DateTime;

    public static DateTime UtcNow => Runtime.Host.Clock.GetUtcNow().UtcDateTime;

    /// <summary>Wanted frames per second; the host sleeps to keep it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Vertical blanks to wait per frame; 0 leaves the pace to <see cref="TargetFrameRate"/>.</summary>
    public static int VSyncCount { get; set; }

    internal static void Advance(float realDelta)
    {
        UnscaledDeltaTime = realDelta;
        DeltaTime = MathF.Min(realDelta, MaxDelta) * TimeScale;
        Elapsed += DeltaTime;
        Realtime += realDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        TimeScale = 1;
        Elapsed = Realtime = 0;
        FrameCount = 0;
        TargetFrameRate = 60;
        VSyncCount = 0;
    }
}
