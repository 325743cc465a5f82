using System.Collections.Concurrent;
using Engine.Audio;

namespace MyLib;

/// <summary>Where every shipped clip is made: masters the synthesised samples for their role (<see cref="SoundLoudness"/>)
/// and remembers the role, so the clip test can hold each clip to its window. A new clip table makes its clips here.</summary>
public static class SoundMastering
{
    private static readonly ConcurrentDictionary<int, SoundRole> s_roles = new();

    /// <summary>A clip synthesised by <paramref name="build"/> and mastered for its role on first use, or earlier on a
    /// worker thread (<see cref="AudioClip.BuildInBackground"/>). <see cref="AudioClip.IsBuilt"/> tells whether it has been.</summary>
    public static AudioClip Lazy(string name, Func<float[]> build, SoundRole role)
    {
        var clip = new AudioClip(name, () => Master(build(), role), Synth.SampleRate);
        s_roles[clip.Id] = role;
        return clip;
    }

    /// <summary>The role a clip was mastered for; null for a clip made some other way.</summary>
    public static SoundRole? RoleOf(AudioClip clip) => s_roles.TryGetValue(clip.Id, out var role) ? role : null;

    private static float[] Master(float[] samples, SoundRole role) => SoundLoudness.Loops(role)
        ? ClipMastering.Loop(samples, SoundLoudness.Target(role))
        : ClipMastering.OneShot(samples, SoundLoudness.Target(role));
}
