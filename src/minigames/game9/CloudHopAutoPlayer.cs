using Game.Autoplay;

namespace Game9;

/// <summary>The built-in climber: it watches the clouds of the row above, judges from their drift where each will be
/// when a jump lands, and jumps when one will be under it. Now and then its timing is off, as a person's would be; a
/// newcomer's press comes early or late by a human's spread.</summary>
public sealed class CloudHopAutoPlayer : AutoPlayer<KeyPulseInput>
{
    /// <summary>How far inside a cloud's edge the landing must fall for the player to trust it.</summary>
    internal float _margin = 0.5f;
    /// <summary>A first-timer leaves hardly any margin: it jumps as soon as the landing looks to be on the cloud.</summary>
    internal float _newcomerMargin = 0.1f;
    /// <summary>Chance per jump that the press comes early or late.</summary>
    internal float _mistimeChance = 0.05f, _mistimeBy = 0.2f;
    /// <summary>Seconds from deciding to the press.</summary>
    internal float _reaction = 0.15f;
    /// <summary>Seconds a landing must leave before the cloud reaches the edge.</summary>
    internal float _timeToEdge = 1.8f;

    private PlayerControl? _player;
    private float[] _lastX = [];
    /// <summary>Each cloud's drift as judged when its row came into view, as a share of the true drift.</summary>
    private float[] _speedJudged = [];
    private int _watchedRow = -1;
    private float _lastOwnX;
    private long _lastFrame = -1;
    private float _jumpAt = -1f;

    protected override void OnStart()
    {
        _player = Game9Control.I?._playerControl;
        int widest = 0;
        if (_player is not null)
            foreach (var row in _player._rows) widest = Math.Max(widest, row.Length);
        _lastX = new float[widest];
        _speedJudged = new float[widest];
    }

    protected override void Play(KeyPulseInput input)
    {
        var player = _player;
        if (player is null) return;
        if (!player.IsActive || !player.IsStanding)
        {
            // Whatever was watched before a jump, fall or revive is stale now.
            _watchedRow = -1;
            return;
        }
        float now = Time.Time;
        // After a gap (a fall and a revive, a pause) what was seen before is stale.
        bool continuous = Time.FrameCount == _lastFrame + 1;
        _lastFrame = Time.FrameCount;
        if (!continuous)
        {
            _watchedRow = -1;
            _jumpAt = -1f;
        }
        if (_jumpAt >= 0f)
        {
            if (now < _jumpAt) return;
            _jumpAt = -1f;
            input.Pulse(Key.Space);
            return;
        }
        int next = player.Row + 1;
        if (next >= player._rows.Length) return;
        var row = player._rows[next];
        float dt = Time.DeltaTime;
        float ownX = player.Transform.Position.X;
        bool seen = _watchedRow == next;
        if (!seen)
            for (int i = 0; i < _speedJudged.Length; i++) _speedJudged[i] = IsNewcomer ? Newcomer.JudgeSpeed(1f) : 1f;
        // It rides its own cloud until the press, then goes straight up.
        float reaction = IsNewcomer ? NewcomerModel.ReactionMean : _reaction;
        float x = seen && dt > 0f ? ownX + (ownX - _lastOwnX) / dt * reaction : ownX;
        _lastOwnX = ownX;
        float landIn = reaction + player.JumpTime;
        bool go = false;
        for (int i = 0; i < row.Length && i < _lastX.Length; i++)
        {
            float cx = row[i].Transform.Position.X;
            // The drift is judged by eye from the last frame; a cloud that just wrapped is skipped for a frame.
            float v = seen && dt > 0f && MathF.Abs(cx - _lastX[i]) < 1f ? (cx - _lastX[i]) / dt : float.NaN;
            _lastX[i] = cx;
            if (float.IsNaN(v)) continue;
            float at = cx + v * _speedJudged[i] * landIn;
            if (MathF.Abs(x - at) > row[i].HalfWidth - (IsNewcomer ? _newcomerMargin : _margin)) continue;
            // A landing that the cloud would carry off the edge at once is no landing.
            float toEdge = v == 0f ? float.MaxValue : (player._edgeX - x * MathF.Sign(v)) / MathF.Abs(v);
            if (toEdge >= _timeToEdge) go = true;
        }
        _watchedRow = next;
        // Drifting towards the edge, any chance beats none.
        if (!go && MathF.Abs(x) > player._edgeX - 0.6f) go = true;
        if (!go) return;
        float error = IsNewcomer ? Newcomer.TimingError() : Random.Chance(_mistimeChance) ? Random.Range(-_mistimeBy, _mistimeBy) : 0f;
        _jumpAt = now + reaction + error;
    }
}
