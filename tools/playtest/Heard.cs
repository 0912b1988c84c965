using Tarvo.Engine.Audio;
using Tarvo.Headless;

namespace Tarvo.Playtest;

/// <summary>
/// Reads what the program played into a raw file (32-bit float stereo at the mixer's rate, as SDL's disk audio
/// driver writes it) and tells how long it sounded, against the length of one of the game's clips.
/// </summary>
public static class Heard
{
    /// <summary>A hundredth of a second: the piece of the file that is either heard or silent.</summary>
    const int Window = Mixer.SampleRate / 100;

    /// <summary>Quieter than this, a piece counts as silence.</summary>
    const float Threshold = 0.002f;

    /// <summary>Seconds of the file in which anything sounds.</summary>
    public static double Seconds(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        var heard = 0;
        for (var start = 0; start < samples.Length; start += Window * 2)
        {
            var end = Math.Min(samples.Length, start + Window * 2);
            for (var i = start; i < end; i++)
                if (MathF.Abs(samples[i]) > Threshold)
                {
                    heard++;
                    break;
                }
        }
        return heard / 100.0;
    }

    /// <summary>Prints the heard seconds and the clip's; fails unless the sound lasted the clip and more.</summary>
    public static int Check(string file, string clip, double beyond)
    {
        var name = Path.Combine(HeadlessHost.FindAssets(), "Sounds", clip + ".wav");
        var length = Wav.Read(clip, File.ReadAllBytes(name)).Length;
        var heard = Seconds(file);
        Console.WriteLine($"heard {heard:F2} s of sound; the {clip} clip is {length:F2} s");
        if (heard >= length + beyond)
            return 0;
        Console.Error.WriteLine($"expected at least {length + beyond:F2} s: the clip and {beyond:F1} s more");
        return 1;
    }
}
