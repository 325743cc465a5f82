using Engine.Animation;

namespace Engine;

public sealed partial class World
{
    private AnimationSystem? _animation;

    /// <summary>The animators that are enabled now; they advance once a frame, after the tweens.</summary>
    public AnimationSystem Animation => _animation ??= new AnimationSystem(this);

    partial void UpdateAnimation() => _animation?.Update();
}
