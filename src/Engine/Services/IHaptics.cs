namespace Engine;

/// <summary>Plays haptic presets on the device.</summary>
public interface IHaptics
{
    void Play(HapticTypes preset);
}
