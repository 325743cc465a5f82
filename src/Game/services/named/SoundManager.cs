using Engine;
using Engine.Audio;
using Game.Core;

/// <summary>Plays a mini-game's own clip table by name (red light's, or the clips any mini-game keeps beside the sound
/// categories), muted with the sound setting, with a pitch when asked; a run of "collect_cube" plays rises in
/// pitch. Not the category player <c>MyLib.SoundManager</c>: the two never call each other.
/// The shots and hits ("fire1", "fire2", "hit1", "hit2") have a small pool of voices each, so a volley of deaths
/// overlaps instead of cutting itself off; <see cref="stop"/> and the pitch of <see cref="sPlay"/> reach every voice of
/// the row. Every other row has one voice, which a new play restarts after a 5 ms fade.</summary>
public sealed class SoundManager : Behaviour
{
    private const string CollectCube = "collect_cube";
    /// <summary>Voices of each pooled row.</summary>
    public const int PoolVoices = 3;
    /// <summary>A looping row (the lobby tune) fades out this long when stopped.</summary>
    private const float LoopFadeSeconds = 0.4f;
    private static readonly string[] s_pooled = ["fire1", "fire2", "hit1", "hit2"];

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
                Loop = row.Loop,
                MaxOneShots = IsPooled(row.name) ? PoolVoices : 0,
                FadeOutSeconds = row.Loop ? LoopFadeSeconds : AudioMixer.RestartFadeSeconds,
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
        Start(source);
    }

    public void stop(string name) => Find(name)?.audio?.Stop();

    public void sPlay(string name, float pitch)
    {
        var source = Find(name)?.audio;
        if (source is null) return;
        source.Pitch = pitch;
        Start(source);
    }

    /// <summary>True for the rows that play from a pool of voices.</summary>
    public static bool IsPooled(string name) => Array.IndexOf(s_pooled, name) >= 0;

    /// <summary>A pooled row adds a voice (the oldest fades when the pool is full); any other row restarts its one voice.</summary>
    private static void Start(AudioSource source)
    {
        if (source.MaxOneShots > 0) source.PlayOneShot(source.Clip);
        else source.Play();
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
