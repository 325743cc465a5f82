/*
 * Plays a burst of ninety shot and hit clips over a song through a real mixer and checks loudness,
 * overlap and the amount of sound mixed. World, mixer and sound manager are wired by hand, with
 * the meter listening to the mixed output. The clips are scheduled up front and sorted by time;
 * each pass of the loop then starts the ones that are due, steps one frame and counts the sounding
 * voices.
 */
using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Tests.Minigames.Game1;

/// <summary>The red-light clips through the real mixer on the fixed clock: a time-out that shoots 45 runners at once
/// must neither clip nor cut its own shots off.</summary>
public class VolleyMixTests
{
    private sealed class Meter : IMixListener
    {
        public int Samples;
        /// <summary>
        /// Adds up buffer lengths only, so the test can tell that mixing really ran for the whole
        /// time without keeping any audio.
        /// </summary>
        public void OnMixed(ReadOnlySpan<float> buffer) => Samples += buffer.Length;
    }

    [Fact]
    public void FortyFiveDeathsAtOnceOverlapAndStayUnderMinusOneDbfsWithNoClamping()
    {
        GameStatics.ResetForNewRun();
        using var world = new World();
        var mixer = new AudioMixer();
        var meter = new Meter();
        world.Audio.UseBackend(new MixerAudioBackend(mixer, world.Clock) { Listener = meter });
        var host = new HeadlessHost(world);
        var data = new SceneObject("DataManager");
        data.AddComponent(new DataManager());
        world.Spawn(data);
        var obj = new SceneObject("Clips");
        var sounds = obj.AddComponent(new global::SoundManager { sounds = RedLightClips.CreateTable() });
        world.Spawn(obj);
        host.StepFrame();

        // Like the time-out: every runner's shot falls 1.3 to 2.3 s in, its hit 0.1 s later, over the doll's song
        // and search sound.
        var random = new System.Random(7);
        var events = new List<(float At, string Name)>();
        for (int i = 0; i < 45; i++)
        {
            // NextDouble stays below 1, so the last hit falls at about 2.4 s at the latest, well
            // inside the 4 s loop; that is why next must reach the end of the list.
            float at = 1.3f + (float)random.NextDouble();
            events.Add((at, random.Next(2) == 0 ? "fire1" : "fire2"));
            events.Add((at + 0.1f, random.Next(2) == 0 ? "hit1" : "hit2"));
        }
        // The loop looks only at the event at next, so an unsorted list would hold back clips that
        // are already due.
        events.Sort((a, b) => a.At.CompareTo(b.At));
        float start = world.Clock.UnscaledTime;
        sounds.sPlay("enem", 2f);
        sounds.Play("search");
        int next = 0, mostShotVoices = 0;
        while (world.Clock.UnscaledTime - start < 4f)
        {
            while (next < events.Count && world.Clock.UnscaledTime - start >= events[next].At) sounds.Play(events[next++].Name);
            host.StepFrame();
            int shots = 0;
            foreach (var row in sounds.sounds)
                if (global::SoundManager.IsPooled(row.name)) shots += row.audio!.OneShotCount;
            mostShotVoices = Math.Max(mostShotVoices, shots);
        }

        Assert.Equal(events.Count, next);
        Assert.True(meter.Samples >= 4 * mixer.SampleRate, $"{meter.Samples} samples mixed");
        Assert.True(mostShotVoices > global::SoundManager.PoolVoices, $"at most {mostShotVoices} shots and hits sounded together");
        // Guards the two checks below: if the summed input stayed under the ceiling, they would
        // pass without the limiter doing anything.
        Assert.True(mixer.InputPeakEver > AudioMixer.Ceiling, $"the volley sums to {AudioMeasure.ToDb(mixer.InputPeakEver):F1} dBFS, so the limiter had work");
        Assert.True(mixer.PeakEver <= AudioMixer.Ceiling + 1e-5f, $"the mix peaks at {AudioMeasure.ToDb(mixer.PeakEver):F2} dBFS");
        Assert.Equal(0, mixer.ClampedSamples);
    }
}
