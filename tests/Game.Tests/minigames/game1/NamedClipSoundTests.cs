/*
 * Tests the named-clip SoundManager against a recording audio backend, so that each play, pitch
 * change and stop can be read back as an event. The nested Rig builds a small world with only a
 * DataManager and the clip table, steps one frame, and hands out the sources by name. Tests then
 * call Play, sPlay or stop and compare the recorded events with the state of the source. Shot rows
 * overlap as one-shots in a limited pool, while the other rows tested keep a single voice that
 * restarts.
 */
using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Tests.Minigames.Game1;

/// <summary>The red-light clip player: plays by exact name, sets the pitch when asked, raises "collect_cube" in a quick
/// run and mutes with the sound setting.</summary>
public class NamedClipSoundTests
{
    /// <summary>
    /// Owns the world and disposes it, so each test takes it with a using declaration.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            // Static state outlives a test, so it is reset before the new world is built. The
            // backend is then attached before anything spawns, so that no early sound escapes the
            // recording.
            GameStatics.ResetForNewRun();
            World = new World();
            World.Audio.UseBackend(Audio);
            Host = new HeadlessHost(World);
            var data = new SceneObject("DataManager");
            data.AddComponent(new DataManager());
            World.Spawn(data);
            var obj = new SceneObject("Clips");
            Sounds = obj.AddComponent(new global::SoundManager { sounds = RedLightClips.CreateTable() });
            World.Spawn(obj);
            Host.StepFrame();
        }

        public World World { get; }
        public HeadlessHost Host { get; }
        public RecordingAudioBackend Audio { get; } = new();
        public global::SoundManager Sounds { get; }

        /// <summary>
        /// Matches the name exactly, including case; an unknown name finds no row and fails with a
        /// null reference.
        /// </summary>
        public AudioSource Source(string name) => Array.Find(Sounds.sounds, s => s.name == name)!.audio!;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void EveryNamedClipHasItsOwnSourceAndTheSongLastsThreePointOneSeconds()
    {
        using var rig = new Rig();
        Assert.Equal(["start", "enem", "search", "fire1", "fire2", "hit1", "hit2", "win", "collect_cube"], rig.Sounds.sounds.Select(s => s.name));
        // Distinct sources must equal the number of rows: if two rows shared one, stopping or
        // retuning either clip would affect the other.
        Assert.Equal(rig.Sounds.sounds.Length, rig.Sounds.sounds.Select(s => s.audio).Distinct().Count());
        Assert.Equal(RedLightClips.SongSeconds, rig.Source("enem").Clip!.Length, 0.001f);
        Assert.All(rig.Sounds.sounds, s => Assert.True(s.clip!.Length > 0.05f, $"{s.name} makes a sound"));
        Assert.Same(rig.Sounds, global::SoundManager.instance);
    }

    [Fact]
    public void PlayingByNameIsExactAndUnknownNamesDoNothing()
    {
        using var rig = new Rig();
        // Differs from a real row only in its capital letter, which proves that the lookup
        // respects case.
        rig.Sounds.Play("Fire1");
        rig.Sounds.Play("nothing");
        rig.Sounds.stop("win");
        Assert.Empty(rig.Audio.Played);
        rig.Sounds.Play("fire1");
        Assert.Equal([("Clips", "fire1", 1f)], rig.Audio.Played);
    }

    [Fact]
    public void TheSongIsStartedAtTheAskedPitchAndStopped()
    {
        using var rig = new Rig();
        rig.Sounds.sPlay("enem", 1.4f);
        Assert.True(rig.Source("enem").IsPlaying);
        Assert.Equal(1.4f, rig.Source("enem").Pitch);
        rig.Sounds.stop("enem");
        Assert.False(rig.Source("enem").IsPlaying);
    }

    [Fact]
    public void QuickCubePlaysRiseInPitchAndAPauseStartsOver()
    {
        using var rig = new Rig();
        var pitches = new List<float>();
        // Plays at 0, 0.5 and 1.0 s each raise the pitch by 0.01. The loop's last half second plus
        // the second after it make a gap of 1.5 s, enough to bring the pitch back to 1.
        for (int i = 0; i < 3; i++)
        {
            rig.Sounds.Play("collect_cube");
            pitches.Add(rig.Source("collect_cube").Pitch);
            rig.Host.Advance(0.5f);
        }
        rig.Host.Advance(1f);
        rig.Sounds.Play("collect_cube");
        pitches.Add(rig.Source("collect_cube").Pitch);
        Assert.Equal(1f, pitches[0], 1e-4f);
        Assert.Equal(1.01f, pitches[1], 1e-4f);
        Assert.Equal(1.02f, pitches[2], 1e-4f);
        Assert.Equal(1f, pitches[3], 1e-4f);
    }

    [Fact]
    public void TheSoundSettingMutesEverySource()
    {
        using var rig = new Rig();
        Assert.All(rig.Sounds.sounds, s => Assert.False(s.audio!.Mute));
        EventManager.ChangeSound(false);
        Assert.All(rig.Sounds.sounds, s => Assert.True(s.audio!.Mute));
        EventManager.ChangeSound(true);
        Assert.All(rig.Sounds.sounds, s => Assert.False(s.audio!.Mute));
    }

    [Fact]
    public void ShotAndHitRowsOverlapInAPoolThatStopAndPitchReachAsAWhole()
    {
        using var rig = new Rig();
        var fire = rig.Source("fire1");
        // All six plays fall in the same frame, so none can end in between, and the count left
        // sounding shows the pool's limit.
        for (int i = 0; i < 6; i++) rig.Sounds.Play("fire1");
        Assert.Equal(global::SoundManager.PoolVoices, fire.OneShotCount);
        // Must come before sPlay, which adds a Pitch event. Up to here the row has recorded only
        // one-shots, with no Play or Stop.
        Assert.All(rig.Audio.Events, e => Assert.Equal(AudioEventKind.OneShot, e.Kind));
        rig.Sounds.sPlay("fire1", 1.3f);
        // The new pitch goes to the row's source, and so to every voice it is sounding.
        Assert.Contains(new AudioEvent(AudioEventKind.Pitch, "Clips", "fire1", 1f, 1.3f, false), rig.Audio.Events);
        rig.Sounds.stop("fire1");
        // One stop call has to end all the overlapping voices, not just the latest.
        Assert.Equal(0, fire.OneShotCount);
        Assert.Equal(AudioEventKind.Stop, rig.Audio.Events[^1].Kind);
    }

    [Theory]
    [InlineData("start", true)]
    [InlineData("enem", false)]
    [InlineData("search", false)]
    [InlineData("win", false)]
    [InlineData("collect_cube", false)]
    public void OtherRowsKeepOneVoiceThatANewPlayRestarts(string name, bool loops)
    {
        using var rig = new Rig();
        var source = rig.Source(name);
        rig.Sounds.Play(name);
        rig.Host.Advance(0.05f);
        rig.Sounds.Play(name);
        // Pitch events are left out because a quick second play of "collect_cube" also raises its
        // pitch. What remains is two plays with no one-shot and no stop between them.
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Play], rig.Audio.Events.Where(e => e.Kind != AudioEventKind.Pitch).Select(e => e.Kind));
        Assert.True(source.IsPlaying);
        // Without a restart the position would be at least the 0.05 s already played.
        Assert.True(source.Time < 0.02f, "restarted from the beginning");
        Assert.Equal(0, source.MaxOneShots);
        Assert.Equal(loops, source.Loop);
        Assert.False(global::SoundManager.IsPooled(name));
    }
}
