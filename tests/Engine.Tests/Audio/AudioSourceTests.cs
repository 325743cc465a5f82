/*
 * Tests a source through a world whose audio goes to a recording backend, so nothing needs a sound
 * device. Setup wires the world, host, backend and one spawned source together. A test then calls
 * the source, advances the host where time matters, and compares the source's own state with the
 * events the backend received. Playing positions and endings follow the host's time, so they
 * change only when a test advances it.
 */
using Engine.Audio;
using Engine.Storage;
using Engine.UI;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The lengths matter to the tests: 2 s of music outlasts the 0.1 s click and the 0.5 s boom.
    /// </summary>
    private static readonly AudioClip s_music = Synth.Clip("music", Synth.Tone(220f, 2f));
    private static readonly AudioClip s_click = Synth.Clip("click", Synth.Tone(880f, 0.1f));
    private static readonly AudioClip s_boom = Synth.Clip("boom", Synth.Noise(0.5f));

    /// <summary>
    /// The backend is in place before the source is spawned, so its events are recorded from the
    /// first. Passing a store lets a test open a second world on the same preferences.
    /// </summary>
    private static (World World, HeadlessHost Host, RecordingAudioBackend Backend, AudioSource Source) Setup(IPreferenceStore? prefs = null)
    {
        var world = new World(preferences: prefs);
        var backend = new RecordingAudioBackend();
        world.Audio.UseBackend(backend);
        var obj = new SceneObject("FX");
        var source = obj.AddComponent(new AudioSource { Clip = s_music });
        world.Spawn(obj);
        return (world, new HeadlessHost(world), backend, source);
    }

    [Fact]
    public void OneShotsOverlapWithoutReplacingTheClip()
    {
        var (_, host, backend, source) = Setup();
        source.Play();
        source.PlayOneShot(s_click);
        source.PlayOneShot(s_boom);
        Assert.Same(s_music, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, source.OneShotCount);
        Assert.Equal([("FX", "music", 1f), ("FX", "click", 1f), ("FX", "boom", 1f)], backend.Played);

        // The click (0.1 s) ends first; the boom and the music play on.
        host.Advance(0.2f);
        Assert.Equal(1, source.OneShotCount);
        Assert.True(source.IsPlaying);
        // Now 0.6 s in, past the boom's 0.5 s but well inside the 2 s of music.
        host.Advance(0.4f);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void StopEndsTheClipAndEveryOneShot()
    {
        var (_, _, backend, source) = Setup();
        source.Play();
        source.PlayOneShot(s_boom);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.False(source.IsSounding);
        Assert.Equal(AudioEventKind.Stop, backend.Events[^1].Kind);

        // Stopping a source that is already silent must not reach the backend, so the event count
        // stays as it was.
        int calls = backend.Events.Count;
        source.Stop();
        Assert.Equal(calls, backend.Events.Count);
    }

    [Fact]
    public void AClipEndsAfterItsLengthDividedByThePitchUnlessItLoops()
    {
        var (_, host, backend, source) = Setup();
        source.Pitch = 2f;
        source.Play();
        Assert.Equal(2f, backend.Events[^1].Pitch);
        // Two seconds at pitch 2 last one second: still playing at 0.9 s, over at 1.1 s.
        host.Advance(0.9f);
        Assert.True(source.IsPlaying);
        host.Advance(0.2f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Pitch = 1f;
        source.Play();
        // Five seconds are two and a half passes of the clip, so Time has to wrap to stay within
        // its length.
        host.Advance(5f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 2f);
    }

    [Fact]
    public void PitchChangesReachTheSoundingVoicesAndOneShotsTakeTheSourcePitch()
    {
        var (_, _, backend, source) = Setup();
        source.Play();
        source.Pitch = 1.2f;
        // Compares the whole event by value, so the change must carry the right source, clip and
        // volume as well as the pitch.
        Assert.Equal(new AudioEvent(AudioEventKind.Pitch, "FX", "music", 1f, 1.2f, false), backend.Events[^1]);
        source.PlayOneShot(s_click, 0.5f);
        var shot = backend.Events[^1];
        Assert.Equal((AudioEventKind.OneShot, "click", 1.2f, 0.5f), (shot.Kind, shot.Clip, shot.Pitch, shot.Volume));
    }

    [Fact]
    public void MuteSilencesWhilePlayingGoesOn()
    {
        var (_, host, backend, source) = Setup();
        source.Volume = 0.8f;
        source.Play();
        source.Mute = true;
        // Mute reaches the backend as a volume of zero, not as a stop or pause, so the voice keeps
        // its place.
        Assert.Equal((AudioEventKind.Volume, 0f), (backend.Events[^1].Kind, backend.Events[^1].Volume));
        host.Advance(0.5f);
        Assert.True(source.IsPlaying);
        source.Mute = false;
        Assert.Equal(0.8f, backend.Events[^1].Volume);
        // The half second spent muted still counts towards the position.
        Assert.InRange(source.Time, 0.45f, 0.55f);

        // A source started while muted is still sent as a Play, only at volume zero.
        source.Mute = true;
        source.Play();
        Assert.Equal((AudioEventKind.Play, 0f), (backend.Events[^1].Kind, backend.Events[^1].Volume));
    }

    [Fact]
    public void PauseHoldsThePositionAndUnPauseGoesOnFromThere()
    {
        var (_, host, backend, source) = Setup();
        source.Play();
        host.Advance(0.5f);
        source.Pause();
        float at = source.Time;
        host.Advance(1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(at, source.Time);
        source.UnPause();
        Assert.True(source.IsPlaying);
        // Skips the opening Play. The list must then hold just these two, so resuming may not
        // start the clip anew and the frames between may send nothing.
        Assert.Equal([AudioEventKind.Pause, AudioEventKind.Resume], backend.Events.Skip(1).Select(e => e.Kind));
    }

    [Fact]
    public void MasterMuteIsAServiceThatSilencesEverySourceAndIsRemembered()
    {
        var prefs = new MemoryPreferenceStore();
        var (world, _, backend, source) = Setup(prefs);
        source.Play();
        var master = world.Services.Get<IMasterVolume>();
        Assert.NotNull(master);
        master.Muted = true;
        Assert.Equal(0f, source.EffectiveVolume);
        Assert.Equal((AudioEventKind.Volume, 0f), (backend.Events[^1].Kind, backend.Events[^1].Volume));
        // The master mute changes only what is heard; the source itself goes on playing.
        Assert.True(source.IsPlaying);

        // A new world on the same store takes up the mute, though the test makes no separate call
        // to save it.
        var again = new World(preferences: prefs);
        Assert.True(again.Audio.Muted);
    }

    [Fact]
    public void DisablingTheObjectStopsItsSoundAndPlayOnEnableStartsIt()
    {
        var (world, _, backend, source) = Setup();
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsSounding);
        Assert.Equal(AudioEventKind.Stop, backend.Events[^1].Kind);

        var obj = new SceneObject("Jingle");
        var jingle = obj.AddComponent(new AudioSource { Clip = s_click, PlayOnEnable = true });
        world.Spawn(obj);
        // Spawning alone starts it: there is no Play call and no frame has been stepped.
        Assert.True(jingle.IsPlaying);
        Assert.Equal(("Jingle", "click", 1f), backend.Played.Last());
    }
}
