namespace Engine;

/// <summary>The haptic presets played most recently, newest last (for the debug overlay).</summary>
public interface IHapticLog
{
    IReadOnlyList<string> Recent { get; }
}
