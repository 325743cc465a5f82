/*
 * Runs the chain from AudioSource through MixerAudioBackend to AudioMixer, with the world's clock
 * deciding how much each frame renders. Setup attaches a Tape as listener, which collects all
 * mixed samples, so tests can compare source state, voice counts and actual output. Source state
 * changes at once, whereas voices and samples catch up only when the host steps frames.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Audio sources through the mixer on the headless host's fixed clock: each frame renders its share of sound.</summary>
public class MixerAudioBackendTests
{
    private sealed class Tape : IMixListener
    {
        public readonly List<float> Samples = new();
        public void OnMixed(ReadOnlySpan<float> buffer)
        {
            // The samples are copied out because a span cannot be kept after the call.
            foreach (float v in buffer) Samples.Add(v);
        }
    }

    private static (World World, HeadlessHost Host, AudioMixer Mixer, Tape Tape, AudioSource Source) Setup()
    {
        var world = new World();
        var mixer = new AudioMixer();
        var tape = new Tape();
        world.Audio.UseBackend(new MixerAudioBackend(mixer, world.Clock) { Listener = tape });
        var obj = new SceneObject("Music");
        var source = obj.AddComponent(new AudioSource { Clip = Synth.Clip("tone", Synth.Tone(440f, 1f, volume: 0.5f)) });
        world.Spawn(obj);
        return (world, new HeadlessHost(world), mixer, tape, source);
    }

    [Fact]
    public void EachFrameRendersItsTimeOfSound()
    {
        var (_, host, mixer, tape, source) = Setup();
        host.StepFrame();
        source.Play();
        host.Advance(0.5f);
        // The upper bound leaves 0.05 s for frame rounding and the frame stepped before Play.
        Assert.InRange(tape.Samples.Count, (int)(0.5f * mixer.SampleRate) - 10, (int)(0.55f * mixer.SampleRate));
        Assert.InRange(AudioMeasure.SamplePeak(tape.Samples.ToArray()), 0.45f, 0.51f);
        Assert.Equal(1, mixer.VoicesInUse);
    }

    [Fact]
    public void AStoppedSourceFadesForItsFadeTimeWhileTheSourceIsAlreadyStill()
    {
        var (_, host, mixer, _, source) = Setup();
        // Looping rules out the clip's own end, so only the fade can free the voice: alive 0.2 s
        // into the 0.3 s fade, gone by 0.4 s.
        source.Loop = true;
        source.FadeOutSeconds = 0.3f;
        source.Play();
        host.Advance(0.2f);
        source.Stop();
        Assert.False(source.IsSounding);
        host.Advance(0.2f);
        Assert.Equal(1, mixer.VoicesInUse);
        host.Advance(0.2f);
        Assert.Equal(0, mixer.VoicesInUse);
    }

    [Fact]
    public void MutingGlidesTheVoiceToSilenceAndPoolLimitsHold()
    {
        var (_, host, mixer, tape, source) = Setup();
        source.MaxOneShots = 2;
        var click = Synth.Clip("click", Synth.Tone(1000f, 0.5f, volume: 0.3f));
        // Five shots against a limit of two leave the source counting two at once; the mixer
        // agrees after a frame.
        for (int i = 0; i < 5; i++) source.PlayOneShot(click);
        Assert.Equal(2, source.OneShotCount);
        host.StepFrame();
        Assert.Equal(2, mixer.VoicesInUse);
        source.Mute = true;
        // Marks where the mute begins on the tape. The first sample mixed after it emerges
        // mixer.Latency later, and a hard cut would make it zero.
        int from = tape.Samples.Count;
        host.StepFrames(2);
        Assert.Equal(0f, tape.Samples[^1], 4);
        Assert.True(MathF.Abs(tape.Samples[from + mixer.Latency]) > 0.05f, "the mute glides rather than cutting");
    }
}
