using Engine;
using Engine.Audio;
using Game.Core;

/// <summary>Plays the red-light game's clips by name, with a pitch when asked; a run of "collect_cube" plays rises in
/// pitch. Not the category player <c>MyLib.SoundManager</c>: the two never call each other.</summary>
public sealed class SoundManager : Behaviour
{
    private const string CollectCube = "collect_cube";

    /// <summary>The last manager created.</summary>
    public static SoundManager? instance;

    static SoundManager() => GameStatics.OnReset(static () => instance = null);

    public Sounds[] sounds = [];
    /// <summary>Seconds since the last "collect_cube" of a rising run.</summary>
    public float timer;
    /// <summary>A rising-pitch run of "collect_cube" is under way.</summary>
    public bool still_pitch;

    private Action<bool>? _onChangeSound;

    protected override void OnCreate()
    {
        instance = this;
        foreach (var row in sounds)
        {
            row.audio = SceneObject.AddComponent(new AudioSource
            {
                Clip = row.clip,
                PlayOnEnable = false,
                Volume = row.volume,
                Pitch = row.pitch,
            });
        }
    }

    protected override void OnEnable()
    {
        _onChangeSound ??= ApplySoundSetting;
        EventManager.OnChangeSound += _onChangeSound;
    }

    protected override void OnDisable()
    {
        if (_onChangeSound is not null) EventManager.OnChangeSound -= _onChangeSound;
    }

    protected override void OnStart() => ApplySoundSetting(DataManager.I?.GameData.IsSound ?? true);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnFrame()
    {
        if (timer <= 1f && still_pitch) timer += Time.DeltaTime;
        else
        {
            timer = 0f;
            still_pitch = false;
        }
    }

    public void Play(string name)
    {
        var source = Find(name)?.audio;
        if (source is null) return;
        bool isCube = name == CollectCube;
        if (still_pitch)
        {
            if (isCube)
            {
                timer = 0f;
                source.Pitch += 0.01f;
            }
        }
        else if (isCube)
        {
            source.Pitch = 1f;
            still_pitch = true;
        }
        source.Play();
    }

    public void stop(string name) => Find(name)?.audio?.Stop();

    public void sPlay(string name, float pitch)
    {
        var source = Find(name)?.audio;
        if (source is null) return;
        source.Pitch = pitch;
        source.Play();
    }

    private Sounds? Find(string name)
    {
        for (int i = 0; i < sounds.Length; i++)
            if (string.Equals(sounds[i].name, name, StringComparison.Ordinal)) return sounds[i];
        return null;
    }

    /// <summary>Mutes or unmutes every source on this object.</summary>
    private void ApplySoundSetting(bool isSound)
    {
        var sources = SceneObject.GetComponents<AudioSource>();
        for (int i = 0; i < sources.Length; i++) sources[i].Mute = !isSound;
    }
}
