namespace Engine.Animation;

/// <summary>Advances every enabled animator once a frame; animators add and remove themselves when enabled and disabled.</summary>
public sealed class AnimationSystem
{
    private readonly World _world;
    private readonly List<Animator> _animators = new(64);

    internal AnimationSystem(World world) => _world = world;

    public int Count => _animators.Count;

    internal void Add(Animator animator)
    {
        if (animator.SystemIndex >= 0) return;
        animator.SystemIndex = _animators.Count;
        _animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        int index = animator.SystemIndex;
        if (index < 0) return;
        int last = _animators.Count - 1;
        if (index != last)
        {
            _animators[index] = _animators[last];
            _animators[index].SystemIndex = index;
        }
        _animators.RemoveAt(last);
        animator.SystemIndex = -1;
    }

    internal void Update()
    {
        var clock = _world.Clock;
        for (int i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            try
            {
                animator.Advance(animator.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception ex)
            {
                _world.Log.Error($"Animator on '{animator.SceneObject.Name}' failed: {ex}");
            }
        }
    }
}
