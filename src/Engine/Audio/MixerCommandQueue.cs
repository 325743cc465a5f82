namespace Engine.Audio;

/// <summary>A fixed ring of mixer commands with one writer (the game's thread) and one reader (the mixing thread),
/// without locks and without allocating: each side owns its own index and publishes it with a volatile write after
/// the slot it covers is written or read.</summary>
public sealed class MixerCommandQueue
{
    private readonly MixerCommand[] _slots;
    private readonly int _mask;
    private int _head; // next slot the reader takes; written by the reader only
    private int _tail; // next slot the writer fills; written by the writer only

    /// <param name="capacity">Rounded up to a power of two.</param>
    public MixerCommandQueue(int capacity = 1024)
    {
        int size = 1;
        while (size < capacity) size <<= 1;
        _slots = new MixerCommand[size];
        _mask = size - 1;
    }

    public int Capacity => _slots.Length;

    /// <summary>Commands refused because the reader had fallen a whole ring behind.</summary>
    public long Dropped { get; private set; }

    /// <summary>Writer side. False (and counted) when the ring is full.</summary>
    public bool TryPost(in MixerCommand command)
    {
        int tail = _tail;
        if (tail - Volatile.Read(ref _head) == _slots.Length)
        {
            Dropped++;
            return false;
        }
        _slots[tail & _mask] = command;
        Volatile.Write(ref _tail, tail + 1);
        return true;
    }

    /// <summary>Reader side: the oldest command not taken yet, if any.</summary>
    public bool TryTake(out MixerCommand command)
    {
        int head = _head;
        if (head == Volatile.Read(ref _tail))
        {
            command = default;
            return false;
        }
        ref var slot = ref _slots[head & _mask];
        command = slot;
        // Let the clip go with the slot, so a finished sound's samples are not held by the ring.
        slot = default;
        Volatile.Write(ref _head, head + 1);
        return true;
    }

    /// <summary>Reader side: applies every command posted so far, in order; returns how many.</summary>
    public int Drain(AudioMixer mixer)
    {
        int applied = 0;
        while (TryTake(out var command))
        {
            command.ApplyTo(mixer);
            applied++;
        }
        return applied;
    }
}
