/// <summary>A burst of droplets thrown out from the wound that fall, shrink and vanish; the object then removes itself.</summary>
public sealed class BloodSplash : Behaviour
{
    private static readonly Vector3 s_gravity = new(0f, -14f, 0f);

    internal Transform[] _drops = [];
    internal float _lifetime = 0.8f;
    /// <summary>How far below the object the ground lies (droplets stop there).</summary>
    internal float _groundDepth = 1.3f;

    /// <summary>
    /// Runs parallel to _drops, as _sizes does; both are sized once in OnStart, so _drops must be
    /// filled before then and not grow later.
    /// </summary>
    private Vector3[] _velocities = [];
    private Vector3[] _sizes = [];
    private float _age;

    protected override void OnStart()
    {
        _velocities = new Vector3[_drops.Length];
        _sizes = new Vector3[_drops.Length];
        for (int i = 0; i < _drops.Length; i++)
        {
            var spray = Random.InsideUnitSphere() * 2.6f;
            // Taking the absolute height and adding 2.2 sends every droplet upward: a spray Y of
            // -1 leaves at 3.2.
            _velocities[i] = new Vector3(spray.X, MathF.Abs(spray.Y) + 2.2f, spray.Z);
            _sizes[i] = _drops[i].LocalScale;
            _drops[i].LocalPosition = Vector3.Zero;
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        _age += dt;
        // Falls linearly: 0.2 s into 0.8 s gives 0.75. The clamp stops a last frame that
        // overshoots the lifetime from turning scales negative.
        float shrink = Math.Clamp(1f - _age / _lifetime, 0f, 1f);
        for (int i = 0; i < _drops.Length; i++)
        {
            var drop = _drops[i];
            _velocities[i] += s_gravity * dt;
            var p = drop.LocalPosition + _velocities[i] * dt;
            if (p.Y < -_groundDepth)
            {
                p.Y = -_groundDepth;
                // Ends sideways sliding too; gravity pulls the droplet down again next frame and
                // this branch puts it back.
                _velocities[i] = Vector3.Zero;
            }
            drop.LocalPosition = p;
            drop.LocalScale = _sizes[i] * shrink;
        }
        if (_age >= _lifetime) Destroy(SceneObject);
    }
}
