/*
 * Checks when PlaySoundFX plays its clip by counting what reaches a recording audio backend. Setup
 * spawns the object inactive, with a 0.5 s delay and a chosen sound setting; a test then activates
 * it to start the delay and advances the host through it. The last test builds its own world
 * because it needs one without a DataManager.
 */
using Engine;
using Engine.Audio;

namespace Game.Tests.Util.Behaviours;

public class PlaySoundFXTests
{
    /// <summary>
    /// The caller owns the returned kit and has to dispose it.
    /// </summary>
    private static (BehaviourKit kit, RecordingAudioBackend audio, DataManager store, PlaySoundFX sound) Setup(bool soundOn)
    {
        var kit = new BehaviourKit();
        var audio = new RecordingAudioBackend();
        kit.World.Audio.UseBackend(audio);
        var store = new DataManager();
        kit.Spawn("Data", store);
        store.GameData.IsSound = soundOn;
        var source = new AudioSource { Clip = new AudioClip("chime", new float[4410]) };
        var sound = new PlaySoundFX { _delayTime = 0.5f };
        var obj = new SceneObject("Chime");
        obj.AddComponent(source);
        obj.AddComponent(sound);
        // Deactivated before it is spawned, so the delay can't begin until the test has set the
        // time scale and activates the object itself.
        obj.SetActive(false);
        kit.World.Spawn(obj);
        return (kit, audio, store, sound);
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void TheSoundSettingIsReadWhenTheDelayEnds(bool atEnable, bool atEnd, int plays)
    {
        var (kit, audio, store, sound) = Setup(atEnable);
        sound.SceneObject.SetActive(true);
        kit.Host.Advance(0.3f);
        // Changed 0.3 s into the 0.5 s delay. The next advance reaches 0.55 s, so the play count
        // must follow this value and not the one at enable.
        store.GameData.IsSound = atEnd;
        Assert.Empty(audio.Played);
        kit.Host.Advance(0.25f);
        Assert.Equal(plays, audio.Played.Count(p => p.Clip == "chime"));
        kit.Dispose();
    }

    [Fact]
    public void EachEnableWaitsItsDelayInGameTime()
    {
        var (kit, audio, _, sound) = Setup(true);
        kit.World.Clock.TimeScale = 0f;
        sound.SceneObject.SetActive(true);
        // Two seconds at scale 0 add nothing to the delay, so the whole 0.5 s is still to come
        // when the scale returns to 1.
        kit.Host.Advance(2f);
        Assert.Empty(audio.Played);
        kit.World.Clock.TimeScale = 1f;
        kit.Host.Advance(0.55f);
        Assert.Single(audio.Played);

        // Turning the object off and on starts a new delay, which brings the total to two plays.
        sound.SceneObject.SetActive(false);
        sound.SceneObject.SetActive(true);
        kit.Host.Advance(0.55f);
        Assert.Equal(2, audio.Played.Count());
        kit.Dispose();
    }

    [Fact]
    public void WithoutADataStoreItStaysSilent()
    {
        using var kit = new BehaviourKit();
        var audio = new RecordingAudioBackend();
        kit.World.Audio.UseBackend(audio);
        kit.Spawn("Chime", new AudioSource { Clip = new AudioClip("chime", new float[10]) }, new PlaySoundFX());
        kit.Host.Advance(0.2f);
        Assert.Empty(audio.Played);
    }
}
