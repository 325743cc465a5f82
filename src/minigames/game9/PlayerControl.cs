using Engine.Animation;
using Engine.Physics;
using Game.Flow;
using MyLib;

namespace Game9;

/// <summary>The climber: it rides the cloud it stands on; a tap (or Space) makes it jump straight up to the next row.
/// Landing on a cloud climbs a row; missing, or being carried past the edge of the sky, is a fall.</summary>
public sealed class PlayerControl : RoundBehaviour
{
    private enum Phase { Standing, Jumping, Falling }

    /// <summary>The rows of clouds, row 0 holding the start cloud.</summary>
    internal CloudMove[][] _rows = [];
    internal float _rowGap = 3f;
    internal float _jumpTime = 0.5f;
    /// <summary>How far above the next row the jump peaks.</summary>
    internal float _jumpLift = 1.2f;
    /// <summary>A character carried past this x (either way) falls off the sky.</summary>
    internal float _edgeX = 7f;
    internal Animator? _animator;
    internal RagdollControl? _ragdoll;
    /// <summary>How far past a cloud's edge a landing still counts as on it (the feet reach over the edge).</summary>
    internal float _landingGrace;
    /// <summary>How far upwind of the middle a revive puts the last cloud.</summary>
    internal float _reviveUpwind = 2.5f;

    private bool _isActive;
    private Phase _phase;
    private int _row;
    private int _rowsToClimb;
    private CloudMove? _cloud;
    private CloudMove? _lastCloud;
    private float _offset;
    private float _jumpStarted;
    private float _jumpFromY;
    private RigidBody? _body;

    public bool IsActive => _isActive;
    /// <summary>Rows climbed so far.</summary>
    public int Row => _row;
    public bool IsStanding => _phase == Phase.Standing;
    public bool IsJumping => _phase == Phase.Jumping;
    public bool IsFalling => _phase == Phase.Falling;
    /// <summary>The cloud stood on, or the last one before a jump or fall.</summary>
    public CloudMove? LastCloud => _lastCloud;
    public float JumpTime => _jumpTime;

    /// <summary>Whether a jump started now would land on a cloud of the row above.</summary>
    public bool JumpWouldLand()
    {
        if (_row + 1 >= _rows.Length) return false;
        var row = _rows[_row + 1];
        float x = Transform.Position.X;
        for (int i = 0; i < row.Length; i++)
            if (row[i].SceneObject.ActiveSelf && row[i].WillCover(x, _jumpTime, _landingGrace)) return true;
        return false;
    }

    /// <summary>The height of the row above the one stood on.</summary>
    public float NextRowY => RowY(_row + 1);

    /// <summary>Stands the character on the start cloud for a climb of <paramref name="rows"/> rows.</summary>
    public void Setup(int rows)
    {
        _rowsToClimb = Math.Clamp(rows, 1, _rows.Length - 1);
        _row = 0;
        _phase = Phase.Standing;
        _cloud = _lastCloud = _rows[0][0];
        _offset = 0f;
        PlaceOnCloud();
    }

    public void Active() => _isActive = true;

    public void DeActive() => _isActive = false;

    /// <summary>The clock ran out: a jump under way ends in a fall (it can no longer land and climb), a climber
    /// standing stays where it is.</summary>
    public void TimeUp()
    {
        _isActive = false;
        if (_phase == Phase.Jumping) Drop();
    }

    /// <summary>Starts the jump to the next row: asked for only while standing in play, where the round's input is
    /// read at all.</summary>
    private void Jump()
    {
        _phase = Phase.Jumping;
        _jumpStarted = Time.Time;
        _jumpFromY = Transform.Position.Y;
        _cloud = null;
        _animator?.SetTrigger("Jump");
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_CloudJump, 0);
    }

    /// <summary>Puts the character back on the last cloud it stood on, inside the sky, standing.</summary>
    public void Revive()
    {
        SetFigureShown(true);
        _ragdoll?.ActiveRagdoll(false);
        if (_body is not null)
        {
            Destroy(_body);
            _body = null;
        }
        if (SceneObject.GetComponent<BoxCollider>() is { } collider) Destroy(collider);
        Transform.LocalRotation = Quaternion.Identity;
        var cloud = _lastCloud ?? _rows[0][0];
        var p = cloud.Transform.Position;
        // The cloud is brought back upwind of the middle, so the revived climber has time before the edge.
        float drift = cloud._dir.X * cloud.Speed;
        if (drift != 0f) p.X = -MathF.Sign(drift) * _reviveUpwind;
        cloud.Transform.Position = p;
        _cloud = cloud;
        _offset = 0f;
        _phase = Phase.Standing;
        _isActive = true;
        PlaceOnCloud();
        _animator?.SetTrigger("Idle");
    }

    protected override void OnFrame()
    {
        switch (_phase)
        {
            case Phase.Standing:
                PlaceOnCloud();
                bool pastEdge = MathF.Abs(Transform.Position.X) > _edgeX;
                if (!_isActive)
                {
                    // Out of play (the clock ran out) the climber stops at the edge instead of riding out of the sky.
                    if (pastEdge) _cloud = null;
                    return;
                }
                if (pastEdge)
                {
                    Fall();
                    return;
                }
                if (RoundInput.GetKeyDown(Key.Space) || RoundInput.PointerPressed) Jump();
                break;
            case Phase.Jumping:
                Fly();
                break;
        }
    }

    private void PlaceOnCloud()
    {
        if (_cloud is null) return;
        var c = _cloud.Transform.Position;
        Transform.Position = new Vector3(c.X + _offset, RowY(_row), c.Z);
    }

    private void Fly()
    {
        float u = Math.Clamp((Time.Time - _jumpStarted) / _jumpTime, 0f, 1f);
        float toY = RowY(_row + 1);
        var p = Transform.Position;
        p.Y = _jumpFromY + (toY - _jumpFromY) * u + 4f * _jumpLift * u * (1f - u);
        Transform.Position = p;
        if (u < 1f) return;
        Land(p.X);
    }

    private void Land(float x)
    {
        var row = _rows[_row + 1];
        for (int i = 0; i < row.Length; i++)
        {
            if (!row[i].Covers(x, _landingGrace)) continue;
            _row++;
            _cloud = _lastCloud = row[i];
            // A landing over the edge is drawn onto it.
            _offset = Math.Clamp(x - row[i].Transform.Position.X, -row[i].HalfWidth, row[i].HalfWidth);
            _phase = Phase.Standing;
            PlaceOnCloud();
            _animator?.SetTrigger("Idle");
            MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_CloudLand, 0);
            HapticManager.I?.PlayHaptic(HapticTypes.LightImpact);
            Game9Control.I?.Climbed(_row, _rowsToClimb);
            return;
        }
        Fall();
    }

    private void Fall()
    {
        Drop();
        GameMaster.I?.GameOver();
    }

    private void Drop()
    {
        _phase = Phase.Falling;
        _cloud = null;
        _isActive = false;
        GoLimp();
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_CloudFall, 0);
    }

    /// <summary>The fall itself: the body drops under gravity with a little tumble and the figure goes limp as a
    /// ragdoll.</summary>
    private void GoLimp()
    {
        _ragdoll?.ActiveRagdoll(true);
        _body = SceneObject.AddComponent(new RigidBody { UseGravity = true, Mass = 1f });
        SceneObject.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.5f), Center = new Vector3(0f, 0.9f, 0f) });
        _body.Velocity = new Vector3(MathF.Sign(Transform.Position.X) * 0.8f, 2f, 0f);
        _body.AngularVelocity = new Vector3(0f, 0f, -2.5f);
        _animator?.SetTrigger("Hit");
    }

    /// <summary>Far below the clouds the fall is over: the body stops there instead of dropping for ever, and the
    /// figure, out of view by then, is hidden.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (_body is null || !other.CompareTag(global::Tag.Dead_Zone)) return;
        _body.IsKinematic = true;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        SetFigureShown(false);
    }

    /// <summary>A hidden figure takes its ragdoll parts out of the world, so nothing of it falls on.</summary>
    private void SetFigureShown(bool shown) => _ragdoll?.SceneObject.SetActive(shown);

    private float RowY(int row) => row * _rowGap;
}
