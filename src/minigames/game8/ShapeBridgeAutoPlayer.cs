using Game.Autoplay;

namespace Game8;

/// <summary>The built-in player of the shape bridge: when the next line is in place it looks for the green marker and
/// presses that shape's key after a short think; now and then it presses a wrong one. A newcomer's hand slips as a
/// first-time player's does.</summary>
public sealed class ShapeBridgeAutoPlayer : AutoPlayer<KeyPulseInput>
{
    private static readonly Key[] s_keys = [Key.Digit1, Key.Digit2, Key.Digit3];

    internal float _wrongChance = ShapeBridgeTuning.AutoWrongChance;
    internal float _reactionMin = ShapeBridgeTuning.AutoReactionMin, _reactionMax = ShapeBridgeTuning.AutoReactionMax;

    private float _pressAt = -1f;
    private int _planned = -1;

    protected override void Play(KeyPulseInput input)
    {
        var board = Game8Control.I?.Board;
        if (board is null || !board.IsCanJump())
        {
            _pressAt = -1f;
            return;
        }
        if (_pressAt < 0f)
        {
            int seen = GreenShape(board);
            _planned = seen < 0 || Slips(_wrongChance) ? (Math.Max(0, seen) + 1 + Guess(2)) % 3 : seen;
            _pressAt = Time.Time + ReactionTime(_reactionMin, _reactionMax);
            return;
        }
        if (Time.Time < _pressAt) return;
        _pressAt = -1f;
        input.Pulse(s_keys[_planned]);
    }

    /// <summary>The shape whose marker shows green in the next line, or -1.</summary>
    private static int GreenShape(BoardControl board)
    {
        int next = board.NextLine;
        if ((uint)next >= (uint)board.Lines.Count) return -1;
        var tiles = board.Lines[next].Tiles;
        for (int i = 0; i < tiles.Count; i++)
            if (tiles[i].Shape is { } shape && tiles[i].MarkerColor() == ShapeBridgeTuning.TrueMarker) return (int)shape;
        return -1;
    }
}
