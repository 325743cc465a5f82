/*
 * Checks how the sound manager routes sounds to its two effect sources and its music source, and
 * how settings, stops and pauses act on them. The Rig builds a world with a recording audio
 * backend, starts the data store and then the manager, and steps a frame. Tests call the manager
 * or raise the music event, then read the backend's record, the sources or the log. Id 0 selects
 * the primary effect source and another id the second.
 */
using Engine;
using Engine.Audio;
using Engine.Logging;
using Game.Core;
using MyLib;

namespace Game.Tests.Services;

public class SoundManagerTests
{
    private sealed class Rig
    {
        /// <summary>
        /// With no stored record the defaults apply, and these leave sound on, as the tests that
        /// play without touching the settings rely on.
        /// </summary>
        public Rig(params (CategorySound Type, AudioClip Clip)[] rows) : this(null, rows)
        {
        }

        /// <param name="storedRecord">The player record stored before the data store loads.</param>
        public Rig(string? storedRecord, params (CategorySound Type, AudioClip Clip)[] rows)
        {
            GameStatics.ResetForNewRun();
            // The sink is attached before the world is built, so lines logged during start-up are
            // caught too. Log, Lines and Audio already exist here because property initialisers
            // run before the constructor body.
            Log.AddSink(Lines);
            World = new World(Log);
            // Must be written before the data store is spawned, or the store would start without
            // it.
            if (storedRecord is not null) World.Preferences.SetString(DataManager.KEY_DATA, storedRecord);
            World.Audio.UseBackend(Audio);
            var data = new SceneObject("Data");
            Store = data.AddComponent(new DataManager());
            World.Spawn(data);
            var table = new SoundData();
            // Rows keep the order they were passed in, duplicates included, which the test of the
            // first row depends on.
            foreach (var (type, clip) in rows) table.SoundObjects.Add(new SoundObject { type = type, audioClip = clip });
            var obj = new SceneObject("Sound");
            var fx = obj.AddChild(new SceneObject("FX")).AddComponent(new AudioSource());
            var fx2 = obj.AddChild(new SceneObject("FX2")).AddComponent(new AudioSource());
            var mx = obj.AddChild(new SceneObject("MX")).AddComponent(new AudioSource());
            // The sources and the table are set before the spawn, so the manager has them when it
            // starts and can mute the music source from the stored setting.
            Manager = obj.AddComponent(new MyLib.SoundManager { _sourceFX = fx, _sourceFX_2 = fx2, _sourceMX = mx, _soundData = table });
            World.Spawn(obj);
            Host = new HeadlessHost(World);
            Host.StepFrame();
        }

        public Log Log { get; } = new();
        public MemoryLogSink Lines { get; } = new();
        public World World { get; }
        public HeadlessHost Host { get; }
        public RecordingAudioBackend Audio { get; } = new();
        public DataManager Store { get; }
        public MyLib.SoundManager Manager { get; }
        public AudioSource FX => Manager._sourceFX!;
        public AudioSource FX2 => Manager._sourceFX_2!;
        public AudioSource MX => Manager._sourceMX!;
    }

    /// <summary>
    /// A tone of 0.3 s outlasts the quarter second at most that a test advances, so a clip does not
    /// run out in the middle of a test.
    /// </summary>
    private static AudioClip Clip(string name) => Synth.Clip(name, Synth.Tone(440f, 0.3f));

    private static readonly AudioClip s_win = Clip("win");
    private static readonly AudioClip s_click = Clip("click");
    private static readonly AudioClip s_music = Clip("music");

    /// <summary>
    /// The cases cover the primary source, the second source and a category without a row; with
    /// sound off, even the last must not be reported as missing.
    /// </summary>
    [Theory]
    [InlineData(CategorySound.Fx_Win, 0)]
    [InlineData(CategorySound.Fx_Click, 1)]
    [InlineData(CategorySound.Fx_Scream, 0)]
    public void WithSoundOffNothingPlaysOnEitherSource(CategorySound category, int id)
    {
        var rig = new Rig((CategorySound.Fx_Win, s_win), (CategorySound.Fx_Click, s_click));
        rig.Store.GameData.IsSound = false;

        rig.Manager.PlaySoundFX(category, id);

        Assert.Empty(rig.Audio.Played);
        Assert.False(rig.Lines.Contains("no clip"), "the table is not consulted");
    }

    [Fact]
    public void IdZeroPlaysOnThePrimarySourceAndAnyOtherOnTheSecondAsOverlappingOneShots()
    {
        var rig = new Rig((CategorySound.Fx_Win, s_win), (CategorySound.Fx_Click, s_click));

        rig.Manager.PlaySoundFX(CategorySound.Fx_Click, 0);
        rig.Manager.PlaySoundFX(CategorySound.Fx_Click, 0);
        rig.Manager.PlaySoundFX(CategorySound.Fx_Win, 1);

        // The record keeps the order of the calls, and the repeated click appears twice: the
        // second play neither replaces the first nor is dropped.
        Assert.Equal([("FX", "click"), ("FX", "click"), ("FX2", "win")], rig.Audio.Played.Select(p => (p.Source, p.Clip)));
        Assert.Equal(2, rig.FX.OneShotCount);
        // The source's own clip stays unset, so the effects went out as one-shots and not by
        // assigning a clip.
        Assert.Null(rig.FX.Clip);
    }

    [Fact]
    public void TheFirstRowOfACategoryWins()
    {
        // Two rows for one category with different clips, so the name that is played tells which
        // row was used.
        var rig = new Rig((CategorySound.Fx_Click, s_click), (CategorySound.Fx_Click, s_win));
        rig.Manager.PlaySoundFX(CategorySound.Fx_Click, 0);
        Assert.Equal("click", Assert.Single(rig.Audio.Played).Clip);
    }

    [Fact]
    public void ACategoryWithoutARowIsReportedOnceAndPlaysNothing()
    {
        var rig = new Rig((CategorySound.Fx_Click, s_click));

        // Reports are kept per category: two requests for the glass sound give one line, and the
        // music category still gets its own.
        rig.Manager.PlaySoundFX(CategorySound.Fx_GlassBreak, 0);
        rig.Manager.PlaySoundFX(CategorySound.Fx_GlassBreak, 0);
        rig.Manager.PlayMusicMX(CategorySound.MX_Game2);

        Assert.Empty(rig.Audio.Played);
        Assert.Equal(1, rig.Lines.Count("no clip for Fx_GlassBreak"));
        Assert.Equal(1, rig.Lines.Count("no clip for MX_Game2"));
    }

    [Fact]
    public void MusicOffStartsTheTrackMutedAndTheToggleEventUnmutesItMidTrack()
    {
        var rig = new Rig("""{"IsMusic":false}""", (CategorySound.MX_Game2, s_music));
        Assert.True(rig.MX.Mute, "muted from the stored setting when the scene starts");

        rig.Manager.PlayMusicMX(CategorySound.MX_Game2);
        // Muted music still runs, so its position moves on and the toggle can bring it in
        // mid-track.
        Assert.True(rig.MX.IsPlaying);
        Assert.Equal("music", rig.MX.Clip!.Name);
        rig.Host.Advance(0.1f);
        float position = rig.MX.Time;

        EventManager.ChangeMusic(true);

        Assert.False(rig.MX.Mute);
        Assert.True(rig.MX.IsPlaying);
        // A restart would put the time back near 0, well outside 0.02 s of a position taken after
        // 0.1 s of play.
        Assert.Equal(position, rig.MX.Time, 0.02f);
        EventManager.ChangeMusic(false);
        Assert.True(rig.MX.Mute);
    }

    [Fact]
    public void StoppingOneMusicCategoryLeavesOtherMusicPlaying()
    {
        var other = Clip("other music");
        var rig = new Rig((CategorySound.MX_Game2, s_music), (CategorySound.Mx_Result, other));
        rig.Manager.PlayMusicMX(CategorySound.Mx_Result);
        // The second call takes over the single music source, so the result track is no longer the
        // current one when it is asked to stop.
        rig.Manager.PlayMusicMX(CategorySound.MX_Game2);

        // The result scene leaving after the next round started its own music.
        rig.Manager.StopMusic(CategorySound.Mx_Result);
        Assert.True(rig.MX.IsPlaying);

        rig.Manager.StopMusic(CategorySound.MX_Game2);
        Assert.False(rig.MX.IsPlaying);
    }

    [Fact]
    public void StopFXStopsBothEffectSourcesAndStopMusicLeavesThemAlone()
    {
        var rig = new Rig((CategorySound.Fx_Win, s_win), (CategorySound.MX_Game2, s_music));
        rig.Manager.PlayMusicMX(CategorySound.MX_Game2);
        // One effect on each source, so a stop that reached just one of them would be caught.
        rig.Manager.PlaySoundFX(CategorySound.Fx_Win, 0);
        rig.Manager.PlaySoundFX(CategorySound.Fx_Win, 1);

        // Without a category, the music is stopped whichever track is on.
        rig.Manager.StopMusic();
        Assert.False(rig.MX.IsSounding);
        Assert.True(rig.FX.IsSounding && rig.FX2.IsSounding);

        rig.Manager.StopFX();
        Assert.False(rig.FX.IsSounding || rig.FX2.IsSounding);
    }

    [Fact]
    public void VolumeZeroSilencesOnlyThePrimaryEffectSource()
    {
        var rig = new Rig((CategorySound.Fx_Win, s_win));

        rig.Manager.SetVolumnSound(0);
        rig.Manager.PlaySoundFX(CategorySound.Fx_Win, 0);
        rig.Manager.PlaySoundFX(CategorySound.Fx_Win, 1);

        // Volume 0 does not skip the play: the primary source still records a one-shot, at volume
        // 0, while the second keeps volume 1.
        Assert.Equal([("FX", 0f), ("FX2", 1f)], rig.Audio.Events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => (e.Source, e.Volume)));
    }

    [Fact]
    public void PausedMusicResumesWhereItWas()
    {
        var rig = new Rig((CategorySound.MX_Game2, s_music));
        rig.Manager.PlayMusicMX(CategorySound.MX_Game2);
        rig.Host.Advance(0.1f);
        rig.Manager.PauseMusic();
        float at = rig.MX.Time;
        rig.Host.Advance(0.1f);
        // The world ran another 0.1 s during the pause, a hundred times the tolerance, so music
        // that had kept going would fail here.
        Assert.Equal(at, rig.MX.Time, 0.001f);
        rig.Manager.UnPauseMusic();
        rig.Host.Advance(0.05f);
        // A restart from 0 would read about 0.05, below the roughly 0.1 held in at, so this tells
        // resuming from starting over.
        Assert.True(rig.MX.Time > at);
    }
}
