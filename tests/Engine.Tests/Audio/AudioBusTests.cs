/*
 * Checks how bus volume, source volume and mutes combine into the level a source sounds at. Spawn
 * puts a source of volume 0.8 on a chosen bus into a world, then each test changes a bus or mute
 * and reads EffectiveVolume. The first test also reads the recorded backend events, to see that a
 * voice already playing was told of the change.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Effects and music are scaled apart by their buses, sounding sources at once, and the master mute and a
/// source's own mute win over any bus volume.</summary>
public class AudioBusTests
{
    private static readonly AudioClip s_tone = Synth.Clip("tone", Synth.Tone(440f, 2f));

    [Theory]
    [InlineData(AudioBus.Effects, 0.3f, 0.3f, 1f)]
    [InlineData(AudioBus.Music, 0.3f, 1f, 0.3f)]
    [InlineData(AudioBus.Music, 0f, 1f, 0f)]
    public void ABusScalesOnlyItsOwnSourcesAndTheOnesSoundingAtOnce(AudioBus bus, float volume, float effects, float music)
    {
        var world = new World();
        var backend = new RecordingAudioBackend();
        world.Audio.UseBackend(backend);
        var fx = Spawn(world, "FX", AudioBus.Effects);
        var mx = Spawn(world, "MX", AudioBus.Music);
        fx.Play();
        mx.Play();

        world.Audio.SetBusVolume(bus, volume);

        // With the effects bus at 0.3 the effects source drops to 0.3 * 0.8 = 0.24 while the music
        // source keeps 0.8.
        Assert.Equal(effects * 0.8f, fx.EffectiveVolume, 4);
        Assert.Equal(music * 0.8f, mx.EffectiveVolume, 4);
        var last = backend.Events.Last(e => e.Kind == AudioEventKind.Volume && e.Source == (bus == AudioBus.Effects ? "FX" : "MX"));
        Assert.Equal(volume * 0.8f, last.Volume, 4);
    }

    [Fact]
    public void MutesWinOverTheBusVolumeAndOutOfRangeVolumesAreClamped()
    {
        var world = new World();
        var mx = Spawn(world, "MX", AudioBus.Music);
        world.Audio.SetBusVolume(AudioBus.Music, 2f);
        Assert.Equal(1f, world.Audio.BusVolume(AudioBus.Music));
        // NaN has to be caught on its own, as an ordinary clamp lets it through.
        world.Audio.SetBusVolume(AudioBus.Music, float.NaN);
        Assert.Equal(0f, world.Audio.BusVolume(AudioBus.Music));
        // The bus goes back to full so that the zeros below can come only from the mutes.
        world.Audio.SetBusVolume(AudioBus.Music, 1f);
        mx.Mute = true;
        Assert.Equal(0f, mx.EffectiveVolume);
        mx.Mute = false;
        world.Audio.Muted = true;
        Assert.Equal(0f, mx.EffectiveVolume);
    }

    private static AudioSource Spawn(World world, string name, AudioBus bus)
    {
        var obj = new SceneObject(name);
        var source = obj.AddComponent(new AudioSource { Clip = s_tone, Volume = 0.8f, Bus = bus });
        world.Spawn(obj);
        return source;
    }
}
