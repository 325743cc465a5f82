using System.Numerics;
using Engine;
using Game1;

namespace Bench.Benchmarks;

/// <summary>Built-in input for the four seats of a head-to-head red light (two pads, the two keyboard halves): every
/// seat runs while the doll sings and stops a moment after she turns, each with its own reaction, over whatever the
/// window's own source reports.</summary>
internal sealed class TogetherRunners(IInputSource window, World world) : IInputSource
{
    // Frames each seat takes to react to the doll turning either way; the last is slow enough to be caught now and then.
    private static readonly int[] s_reaction = [6, 9, 12, 16];

    private readonly int[] _since = new int[s_reaction.Length];
    private enemCtr? _doll;
    private bool _wasLooking;
    private int _framesSinceTurn;

    public void Poll(InputFrame frame, long frameNumber)
    {
        window.Poll(frame, frameNumber);
        _doll ??= world.FindFirst<enemCtr>();
        if (_doll is null) return;
        bool looking = _doll.animcor;
        _framesSinceTurn = looking == _wasLooking ? _framesSinceTurn + 1 : 0;
        _wasLooking = looking;
        for (int seat = 0; seat < s_reaction.Length; seat++)
        {
            bool reacted = _framesSinceTurn >= s_reaction[seat];
            bool run = looking ? !reacted : reacted;
            Hold(frame, seat, run);
        }
    }

    private static void Hold(InputFrame frame, int seat, bool run)
    {
        switch (seat)
        {
            case 0 or 3:
                var pad = frame.Pads[seat == 0 ? 0 : 1];
                pad.Connected = true;
                pad.Held[(int)PadButton.Up] = run;
                pad.Stick = run ? new Vector2(0f, -1f) : Vector2.Zero;
                break;
            case 1:
                frame.KeysHeld[(int)Key.W] = run;
                break;
            default:
                frame.KeysHeld[(int)Key.Up] = run;
                break;
        }
    }
}
