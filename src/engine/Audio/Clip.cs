/*
 * Holds decoded sounds and turns WAV bytes into them. Wav.Read walks the file's chunks, checks the
 * format, then resamples to the mixer's rate and widens mono to stereo, so the mixer can play a
 * Clip without knowing its source format. The output interface lets a device take its samples from
 * a mixer.
 */
namespace Tarvo.Engine.Audio;

/// <summary>A sound held in memory as interleaved stereo samples at the mixer's rate.</summary>
public sealed class Clip(string name, float[] samples)
{
    public string Name { get; } = name;

    /// <summary>Left and right samples, interleaved, at <see cref="Mixer.SampleRate"/>.</summary>
    public float[] Samples { get; } = samples;

    /// <summary>
    /// A frame is one left and right pair: 88200 floats make 44100 frames, one second.
    /// </summary>
    public int Frames => Samples.Length / 2;
    public float Length => Frames / (float)Mixer.SampleRate;
}

/// <summary>Reads 16-bit PCM WAV files, mono or stereo, at any rate (resampled to the mixer's).</summary>
public static class Wav
{
    /// <summary>
    /// Rejected formats throw InvalidDataException, which Library.Clip logs and caches as a null
    /// clip.
    /// </summary>
    public static Clip Read(string name, byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        if (new string(reader.ReadChars(4)) != "RIFF")
            throw new InvalidDataException("no RIFF header");
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE")
            throw new InvalidDataException("no WAVE tag");
        int channels = 0,
            rate = 0,
            bits = 0;
        byte[]? pcm = null;
        // A chunk header takes 8 bytes; fewer left over end the walk.
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            if (id == "fmt ")
            {
                var format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                if (format != 1)
                    throw new InvalidDataException("not PCM");
                // The fields above took 16 bytes; a chunk of 18 has 2 more to skip.
                reader.BaseStream.Position += size - 16;
            }
            else if (id == "data")
                pcm = reader.ReadBytes(Math.Min(size, (int)(reader.BaseStream.Length - reader.BaseStream.Position)));
            else
                reader.BaseStream.Position += size + (size & 1);
        }
        // Checked after the walk, so a missing format chunk, which leaves zeros, is refused too.
        if (pcm is null || channels is < 1 or > 2 || bits != 16 || rate <= 0)
            throw new InvalidDataException("unsupported format");
        var frames = pcm.Length / (2 * channels);
        // Source frames per output frame: a 22050 Hz file gives 0.5, so 100 frames become 200.
        var ratio = (double)rate / Mixer.SampleRate;
        var outFrames = (int)(frames / ratio);
        var samples = new float[outFrames * 2];
        for (var i = 0; i < outFrames; i++)
        {
            var source = i * ratio;
            var a = (int)source;
            // The last frame has no successor, so it blends with itself instead of reading past
            // the end.
            var b = Math.Min(a + 1, frames - 1);
            var f = (float)(source - a);
            for (var c = 0; c < 2; c++)
            {
                // Mono has only channel 0, which both sides then read.
                var channel = Math.Min(c, channels - 1);
                var sa = BitConverter.ToInt16(pcm, (a * channels + channel) * 2) / 32768f;
                var sb = BitConverter.ToInt16(pcm, (b * channels + channel) * 2) / 32768f;
                samples[i * 2 + c] = sa + (sb - sa) * f;
            }
        }
        return new Clip(name, samples);
    }
}

/// <summary>Where the mixer's output goes: the audio device, or nothing.</summary>
public interface IAudioOutput
{
    void Attach(Mixer mixer);
    void Detach();
}
