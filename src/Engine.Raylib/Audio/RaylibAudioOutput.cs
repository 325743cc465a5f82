using System.Diagnostics;
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>Hands our mix to the sound device: one raylib audio stream of 16-bit mono samples, refilled from the mixer
/// on a thread of its own whenever the device has used a buffer, so a slow frame neither starves the device nor pays
/// for the mix. Everything else (voices, volumes, the limiter) is the mixer's; the game's thread only posts calls.</summary>
internal sealed unsafe class RaylibAudioOutput : IDisposable
{
    /// <summary>Frames per stream buffer: about 46 ms at 44.1 kHz.</summary>
    private const int BufferFrames = 2048;
    /// <summary>A device that swallows buffers at once (a null sink) is fed no faster than this times real time.</summary>
    private const double MaxSpeed = 1.5;
    private const int PollMilliseconds = 5;

    private readonly MixerAudioBackend _backend;
    private readonly float[] _mix = new float[BufferFrames];
    private readonly short[] _pcm = new short[BufferFrames];
    private readonly Thread _thread;
    private volatile bool _stopping;
    private AudioStream _stream;

    private RaylibAudioOutput(MixerAudioBackend backend, AudioStream stream)
    {
        _backend = backend;
        _stream = stream;
        _thread = new Thread(Run) { IsBackground = true, Name = "Audio mix", Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    /// <summary>Opens the default device and its stream and starts mixing into it; null (after one log line) when
    /// there is none.</summary>
    public static RaylibAudioOutput? TryOpen(MixerAudioBackend backend, Log log)
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            log.Warning("No audio device could be opened; the game runs silent");
            return null;
        }
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib_cs.Raylib.LoadAudioStream((uint)backend.Mixer.SampleRate, 16, 1);
        if (!Raylib_cs.Raylib.IsAudioStreamValid(stream))
        {
            Raylib_cs.Raylib.CloseAudioDevice();
            log.Warning("The audio device gave no stream; the game runs silent");
            return null;
        }
        Raylib_cs.Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(backend, stream);
    }

    private void Run()
    {
        var clock = Stopwatch.StartNew();
        int rate = _backend.Mixer.SampleRate;
        long sent = 0;
        while (!_stopping)
        {
            long allowed = (long)(clock.Elapsed.TotalSeconds * rate * MaxSpeed) + 2 * BufferFrames;
            if (sent + BufferFrames > allowed || !Raylib_cs.Raylib.IsAudioStreamProcessed(_stream))
            {
                Thread.Sleep(PollMilliseconds);
                continue;
            }
            _backend.RenderForDevice(_mix);
            // The limiter keeps the mix under -1 dBFS, so this conversion never clips.
            for (int i = 0; i < _mix.Length; i++) _pcm[i] = (short)(_mix[i] * short.MaxValue);
            fixed (short* data = _pcm) Raylib_cs.Raylib.UpdateAudioStream(_stream, data, BufferFrames);
            sent += BufferFrames;
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
        Raylib_cs.Raylib.StopAudioStream(_stream);
        Raylib_cs.Raylib.UnloadAudioStream(_stream);
        _stream = default;
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
