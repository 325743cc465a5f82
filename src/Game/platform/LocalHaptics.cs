using Engine;

namespace Game.Platform;

/// <summary>A desktop has no haptic motor: each preset played is recorded, for the debug overlay and for tests.</summary>
public sealed class LocalHaptics : IHaptics, IHapticLog
{
    private const int Kept = 8;
    // Named once: haptics are played every frame by some mini-games, and naming an enum value boxes it.
    private static readonly string[] s_names = Enum.GetNames<HapticTypes>();
    private readonly List<string> _recent = new(Kept);

    /// <summary>Presets played this run.</summary>
    public int PlayedCount { get; private set; }

    public IReadOnlyList<string> Recent => _recent;

    public void Play(HapticTypes preset)
    {
        PlayedCount++;
        if (_recent.Count == Kept) _recent.RemoveAt(0);
        int index = (int)preset;
        _recent.Add(index >= 0 && index < s_names.Length ? s_names[index] : preset.ToString());
    }
}
