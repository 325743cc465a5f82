/*
 * Update hands each registered animator the frame's scaled or real delta time, as its
 * UseUnscaledTime asks, and the animator does the rest in Advance.
 */
namespace Engine.Animation;

/// <summary>Advances every enabled animator once a frame; animators add and remove themselves when enabled and disabled.</summary>
public sealed class AnimationSystem
{
    private readonly World _world;
    private readonly RegistryList<Animator> _animators = new(64);

    internal AnimationSystem(World world) => _world = world;

    public int Count => _animators.Items.Count;

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    internal void Update()
    {
        var clock = _world.Clock;
        var animators = _animators.Items;
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            // Caught per animator, so one failure doesn't stop those after it; the failing one
            // stays registered and is tried again at the next update.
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
