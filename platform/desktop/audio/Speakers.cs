using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Stage.Desktop;

/// <summary>
/// Feeds the world's mix to the sound device as one float stereo stream at 48 kHz, from the device's own
/// thread. Without a device it logs one line and the game runs silently.
/// </summary>
public sealed unsafe class Speakers : IDisposable
{
    public const int SampleRate = 48000;

    private const int ChunkFrames = 1024;

    private readonly World _world;
    private readonly VoiceMixer _mixer;
    private readonly float[] _chunk = GC.AllocateArray<float>(ChunkFrames * VoiceMixer.Channels, pinned: true);
    private SDL_AudioStream* _stream;
    private GCHandle _self;

    private Speakers(World world, VoiceMixer mixer)
    {
        _world = world;
        _mixer = mixer;
    }

    /// <summary>Opens the default playback device; a world without one keeps its sounds' timing, unheard.</summary>
    public static Speakers? Open(World world)
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"Sound is off: no sound device ({SDL3.SDL_GetError()})");
            return null;
        }
        if (SDL3.SDL_GetCurrentAudioDriver() is "dummy" or null)
        {
            Log.Info("Sound is off: the sound driver is a silent stand-in");
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        var speakers = new Speakers(world, world.System<AudioSystem>().OpenOutput(SampleRate));
        if (!speakers.Start())
        {
            Log.Info($"Sound is off: the sound device did not open ({SDL3.SDL_GetError()})");
            speakers.Dispose();
            return null;
        }
        return speakers;
    }

    private bool Start()
    {
        _self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = VoiceMixer.Channels, freq = SampleRate };
        _stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_self));
        return _stream is not null && SDL3.SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (_stream is not null)
        {
            // Destroying the stream waits for a callback in progress, so the handle is safe to free after it.
            SDL3.SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
        if (_self.IsAllocated)
        {
            _self.Free();
        }
        _world.GetSystem<AudioSystem>()?.CloseOutput();
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additional, int total)
    {
        try
        {
            if (GCHandle.FromIntPtr(userdata).Target is Speakers speakers)
            {
                speakers.Fill(stream, additional);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        // A game in the background is silent, and its sounds wait for it.
        _mixer.Suspended = _world.Paused;
        var frameBytes = sizeof(float) * VoiceMixer.Channels;
        var frames = (bytes + frameBytes - 1) / frameBytes;
        fixed (float* chunk = _chunk)
        {
            while (frames > 0)
            {
                var n = Math.Min(frames, ChunkFrames);
                _mixer.Render(_chunk.AsSpan(0, n * VoiceMixer.Channels));
                SDL3.SDL_PutAudioStreamData(stream, (IntPtr)chunk, n * frameBytes);
                frames -= n;
            }
        }
    }
}
