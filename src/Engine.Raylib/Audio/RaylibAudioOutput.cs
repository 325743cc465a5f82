using Engine.Audio;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>Hands our mix to the sound device: one raylib audio stream of 16-bit mono samples, refilled from the mixer
/// whenever the device has used a buffer. Everything else (voices, volumes, the limiter) is the mixer's.</summary>
internal sealed unsafe class RaylibAudioOutput : IDisposable
{
    /// <summary>Frames per stream buffer: about 46 ms at 44.1 kHz, so a slow frame does not starve the device.</summary>
    private const int BufferFrames = 2048;
    /// <summary>A device that swallows buffers at once (a null sink) is not fed more than this per frame.</summary>
    private const int MaxBuffersPerUpdate = 4;

    private readonly AudioMixer _mixer;
    private readonly float[] _mix = new float[BufferFrames];
    private readonly short[] _pcm = new short[BufferFrames];
    private AudioStream _stream;

    private RaylibAudioOutput(AudioMixer mixer, AudioStream stream)
    {
        _mixer = mixer;
        _stream = stream;
    }

    /// <summary>Opens the default device and its stream; null (after one log line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(AudioMixer mixer, Log log)
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            log.Warning("No audio device could be opened; the game runs silent");
            return null;
        }
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib_cs.Raylib.LoadAudioStream((uint)mixer.SampleRate, 16, 1);
        if (!Raylib_cs.Raylib.IsAudioStreamValid(stream))
        {
            Raylib_cs.Raylib.CloseAudioDevice();
            log.Warning("The audio device gave no stream; the game runs silent");
            return null;
        }
        Raylib_cs.Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(mixer, stream);
    }

    /// <summary>Once a frame: refills every buffer the device has finished with.</summary>
    public void Update()
    {
        for (int n = 0; n < MaxBuffersPerUpdate && Raylib_cs.Raylib.IsAudioStreamProcessed(_stream); n++)
        {
            _mixer.Render(_mix);
            // The limiter keeps the mix under -1 dBFS, so this conversion never clips.
            for (int i = 0; i < _mix.Length; i++) _pcm[i] = (short)(_mix[i] * short.MaxValue);
            fixed (short* data = _pcm) Raylib_cs.Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.StopAudioStream(_stream);
        Raylib_cs.Raylib.UnloadAudioStream(_stream);
        _stream = default;
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
