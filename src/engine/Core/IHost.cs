namespace Tarvo.Engine;

/// <summary>What the engine asks of the program that runs it: a window or the windowless twin.</summary>
public interface IHost
{
    /// <summary>The calendar clock.</summary>
    TimeProvider Clock { get; }

    /// <summary>The folder of the player's data.</summary>
    string DataFolder { get; }

    /// <summary>The folder of the shipped assets.</summary>
    string AssetsFolder { get; }

    /// <summary>The drawing surface's size in pixels.</summary>
    (int Width, int Height) SurfaceSize { get; }

    /// <summary>Where sound goes; null plays silently.</summary>
    Audio.IAudioOutput? AudioOutput { get; }

    /// <summary>Asks the program to end after the current frame.</summary>
    void Quit();
}
