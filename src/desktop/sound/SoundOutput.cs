/*
 * Opens a mono float stream and keeps a few mixed blocks queued on it. Play hands clips to the
 * mixer from the caller's thread, while Feed pulls blocks out of it until Dispose sets stopping.
 * If no stream opens, feeder stays null.
 */
using SDL;
using static SDL.SDL3;

namespace Hedgerow.Desktop;

/// <summary>Feeds the mix to the audio device from a thread of its own. Without a device the game is silent.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    const int BlockSamples = 512;
    const int QueuedBytes = 4 * BlockSamples * sizeof(float);

    readonly Mixer mixer = new();
    readonly SDL_AudioStream* stream;
    readonly Thread? feeder;
    volatile bool stopping;

    public SoundOutput(Action<string> log)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = SoundClip.SampleRate };
        QuietAlsa.Hush();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null)
        {
            var reason = SDL_GetError();
            log($"No audio device, so the game runs silent: {reason}");
            Console.Error.WriteLine($"Hedgerow runs silent: there is no sound device ({reason}).");
            return;
        }
        SDL_ResumeAudioStreamDevice(stream);
        feeder = new(Feed) { IsBackground = true, Name = "Sound" };
        feeder.Start();
    }

    public void Play(SoundClip clip, float volume)
    {
        // With no feeder nothing would empty the mixer's list of arriving sounds, and it would
        // grow with each call.
        if (feeder is not null)
            mixer.Play(clip, volume);
    }

    public void Dispose()
    {
        stopping = true;
        // Feed uses the stream until it returns, so the thread has to end before the stream is
        // destroyed.
        feeder?.Join();
        SDL_DestroyAudioStream(stream);
    }

    void Feed()
    {
        var block = stackalloc float[BlockSamples];
        while (!stopping)
        {
            // Four blocks of 512 floats make 8192 bytes; at that level or on an error, which is
            // negative, the thread sleeps and asks again.
            if (SDL_GetAudioStreamQueued(stream) is < 0 or >= QueuedBytes)
            {
                Thread.Sleep(4);
                continue;
            }
            mixer.Mix(new(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
