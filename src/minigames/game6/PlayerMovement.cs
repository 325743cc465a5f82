using Game.Flow;

namespace Game6;

/// <summary>Carries the runner forward and steers it sideways: a finger's last movement keeps acting while the finger
/// stays down (a held finger after a drag drifts on), Left/Right or A/D steer at a constant speed while held.</summary>
public sealed class PlayerMovement : RoundBehaviour
{
    /// <summary>Drags are measured on a screen of this height, so a swipe moves the runner as far at any window size.</summary>
    public const float ReferenceScreenHeight = 960f;

    internal float _speedMoveZ;
    internal float _speedMoveX;
    internal float _speedKeysX;
    internal Vector2 _clampX;
    internal Vector2 _posTouch;
    internal Vector2 _deltaTouch;
    internal bool _isActive;
    /// <summary>Degrees the runner turns into a sideways move at full key speed, and how fast it turns.</summary>
    internal float _leanDegrees = 22f;
    internal float _leanSpeed = 10f;
    private float _lean;

    public void SetActive(bool b)
    {
        // Steering starts and stops from a clean state: a finger lifted while steering was off was never seen, so a
        // drag from before must not keep drifting the runner.
        _deltaTouch = Vector2.Zero;
        if (b && !_isActive && RoundInput.TouchCount > 0) _posTouch = RoundInput.GetTouch(0).Position;
        _isActive = b;
    }

    protected override void OnFrame()
    {
        if (!_isActive) return;
        ReadTouch();
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        float x = p.X;
        float scale = ReferenceScreenHeight / Math.Max(1, World.Screen.Height);
        float sensitivity = RoundInput.SteeringSensitivity;
        if (_deltaTouch.X != 0f) x += _speedMoveX * _deltaTouch.X * scale * sensitivity * dt;
        x += KeySteer() * _speedKeysX * sensitivity * dt;
        x = Math.Clamp(x, _clampX.X, _clampX.Y);
        Transform.Position = new Vector3(x, p.Y, p.Z + _speedMoveZ * dt);
        Lean(dt <= 0f ? 0f : (x - p.X) / dt);
    }

    /// <summary>Turns the runner a little toward where it is heading sideways.</summary>
    private void Lean(float sideSpeed)
    {
        float target = Math.Clamp(sideSpeed / Math.Max(0.01f, _speedKeysX), -1f, 1f) * _leanDegrees;
        _lean += (target - _lean) * Math.Clamp(_leanSpeed * Time.DeltaTime, 0f, 1f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _lean * (MathF.PI / 180f));
    }

    private void ReadTouch()
    {
        if (RoundInput.TouchCount == 0) return;
        var touch = RoundInput.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _posTouch = touch.Position;
                break;
            case TouchPhase.Moved:
                _deltaTouch = touch.Position - _posTouch;
                _posTouch = touch.Position;
                break;
            case TouchPhase.Ended:
                _deltaTouch = Vector2.Zero;
                break;
        }
    }

    private int KeySteer()
    {
        int steer = 0;
        if (RoundInput.GetKey(Key.Left) || RoundInput.GetKey(Key.A)) steer--;
        if (RoundInput.GetKey(Key.Right) || RoundInput.GetKey(Key.D)) steer++;
        return steer;
    }
}
