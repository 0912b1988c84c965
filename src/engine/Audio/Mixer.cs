/*
 * Keeps the list of playing voices and sums them into the device's sample blocks. Play adds a
 * voice from the caller's side while Mix runs on the device's thread, so both take the gate before
 * touching the list. The caller keeps the returned Voice and steers it through its properties,
 * which MixVoice reads once per block; finished or stopped voices leave the list during the next
 * Mix.
 */
namespace Tarvo.Engine.Audio;

/// <summary>One sound playing: a clip with its volume, pitch and looping.</summary>
public sealed class Voice
{
    /// <summary>
    /// Counted in clip frames, with a fraction, since pitch can move it by less or more than one
    /// frame.
    /// </summary>
    internal double position;

    public required Clip Clip { get; init; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPlaying { get; internal set; } = true;

    /// <summary>A paused voice keeps its place and adds nothing to the mix.</summary>
    public bool Paused { get; set; }

    public void Stop() => IsPlaying = false;
}

/// <summary>
/// Mixes the voices into stereo floats for the audio device, on the device's thread. The sum passes a soft limiter,
/// so many voices at once never clip.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    const int MaxVoices = 32;

    readonly List<Voice> voices = [];
    readonly Lock gate = new();

    public static Mixer Instance { get; } = new();

    public float MasterVolume { get; set; } = 1;

    public Voice Play(Clip clip, float volume = 1, float pitch = 1, bool loop = false)
    {
        var voice = new Voice
        {
            Clip = clip,
            Volume = volume,
            Pitch = pitch,
            Loop = loop,
        };
        lock (gate)
        {
            // At the limit the oldest voice that does not loop makes room, sparing music; if all
            // loop, the oldest goes.
            if (voices.Count >= MaxVoices)
                voices.RemoveAt(voices.FindIndex(v => !v.Loop) is var i and >= 0 ? i : 0);
            voices.Add(voice);
        }
        return voice;
    }

    public int PlayingCount
    {
        get
        {
            lock (gate)
                return voices.Count(voice => voice.IsPlaying);
        }
    }

    /// <summary>How many voices of one clip are playing now.</summary>
    public int PlayingCountOf(Clip clip)
    {
        lock (gate)
            return voices.Count(voice => voice.IsPlaying && voice.Clip == clip);
    }

    /// <summary>Fills interleaved stereo samples.</summary>
    public void Mix(Span<float> output)
    {
        // Voices add to the block, and SdlAudio reuses its buffer, so old samples must go first.
        output.Clear();
        lock (gate)
        {
            // Walks backwards so that RemoveAt shifts only voices already mixed.
            for (var v = voices.Count - 1; v >= 0; v--)
            {
                var voice = voices[v];
                if (!voice.IsPlaying || !MixVoice(voice, output))
                {
                    voice.IsPlaying = false;
                    voices.RemoveAt(v);
                }
            }
        }
        var master = MasterVolume;
        for (var i = 0; i < output.Length; i++)
        {
            var x = output[i] * master;
            // Quiet samples pass unchanged; louder ones bend towards 0.95, so a sum of 2.0 comes
            // out near 0.93.
            output[i] = x is > -0.5f and < 0.5f ? x : MathF.Tanh(x * 1.1f) * 0.95f;
        }
    }

    /// <summary>
    /// Adds one voice to the block and returns false once it has ended, which makes Mix remove it.
    /// A paused voice returns true and so stays listed.
    /// </summary>
    static bool MixVoice(Voice voice, Span<float> output)
    {
        if (voice.Paused)
            return true;
        var samples = voice.Clip.Samples;
        var frames = voice.Clip.Frames;
        if (frames == 0)
            return false;
        // The floor keeps the position moving forward when pitch is zero or negative.
        var step = Math.Max(0.01, voice.Pitch);
        var volume = voice.Volume;
        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            if (voice.position >= frames)
            {
                if (!voice.Loop)
                    return false;
                // Subtracting keeps the fraction: in a 100-frame loop, 100.5 becomes 0.5, so the
                // seam keeps time.
                voice.position -= frames;
            }
            var a = (int)voice.position;
            // The last frame blends into the first when looping, otherwise into itself.
            var b = a + 1 < frames ? a + 1 : (voice.Loop ? 0 : a);
            var f = (float)(voice.position - a);
            output[i] += (samples[a * 2] + (samples[b * 2] - samples[a * 2]) * f) * volume;
            output[i + 1] += (samples[a * 2 + 1] + (samples[b * 2 + 1] - samples[a * 2 + 1]) * f) * volume;
            voice.position += step;
        }
        return true;
    }

    internal void Reset()
    {
        lock (gate)
            voices.Clear();
        MasterVolume = 1;
    }
}
