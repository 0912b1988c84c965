using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tarvo.Engine;
using Tarvo.Engine.Audio;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>
/// The audio device: an SDL stream that asks for samples on its own thread and gets them from the mixer. Without a
/// device the game plays silently.
/// </summary>
public sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    const int Channels = 2;

    static volatile Mixer? current;
    static float[] buffer = [];

    SDL_AudioStream* stream;

    public static SdlAudio? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"No audio: {SDL_GetError()}. The game plays silently.");
            return null;
        }
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = Mixer.SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, IntPtr.Zero);
        if (stream is null)
        {
            Log.Warning($"No audio device: {SDL_GetError()}. The game plays silently.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        return new SdlAudio { stream = stream };
    }

    public void Attach(Mixer mixer)
    {
        current = mixer;
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Detach()
    {
        if (stream is not null)
            SDL_PauseAudioStreamDevice(stream);
        current = null;
    }

    public void Dispose()
    {
        Detach();
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        stream = null;
    }

    /// <summary>Runs on the device's thread whenever the stream needs more samples.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(IntPtr user, SDL_AudioStream* target, int additional, int total)
    {
        var count = additional / sizeof(float);
        if (count <= 0)
            return;
        // Only this thread touches the buffer, so it is grown here and reused.
        if (buffer.Length < count)
            buffer = new float[count];
        var samples = buffer.AsSpan(0, count - count % Channels);
        try
        {
            if (current is { } mixer)
                mixer.Mix(samples);
            else
                samples.Clear();
        }
        catch (Exception error)
        {
            // An exception must not cross into the audio thread's native frames, where it would end the program.
            samples.Clear();
            current = null;
            Log.Exception(error, "Sound stopped after an error in the mixer");
        }
        fixed (float* data = samples)
            SDL_PutAudioStreamData(target, (IntPtr)data, samples.Length * sizeof(float));
    }
}
