/*
 * Drives the mixer without a world, a source or a device: a test plays clips for an owner number,
 * renders a count of samples and checks the output and the voice counts. Time moves only through
 * Render, so the sample counts decide what has faded or ended by each assertion. Output trails the
 * voices by Latency samples, which is why reads at an exact place add it. Constant clips make
 * levels easy to predict, and a ramp clip makes the playing position readable from the level.
 */
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

/// <summary>The mixer on its own: buffers rendered by hand, read back after the limiter's look-ahead delay.</summary>
public class AudioMixerTests
{
    private const int Rate = AudioMixer.DefaultSampleRate;

    private static AudioClip Constant(float value, int frames, int rate = Rate)
    {
        var s = new float[frames];
        Array.Fill(s, value);
        return new AudioClip("constant", s, rate);
    }

    private static float[] Render(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames];
        mixer.Render(buffer);
        return buffer;
    }

    /// <summary>
    /// Finds clicks: the greatest jump between neighbouring samples. A voice at 0.5 that is cut
    /// gives a step of 0.5, while a fade over 220 samples gives about 0.0023.
    /// </summary>
    private static float LargestStep(float[] s)
    {
        float step = 0f;
        for (int i = 1; i < s.Length; i++) step = MathF.Max(step, MathF.Abs(s[i] - s[i - 1]));
        return step;
    }

    [Fact]
    public void OneShotsOfOneOwnerOverlapAndAddUp()
    {
        var mixer = new AudioMixer();
        var clip = Constant(0.2f, Rate);
        mixer.Play(1, clip, 1f, 1f, 1f, loop: false, main: false);
        mixer.Play(1, clip, 1f, 0.5f, 1f, loop: false, main: false);
        var output = Render(mixer, 2000);
        // The two voices sum to 0.2 * 1 + 0.2 * 0.5 = 0.3, read well after the start has come
        // through the delay.
        Assert.Equal(0.3f, output[mixer.Latency + 500], 4);
        Assert.Equal(2, mixer.VoicesOf(1));
    }

    [Fact]
    public void ARestartedMainVoiceFadesOutInFiveMillisecondsInsteadOfCutting()
    {
        var mixer = new AudioMixer();
        mixer.Play(1, Constant(0.5f, Rate), 1f, 1f, 1f, loop: false, main: true);
        Render(mixer, 1000);
        // The new clip is silent, so whatever is still heard after the restart is the old voice
        // fading.
        mixer.Play(1, Constant(0f, Rate), 1f, 1f, 1f, loop: false, main: true);
        var output = Render(mixer, 1000);
        // 5 ms at 44.1 kHz is about 220 samples: the old voice falls by 0.5 over them, not at once.
        Assert.True(LargestStep(output) < 0.5f / 200f, $"largest step {LargestStep(output)}");
        Assert.Equal(0f, output[^1], 4);
        Assert.Equal(1, mixer.VoicesOf(1));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    public void StopFadesOutOverTheAskedTimeAndFreesTheVoices(float fade)
    {
        var mixer = new AudioMixer();
        // Four seconds of clip outlast the longest fade, so the voices can end only through Stop.
        mixer.Play(7, Constant(0.5f, Rate * 4), 1f, 1f, 1f, loop: false, main: true);
        mixer.Play(7, Constant(0.25f, Rate * 4), 1f, 1f, 1f, loop: false, main: false);
        Render(mixer, 4096);
        mixer.Stop(7, fade);
        // The extra 4096 samples let the delayed end of the fade come out before the last sample
        // is read.
        var output = Render(mixer, (int)(fade * Rate) + 4096);
        // Half way through a straight fade the sum of 0.5 + 0.25 = 0.75 stands at 0.375. The index
        // adds Latency because the fade reaches the output that much later.
        int half = mixer.Latency + (int)(fade * Rate / 2);
        Assert.InRange(output[half], 0.37f, 0.38f);
        Assert.Equal(0f, output[^1]);
        Assert.Equal(0, mixer.VoicesOf(7));
        Assert.Equal(0, mixer.VoicesInUse);
    }

    [Fact]
    public void ALoopWrapsWithoutAGap()
    {
        var mixer = new AudioMixer();
        const int period = 100;
        var cycle = new float[period];
        // One whole sine cycle, so the last sample leads smoothly into the first. A sample lost or
        // repeated at a wrap would shift all that follows and fail the comparison below.
        for (int i = 0; i < period; i++) cycle[i] = 0.5f * MathF.Sin(2f * MathF.PI * i / period);
        mixer.Play(1, new AudioClip("cycle", cycle, Rate), 1f, 1f, 1f, loop: true, main: true);
        var output = Render(mixer, 20 * period + mixer.Latency);
        for (int i = 0; i < 20 * period; i++)
            Assert.Equal(cycle[i % period], output[i + mixer.Latency], 4);
    }

    [Theory]
    [InlineData(22050, 1f, 0.5)]
    [InlineData(22050, 2f, 0.25)]
    [InlineData(44100, 0.5f, 1.0)]
    public void PitchAndTheClipsRateSetHowLongAVoiceSounds(int clipRate, float pitch, double seconds)
    {
        var mixer = new AudioMixer();
        // The clip holds half a second at its own rate, so it sounds for 0.5 / pitch seconds. At
        // 22050 Hz and pitch 2 that is 0.25 s, or 11025 output samples: the voice is still there
        // after 10925 and gone after 11125.
        mixer.Play(1, Constant(0.1f, clipRate / 2, clipRate), 1f, 1f, pitch, loop: false, main: true);
        Render(mixer, (int)(seconds * Rate) - 100);
        Assert.Equal(1, mixer.VoicesInUse);
        Render(mixer, 200);
        Assert.Equal(0, mixer.VoicesInUse);
    }

    [Fact]
    public void AFullPoolFadesItsOldestOneShotAndPitchReachesEveryVoice()
    {
        var mixer = new AudioMixer();
        var clip = Constant(0.1f, Rate);
        // The third play goes over the cap of two, so the oldest voice has to give way.
        for (int i = 0; i < 3; i++) mixer.Play(3, clip, 1f, 1f, 1f, loop: false, main: false, maxOneShots: 2);
        // Long enough for the displaced voice to finish its fade and leave the count.
        Render(mixer, 512);
        Assert.Equal(2, mixer.VoicesOf(3));
        // At pitch 2 the remaining second of sound lasts half a second.
        mixer.SetPitch(3, 2f);
        // After 512 samples 43588 remain, which pitch 2 plays in 21794. This render stops at
        // 21450, just short of the end, and the next 600 go past it.
        Render(mixer, Rate / 2 - 600);
        Assert.Equal(2, mixer.VoicesOf(3));
        Render(mixer, 600);
        Assert.Equal(0, mixer.VoicesOf(3));
    }

    [Fact]
    public void PauseFadesOutAndHoldsThePlaceAndResumeFadesBackIn()
    {
        var mixer = new AudioMixer();
        var ramp = new float[Rate];
        // The level grows with the position, so a rendered sample tells how far into the clip the
        // voice is.
        for (int i = 0; i < ramp.Length; i++) ramp[i] = 0.5f * i / ramp.Length;
        mixer.Play(1, new AudioClip("ramp", ramp, Rate), 1f, 1f, 1f, loop: false, main: true);
        Render(mixer, 10000);
        mixer.Pause(1);
        var paused = Render(mixer, 2000);
        Assert.True(LargestStep(paused) < 0.25f / 150f, $"largest step {LargestStep(paused)}");
        Assert.Equal(0f, paused[^1]);
        // Time passes while paused; a voice that kept moving would come back at a clearly higher
        // level.
        Render(mixer, 20000);
        mixer.Resume(1);
        var resumed = Render(mixer, 2000);
        // It goes on from about where it was held (10,000 samples in plus the fade), not 32,000 samples in.
        Assert.InRange(resumed[^1], 0.5f * 11000 / Rate, 0.5f * 13000 / Rate);
        Assert.True(LargestStep(resumed) < 0.25f / 150f, $"largest step {LargestStep(resumed)}");
    }

    [Fact]
    public void VolumeChangesGlide()
    {
        var mixer = new AudioMixer();
        mixer.Play(1, Constant(0.6f, Rate), 1f, 1f, 1f, loop: false, main: true);
        Render(mixer, 1000);
        mixer.SetVolume(1, 0f);
        var output = Render(mixer, 1000);
        Assert.True(LargestStep(output) < 0.6f / 200f, $"largest step {LargestStep(output)}");
        Assert.Equal(0f, output[^1], 5);
        // Volume zero silences the voice but does not free it, so it can be turned up again.
        Assert.Equal(1, mixer.VoicesInUse);
    }

    [Fact]
    public void ALoudPileOfVoicesIsHeldUnderTheCeilingWithoutTheLastClamp()
    {
        var mixer = new AudioMixer();
        // A fixed seed gives the same noise on each run, so the peaks can be repeated.
        var random = new System.Random(3);
        var noise = new float[Rate];
        for (int i = 0; i < noise.Length; i++) noise[i] = (float)(random.NextDouble() * 2 - 1);
        var clip = new AudioClip("noise", noise, Rate);
        // Slightly different pitches, 1.00 to 1.11, make the twelve copies drift apart instead of
        // adding up sample for sample.
        for (int i = 0; i < 12; i++) mixer.Play(i, clip, 1f, 1f, 1f + i * 0.01f, loop: false, main: false);
        for (int b = 0; b < 20; b++) Render(mixer, 2048);
        // Proves that the input really was far too loud; without this the ceiling check could pass
        // on a quiet mix.
        Assert.True(mixer.InputPeakEver > 3f, $"the sum peaks at {mixer.InputPeakEver}");
        Assert.True(mixer.PeakEver <= AudioMixer.Ceiling + 1e-5f, $"the output peaks at {AudioMeasure.ToDb(mixer.PeakEver)} dBFS");
        // No clamped samples means that the limiter alone kept the peak down.
        Assert.Equal(0, mixer.ClampedSamples);
    }

    [Fact]
    public void MixingAllocatesNothing()
    {
        var mixer = new AudioMixer();
        // At pitch 1.2 these 4410 samples last 3675, five buffers, so voices also end and make
        // room while allocation is measured.
        var clip = Constant(0.2f, Rate / 10);
        var buffer = new float[735];
        // Mixes starts, restarts of a loop, stops, volume changes and peak reads at different
        // intervals, so that they fall together in varying combinations.
        void Frame(int i)
        {
            if (i % 3 == 0) mixer.Play(i % 5, clip, 1f, 1f, 1.2f, loop: false, main: false, maxOneShots: 2);
            if (i % 7 == 0) mixer.Play(9, clip, 1f, 1f, 1f, loop: true, main: true);
            if (i % 11 == 0) mixer.Stop(i % 5, 0.05f);
            mixer.SetVolume(9, (i % 10) / 10f);
            mixer.Render(buffer);
            _ = mixer.TakePeak();
        }
        long allocated = SteadyAllocation.Of(Frame, warmUpFrames: 60, measuredFrames: 600);
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 600 frames of mixing");
    }
}
