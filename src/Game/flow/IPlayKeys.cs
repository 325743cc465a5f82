using Engine;

namespace Game.Flow;

/// <summary>The keys of the one device a round belongs to (a party player's pad or keyboard half), read by
/// <see cref="PlayInput"/> instead of the whole keyboard while it is set. The keys are those the round
/// reads, already translated from the device's own.</summary>
public interface IPlayKeys
{
    bool GetKey(Key key);

    bool GetKeyDown(Key key);

    /// <summary>The frame in which the key last went down on this device (0 before its first press).</summary>
    long KeyPressFrame(Key key);

    /// <summary>Whether the mouse and touches belong to this device.</summary>
    bool OwnsPointer { get; }
}
