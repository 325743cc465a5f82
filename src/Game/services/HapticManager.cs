using Engine;

/// <summary>Plays haptic presets while the player's haptic setting is on (read at every call).</summary>
public sealed class HapticManager : Singleton<HapticManager>
{
    public void PlayHaptic(HapticTypes kind)
    {
        var record = DataManager.I?.GameData;
        if (record is null || !record.IsHapic) return;
        World.Services.Get<IHaptics>()?.Play(kind);
    }
}
