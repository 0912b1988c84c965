namespace Tarvo.Engine;

/// <summary>What the program knows of the display, and what the game asks of it. The host fills and reads these.</summary>
public static class Display
{
    static Display() => Runtime.OnReset(Reset);

    /// <summary>The display's refresh rate as a ratio; 0/0 when the host cannot tell.</summary>
    public static (uint Numerator, uint Denominator) RefreshRate { get; set; }

    /// <summary>Whether the screen must not dim or sleep while the game runs.</summary>
    public static bool KeepAwake { get; set; }

    static void Reset()
    {
        RefreshRate = (0, 0);
        KeepAwake = false;
    }
}
