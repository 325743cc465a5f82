namespace Engine.Animation;

/// <summary>A named state of an animator controller, playing one clip at a speed factor.</summary>
public sealed class AnimatorState(string name, AnimationClip clip, float speed = 1f)
{
    public string Name { get; } = name;
    public AnimationClip Clip { get; } = clip;
    public float Speed { get; } = speed;

    public override string ToString() => Name;
}
