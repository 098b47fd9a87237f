/*
 * Plays the mixer through an SDL audio stream that pulls its samples. SDL calls Feed when the
 * stream wants more, and Feed finds the mixer through the GC handle given as the callback's user
 * data. Where no stream opens, the field stays null and pausing does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallowfen.Desktop;

/// <summary>Feeds the mixer to the default sound device. Without one, the game is silent.</summary>
internal sealed unsafe class SoundCard : IDisposable
{
    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    public SoundCard(Mixer source)
    {
        mixer = new(source);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Mixer>.ToIntPtr(mixer)
            );
        if (stream is null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            return;
        }
        // A device opened with its stream starts paused, so the mixer is connected before Feed is
        // first called.
        source.Connect();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public bool IsPaused
    {
        set
        {
            if (stream is not null)
                _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        // The stream goes before the handle, as Feed would otherwise look up a mixer through a
        // freed one.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesQueued)
    {
        const int blockLength = 1024;
        var block = stackalloc float[blockLength];
        // Only whole blocks are put: 5000 bytes wanted gives two of 4096, and the stream queues
        // the surplus.
        for (; bytesWanted > 0; bytesWanted -= blockLength * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new(block, blockLength));
            SDL_PutAudioStreamData(stream, (nint)block, blockLength * sizeof(float));
        }
    }
}
