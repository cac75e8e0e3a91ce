/*
 * Connects the mixer to an SDL playback stream. The constructor opens the stream and hands SDL a
 * handle to this object, through which the static callback Fill finds its mixer and buffer.
 * Failure is logged, not thrown, and HasDevice is set once playback has started. Close undoes
 * whatever was set up, for a failed open as well as for Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Zelvo.Engine.Audio;
using Zelvo.Engine.Diagnostics;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>
/// The sound device: SDL asks for samples from its own thread and the mixer fills them, as float stereo at 44100 Hz
/// (SDL converts to the device's rate). A machine without sound stays silent and the game goes on.
/// </summary>
public sealed unsafe class AudioDevice : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Mixer mixer;
    private SDL_AudioStream* stream;
    private GCHandle self;
    private float[] buffer = new float[4096];

    private AudioDevice(Mixer mixer, Log log)
    {
        this.mixer = mixer;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Info("Audio", "No sound: " + SDL_GetError());
            return;
        }

        // Allocated before the stream opens because its pointer is the callback's user data; it
        // also keeps this object from being collected while SDL can call back.
        self = GCHandle.Alloc(this);
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Fill, GCHandle.ToIntPtr(self));
        if (stream == null || !SDL_ResumeAudioStreamDevice(stream))
        {
            log.Info("Audio", "No sound device: " + SDL_GetError());
            Close();
            return;
        }

        mixer.HasDevice = true;
        log.Info("Audio", $"Sound through {SDL_GetCurrentAudioDriver()}.");
    }

    public static AudioDevice Open(Mixer mixer, Log log) => new(mixer, log);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userdata, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0 || GCHandle.FromIntPtr(userdata).Target is not AudioDevice device)
            return;
        // Bytes become floats, rounded down to whole stereo pairs: 4100 bytes are 1025 floats, of
        // which 1024 are filled.
        var count = additional / sizeof(float);
        count -= count % Channels;
        // The buffer grows but never shrinks, so callbacks of a usual size allocate no new array.
        if (device.buffer.Length < count)
            device.buffer = new float[count];
        var span = device.buffer.AsSpan(0, count);
        device.mixer.Mix(span, SampleRate, Channels);
        fixed (float* p = span)
            SDL_PutAudioStreamData(stream, (nint)p, count * sizeof(float));
    }

    private void Close()
    {
        mixer.HasDevice = false;
        // The stream goes before the handle, since Fill reads the handle. The null and IsAllocated
        // checks let Close run after a partial open or a second time.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        stream = null;
        if (self.IsAllocated)
            self.Free();
    }

    public void Dispose() => Close();
}
