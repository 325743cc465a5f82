namespace Engine;

/// <summary>Killing the tweens whose target is exactly a given component or scene object.</summary>
public static class TweenTargetExtensions
{
    /// <summary>Kills the tweens targeting this component (the verbs on a transform target it by default). Returns how many.</summary>
    public static int KillTweens(this Component target, bool complete = false)
        => target.SceneObject.World?.Tweens.Kill(target, complete) ?? 0;

    /// <summary>Kills the tweens whose target was set to this object with <see cref="Tween.SetTarget"/>. Returns how many.</summary>
    public static int KillTweens(this SceneObject target, bool complete = false)
        => target.World?.Tweens.Kill(target, complete) ?? 0;
}
