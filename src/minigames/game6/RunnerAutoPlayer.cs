using Engine.Physics;
using Game.Autoplay;

namespace Game6;

/// <summary>The built-in runner: every moment or so it picks the place across the deck that the pieces it can see
/// ahead make best (candy on the way, nothing solid in it) and steers there with the keys; now and then its mind
/// wanders and it keeps going the old way. In the fight it punches at a quick human pace. A newcomer looks again
/// only a reaction time after its last look.</summary>
public sealed class RunnerAutoPlayer : AutoPlayer<HeldKeyInput>
{
    private const int Candidates = 19;

    /// <summary>How far ahead it looks for candy, and for things in the way.</summary>
    internal float _lookCandy = 15f, _lookSolid = 10f;
    internal float _thinkEvery = 0.16f;
    /// <summary>Chance per thought that the runner is distracted for <see cref="_distractedFor"/> seconds.</summary>
    internal float _distractChance = 0.05f, _distractedFor = 0.7f;
    /// <summary>The mean seconds between punches of a fight is drawn from this range (about four to seven a second);
    /// each gap varies around it.</summary>
    internal float _punchGapMin = 0.15f, _punchGapMax = 0.24f;
    /// <summary>How far off its aim a steer may end, as a hand on a screen would.</summary>
    internal float _aimError = 0.35f;
    /// <summary>Half the runner's width plus a margin, for keeping clear of solid pieces.</summary>
    internal float _clearance = 0.5f;

    private PlayerControl? _player;
    private PlayerFighting? _fighting;
    private SceneObject[] _candies = [];
    private BoxCollider[] _solids = [];
    private float _thinkAt;
    private float _distractedUntil;
    private float _targetX;
    private float _aimedAt;
    private float _punchAt;
    private float _punchGap = -1f;
    private int _punchFrames;

    protected override void OnStart()
    {
        var control = Game6Control.I;
        _player = control?.PlayerControl;
        _fighting = _player?.GetComponent<PlayerFighting>();
        var spawner = World.FindFirst<TrackSpawner>();
        if (spawner is null) return;
        _candies = [.. spawner.Pool(TrackPiece.Candy)];
        var solids = new List<BoxCollider>();
        foreach (var obj in spawner.Pool(TrackPiece.Thorns)) solids.Add(obj.GetComponent<BoxCollider>()!);
        foreach (var obj in spawner.Pool(TrackPiece.Crate)) solids.Add(obj.GetComponent<BoxCollider>()!);
        if (control?._stopBar is { } bars) solids.AddRange(bars.GetComponentsInChildren<BoxCollider>(includeInactive: true));
        _solids = [.. solids];
    }

    protected override void Play(HeldKeyInput input)
    {
        if (_player is null) return;
        if (_player.IsActive) Run(input);
        else Steer(input, 0);
        Fight(input);
    }

    private void Run(HeldKeyInput input)
    {
        float now = Time.Time;
        var p = _player!.Transform.Position;
        if (now >= _thinkAt && now >= _distractedUntil)
        {
            _thinkAt = now + (IsNewcomer ? Newcomer.Reaction() : _thinkEvery);
            if (Random.Chance(_distractChance)) _distractedUntil = now + _distractedFor;
            else if (BestX(p.X, p.Z) is var best && MathF.Abs(best - _aimedAt) > 0.01f)
            {
                _aimedAt = best;
                _targetX = best + Random.Range(-_aimError, _aimError);
            }
        }
        float dx = _targetX - p.X;
        Steer(input, dx > 0.12f ? 1 : dx < -0.12f ? -1 : 0);
    }

    /// <summary>-1 holds Left, 1 holds Right, 0 neither.</summary>
    private static void Steer(HeldKeyInput input, int way)
    {
        input.Set(Key.Left, way < 0);
        input.Set(Key.Right, way > 0);
    }

    private float BestX(float x, float z)
    {
        var clamp = RunnerTuning.ClampX;
        float best = x, bestScore = float.MinValue;
        for (int c = 0; c < Candidates; c++)
        {
            float cx = clamp.X + (clamp.Y - clamp.X) * c / (Candidates - 1);
            float score = -0.6f * MathF.Abs(cx - x);
            for (int i = 0; i < _candies.Length; i++)
            {
                var candy = _candies[i];
                if (!candy.ActiveSelf) continue;
                var at = candy.Transform.Position;
                float dz = at.Z - z;
                if (dz < 0.3f || dz > _lookCandy) continue;
                if (MathF.Abs(at.X - cx) < 0.55f) score += 6f * (1f - dz / (_lookCandy + 1f));
            }
            for (int i = 0; i < _solids.Length; i++)
            {
                var solid = _solids[i];
                if (!solid.SceneObject.ActiveInHierarchy) continue;
                var at = solid.Transform.Position;
                float dz = at.Z - z;
                if (dz < -0.3f || dz > _lookSolid) continue;
                float half = 0.5f * solid.Size.X + _clearance;
                if (MathF.Abs(at.X + solid.Center.X - cx) < half) score -= 60f * (1.2f - dz / _lookSolid);
            }
            if (score > bestScore)
            {
                bestScore = score;
                best = cx;
            }
        }
        return best;
    }

    private void Fight(HeldKeyInput input)
    {
        if (_punchFrames > 0 && --_punchFrames == 0) input.Set(Key.Space, false);
        if (_fighting is null || !_fighting._isActive || _punchFrames > 0) return;
        if (_punchGap < 0f) _punchGap = Random.Range(_punchGapMin, _punchGapMax);
        float now = Time.Time;
        if (now < _punchAt) return;
        _punchAt = now + _punchGap * Random.Range(0.75f, 1.25f);
        input.Set(Key.Space, true);
        _punchFrames = 2;
    }
}
