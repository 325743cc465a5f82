/*
 * Drives the sound manager through a real mixer and reads back voices, peaks and allocated bytes.
 * The rig builds a world, attaches the mixer, spawns the data store and then the manager with its
 * three sources, and steps one frame so that both have started. The tests play through the manager
 * and move the host forward before they read the mixer.
 */
using Engine;
using Engine.Audio;
using Engine.Tests.Support;
using Game.Core;
using MyLib;

namespace Game.Tests.Services;

/// <summary>Category effects through the shipped sound table and the real mixer: one-shots overlap (two glass sounds
/// at once, one sound per broken piece), the mix stays under the ceiling, and playing costs no allocation.</summary>
public class CategoryMixTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            // Static game state outlives a world, so it is reset before this one is built.
            GameStatics.ResetForNewRun();
            World = new World();
            World.Audio.UseBackend(new MixerAudioBackend(Mixer, World.Clock));
            Host = new HeadlessHost(World);
            // The data store goes in before the sound manager, which takes its sound and music
            // settings from it.
            var data = new SceneObject("DataManager");
            data.AddComponent(new DataManager());
            World.Spawn(data);
            var obj = new SceneObject("Sound");
            var fx = obj.AddChild(new SceneObject("FX")).AddComponent(new AudioSource());
            var fx2 = obj.AddChild(new SceneObject("FX2")).AddComponent(new AudioSource());
            var mx = obj.AddChild(new SceneObject("MX")).AddComponent(new AudioSource { Loop = true });
            Manager = obj.AddComponent(new MyLib.SoundManager { _sourceFX = fx, _sourceFX_2 = fx2, _sourceMX = mx, _soundData = GameSoundClips.CreateSoundData(global::App.ShippedMiniGames.All) });
            World.Spawn(obj);
            Host.StepFrame();
        }

        public AudioMixer Mixer { get; } = new();
        public World World { get; }
        public HeadlessHost Host { get; }
        public MyLib.SoundManager Manager { get; }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(CategorySound.Fx_GlassBreak, 2)]
    [InlineData(CategorySound.Fx_BreakPartOut, 12)]
    [InlineData(CategorySound.Fx_BreakPartIn, 30)]
    public void EveryPlayIsAVoiceOfItsOwnAndTheMixStaysUnderTheCeiling(CategorySound category, int plays)
    {
        using var rig = new Rig();
        rig.Manager.PlayMusicMX(CategorySound.Mx_Game3);
        for (int i = 0; i < plays; i++) rig.Manager.PlaySoundFX(category, 0);
        rig.Host.StepFrame();
        // One voice for each effect and one for the music: 12 plays give 13.
        Assert.Equal(plays + 1, rig.Mixer.VoicesInUse);
        rig.Host.Advance(1f);
        Assert.True(rig.Mixer.PeakEver <= AudioMixer.Ceiling + 1e-5f, $"peak {AudioMeasure.ToDb(rig.Mixer.PeakEver):F2} dBFS");
        Assert.Equal(0, rig.Mixer.ClampedSamples);
        // After a second the effects have run out and the looping music alone holds a voice.
        Assert.Equal(1, rig.Mixer.VoicesInUse);
    }

    [Fact]
    public void EffectsAndMusicPlayWithoutAllocating()
    {
        using var rig = new Rig();
        rig.Manager.PlayMusicMX(CategorySound.MX_Game2);
        // Mixes overlapping starts with stops: index 36 starts both effects, while index 100
        // starts the jump and stops it again before the frame is stepped.
        void Frame(int i)
        {
            if (i % 4 == 0) rig.Manager.PlaySoundFX(CategorySound.Fx_Jump, 0);
            if (i % 9 == 0) rig.Manager.PlaySoundFX(CategorySound.Fx_GlassBreak, 0);
            if (i % 50 == 0) rig.Manager.StopFX();
            rig.Host.StepFrame();
        }
        // The 120 warm-up frames are not measured, so allocations made on first use do not count.
        long allocated = SteadyAllocation.Of(Frame, warmUpFrames: 120, measuredFrames: 300);
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 300 frames of effects over music");
    }
}
