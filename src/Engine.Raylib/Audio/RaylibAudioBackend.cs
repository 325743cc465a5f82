/*
 * Turns play, stop and volume requests of audio sources into raylib sounds. PoolOf loads a clip on
 * first use, and Start takes a slot of its pool and fills a Voice. A playing voice is then known
 * in three places, the pool's Busy array, the source's SourceVoices and _active, and Release
 * clears all three together. Update must run regularly, because it restarts loops and frees
 * finished voices. Voice and SourceVoices objects are recycled through the two spare stacks.
 */
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;
using AudioSource = Engine.Audio.AudioSource;

namespace Engine.Raylib.Audio;

/// <summary>Plays audio sources through raylib. Each clip is loaded once with a small pool of aliases, so the same
/// sound can overlap itself (one-shots, several sources); a voice is one pooled sound playing for one source.</summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Counted on top of the loaded sound itself, so one clip can sound 7 times at once before a
    /// voice is stolen.
    /// </summary>
    private const int MaxAliasesPerClip = 6;

    private readonly Dictionary<int, SoundPool> _pools = new();
    /// <summary>
    /// A source has an entry only while it has at least one voice: VoicesOf adds it and Release
    /// removes it.
    /// </summary>
    private readonly Dictionary<AudioSource, SourceVoices> _sources = new();
    private readonly List<Voice> _active = new(32);
    private readonly Stack<Voice> _spare = new();
    private readonly Stack<SourceVoices> _spareSources = new();

    private RaylibAudioBackend() { }

    /// <summary>Opens the default device; null (after one log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(Log log)
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        log.Warning("No audio device could be opened; the game runs silent");
        return null;
    }

    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop)
    {
        // Releasing the old voice before Start frees its slot, so replaying the same clip need not
        // steal another voice.
        if (_sources.TryGetValue(source, out var old) && old.Main is not null) Release(old.Main, stop: true);
        var voice = Start(source, clip, volume, 1f, pitch, loop);
        // The record is looked up after Start, because a steal inside Start can release this
        // source's last voice and recycle the record.
        if (voice is not null) VoicesOf(source).Main = voice;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        // The given volume already includes the source's own, so dividing recovers the one-shot's
        // share for later SetVolume calls. A volume of 0.4 on a source at 0.8 gives scale 0.5, and
        // SetVolume(0.5) then sets 0.25. A silent source cannot be divided by, so the scale falls
        // back to 1.
        float baseVolume = source.EffectiveVolume;
        float scale = baseVolume > 0f ? volume / baseVolume : 1f;
        var voice = Start(source, clip, volume, scale, pitch, loop: false);
        if (voice is not null) VoicesOf(source).OneShots.Add(voice);
    }

    public void Stop(AudioSource source)
    {
        if (!_sources.TryGetValue(source, out var voices)) return;
        if (voices.Main is not null) Release(voices.Main, stop: true);
        // Runs backwards because Release removes the voice from this same list.
        for (int i = voices.OneShots.Count - 1; i >= 0; i--) Release(voices.OneShots[i], stop: true);
    }

    public void Pause(AudioSource source) => ForEachVoice(source, static v => { v.Paused = true; Raylib_cs.Raylib.PauseSound(v.Sound); });

    public void Resume(AudioSource source) => ForEachVoice(source, static v => { v.Paused = false; Raylib_cs.Raylib.ResumeSound(v.Sound); });

    public void SetVolume(AudioSource source, float volume)
    {
        if (!_sources.TryGetValue(source, out var voices)) return;
        if (voices.Main is not null) Raylib_cs.Raylib.SetSoundVolume(voices.Main.Sound, volume);
        foreach (var v in voices.OneShots) Raylib_cs.Raylib.SetSoundVolume(v.Sound, volume * v.Scale);
    }

    public void SetPitch(AudioSource source, float pitch)
    {
        float p = ClampPitch(pitch);
        if (!_sources.TryGetValue(source, out var voices)) return;
        if (voices.Main is not null) Raylib_cs.Raylib.SetSoundPitch(voices.Main.Sound, p);
        foreach (var v in voices.OneShots) Raylib_cs.Raylib.SetSoundPitch(v.Sound, p);
    }

    public void SetLoop(AudioSource source, bool loop)
    {
        // Only the main voice can loop; one-shots start with loop off and keep it.
        if (_sources.TryGetValue(source, out var voices) && voices.Main is not null) voices.Main.Loop = loop;
    }

    /// <summary>Restarts looping voices that reached their end and hands finished voices back to their pools.</summary>
    public void Update()
    {
        // Runs backwards because Release removes entries from _active.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var v = _active[i];
            // raylib does not report a paused sound as playing, so without the Paused test a
            // paused voice would be restarted or released here.
            if (v.Paused || Raylib_cs.Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib_cs.Raylib.PlaySound(v.Sound);
            else Release(v, stop: false);
        }
    }

    private Voice? Start(AudioSource source, AudioClip clip, float volume, float scale, float pitch, bool loop)
    {
        var pool = PoolOf(clip);
        int slot = pool.Acquire(this);
        // No slot means the clip failed to load; callers get null and record nothing for the
        // source.
        if (slot < 0) return null;
        var voice = _spare.Count > 0 ? _spare.Pop() : new Voice();
        voice.Source = source;
        voice.Pool = pool;
        voice.Slot = slot;
        voice.Sound = pool.Sounds[slot];
        voice.Scale = scale;
        voice.Loop = loop;
        voice.Paused = false;
        pool.Busy[slot] = voice;
        // Volume and pitch are set before playing, since a reused slot still has those of its
        // previous voice.
        Raylib_cs.Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib_cs.Raylib.SetSoundPitch(voice.Sound, ClampPitch(pitch));
        Raylib_cs.Raylib.PlaySound(voice.Sound);
        _active.Add(voice);
        return voice;
    }

    /// <summary>
    /// Callers pass stop as false only when the sound has already ended by itself.
    /// </summary>
    private void Release(Voice voice, bool stop)
    {
        if (stop) Raylib_cs.Raylib.StopSound(voice.Sound);
        voice.Pool!.Busy[voice.Slot] = null;
        if (_sources.TryGetValue(voice.Source!, out var voices))
        {
            if (voices.Main == voice) voices.Main = null;
            else voices.OneShots.Remove(voice);
            // Silent sources are forgotten, so sources of unloaded scenes do not pile up.
            if (voices.Main is null && voices.OneShots.Count == 0)
            {
                _sources.Remove(voice.Source!);
                _spareSources.Push(voices);
            }
        }
        _active.Remove(voice);
        // A spare voice must not keep its source or pool reachable.
        voice.Source = null;
        voice.Pool = null;
        _spare.Push(voice);
    }

    /// <summary>Steals the oldest voice of a full pool so a new sound always starts.</summary>
    internal void Steal(Voice voice) => Release(voice, stop: true);

    /// <summary>
    /// Call this only with a voice to store: an empty record would stay in _sources, as only
    /// Release removes entries.
    /// </summary>
    private SourceVoices VoicesOf(AudioSource source)
    {
        if (!_sources.TryGetValue(source, out var voices)) _sources[source] = voices = _spareSources.Count > 0 ? _spareSources.Pop() : new SourceVoices();
        return voices;
    }

    /// <summary>
    /// The action must not release voices, because that would change OneShots during the loop.
    /// </summary>
    private void ForEachVoice(AudioSource source, Action<Voice> action)
    {
        if (!_sources.TryGetValue(source, out var voices)) return;
        if (voices.Main is not null) action(voices.Main);
        foreach (var v in voices.OneShots) action(v);
    }

    private SoundPool PoolOf(AudioClip clip)
    {
        if (_pools.TryGetValue(clip.Id, out var pool)) return pool;
        pool = new SoundPool(LoadSound(clip), MaxAliasesPerClip);
        // A clip that failed to load is cached too, so later plays get -1 from Acquire without
        // another load.
        _pools[clip.Id] = pool;
        return pool;
    }

    /// <summary>
    /// Converts mono float samples to 16-bit: 0.5 becomes 16383, and 1.5 is clamped to 1 and
    /// becomes 32767. The buffer comes from raylib's allocator because UnloadWave frees it, which
    /// is possible at once as the sound has its own copy. An empty clip still allocates 2 bytes.
    /// </summary>
    private static Sound LoadSound(AudioClip clip)
    {
        int frames = clip.Samples.Length;
        var wave = new Wave
        {
            SampleCount = (uint)frames,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = Raylib_cs.Raylib.MemAlloc((uint)Math.Max(2, frames * 2)),
        };
        var pcm = (short*)wave.Data;
        for (int i = 0; i < frames; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        var sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        Raylib_cs.Raylib.UnloadWave(wave);
        return sound;
    }

    /// <summary>
    /// A negative pitch plays forwards at its absolute speed: -2 gives 2, 0 gives 0.05 and 10 gives
    /// 4.
    /// </summary>
    private static float ClampPitch(float pitch) => Math.Clamp(MathF.Abs(pitch), 0.05f, 4f);

    public void Dispose()
    {
        // Voices are only stopped, not released, since the collections are cleared as a whole. The
        // device closes last, after the sounds that depend on it.
        for (int i = _active.Count - 1; i >= 0; i--) Raylib_cs.Raylib.StopSound(_active[i].Sound);
        _active.Clear();
        foreach (var pool in _pools.Values) pool.Unload();
        _pools.Clear();
        _sources.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    internal sealed class Voice
    {
        public AudioSource? Source;
        public SoundPool? Pool;
        /// <summary>
        /// Indexes both Sounds and Busy of the pool.
        /// </summary>
        public int Slot;
        public Sound Sound;
        public float Scale = 1f;
        public bool Loop;
        public bool Paused;
    }

    private sealed class SourceVoices
    {
        public Voice? Main;
        public readonly List<Voice> OneShots = new(4);
    }

    /// <summary>One loaded clip and its aliases; slot 0 is the sound itself.</summary>
    internal sealed class SoundPool(Sound sound, int maxAliases)
    {
        /// <summary>
        /// Only the first _count entries are loaded; Acquire fills the others when overlap first
        /// needs them.
        /// </summary>
        public readonly Sound[] Sounds = CreateSlots(sound, maxAliases);
        public readonly Voice?[] Busy = new Voice?[maxAliases + 1];
        private int _count = 1;
        private int _next;

        /// <summary>A free slot (the caller puts its voice in <see cref="Busy"/>), or -1 when the clip failed to load.</summary>
        public int Acquire(RaylibAudioBackend owner)
        {
            // An alias of a sound that failed to load would crash raylib.
            if (!Raylib_cs.Raylib.IsSoundValid(Sounds[0])) return -1;
            for (int i = 0; i < _count; i++) if (Busy[i] is null) return i;
            if (_count < Sounds.Length)
            {
                Sounds[_count] = Raylib_cs.Raylib.LoadSoundAlias(Sounds[0]);
                return _count++;
            }
            // Victims go in turn by slot number, 0 to 6 and then 0 again, whatever their start
            // times. The entry cannot be null, as the loop above found no free slot.
            int victim = _next;
            _next = (_next + 1) % _count;
            owner.Steal(Busy[victim]!);
            return victim;
        }

        public void Unload()
        {
            // Aliases go before the sound they share their data with.
            for (int i = _count - 1; i >= 1; i--) Raylib_cs.Raylib.UnloadSoundAlias(Sounds[i]);
            Raylib_cs.Raylib.UnloadSound(Sounds[0]);
        }

        private static Sound[] CreateSlots(Sound sound, int maxAliases)
        {
            var slots = new Sound[maxAliases + 1];
            slots[0] = sound;
            return slots;
        }
    }
}
