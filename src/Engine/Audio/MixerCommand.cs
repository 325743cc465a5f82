/*
 * Holds one mixer call as a value, so it can be applied at once or wait in a MixerCommandQueue
 * slot. ApplyTo picks the mixer method by Kind and passes only the fields that call uses; the rest
 * stay at their defaults.
 */
namespace Engine.Audio;

/// <summary>One call on the <see cref="AudioMixer"/>, carried from the game's thread to the thread that mixes.</summary>
public readonly record struct MixerCommand(MixerCommandKind Kind, int Owner, AudioClip? Clip = null, float Volume = 0f, float Scale = 1f,
    float Pitch = 1f, bool Loop = false, bool Main = false, int MaxOneShots = 0, float FadeSeconds = 0f)
{
    public void ApplyTo(AudioMixer mixer)
    {
        switch (Kind)
        {
            // Play is the enum's zero value, so a default command is a Play with a null Clip and
            // must not be applied; the ! checks nothing at run time.
            case MixerCommandKind.Play: mixer.Play(Owner, Clip!, Volume, Scale, Pitch, Loop, Main, MaxOneShots); break;
            case MixerCommandKind.Stop: mixer.Stop(Owner, FadeSeconds); break;
            case MixerCommandKind.Pause: mixer.Pause(Owner); break;
            case MixerCommandKind.Resume: mixer.Resume(Owner); break;
            case MixerCommandKind.SetVolume: mixer.SetVolume(Owner, Volume); break;
            case MixerCommandKind.SetPitch: mixer.SetPitch(Owner, Pitch); break;
            case MixerCommandKind.SetLoop: mixer.SetLoop(Owner, Loop); break;
        }
    }
}
