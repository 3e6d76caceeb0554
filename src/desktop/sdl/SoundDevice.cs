/*
 * Opens SDL's default playback device and lets SDL pull samples through Feed, which has Mixer
 * render them in pieces and queues each on the stream. The constructor records in Mixer whether
 * playback started, and Dispose withdraws that after destroying the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>Feeds the mixer's output to the default sound device, when there is one.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BufferSamples = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        // Must come before the audio subsystem starts, since that is when the sound library
        // searches and prints.
        SoundCardless.QuietSearch();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        Mixer.HasDevice = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        Mixer.DeviceMissing = !Mixer.HasDevice;
        if (!Mixer.HasDevice)
            Log.Warn($"There is no sound device, so the game plays in silence: {SDL_GetError()}");
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        Mixer.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint _, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var buffer = stackalloc float[BufferSamples];
        // Works in samples, not bytes: with 2 channels the buffer holds 2048, so 20000 bytes are
        // 5000 samples, sent as 2048, 2048 and 904.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BufferSamples)
        {
            var count = Math.Min(left, BufferSamples);
            Mixer.Render(new(buffer, count));
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }
}
