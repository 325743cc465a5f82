namespace Engine;

public sealed partial class World
{
    private TweenManager? _tweens;

    /// <summary>The world's tweens: value tweens, timers and killing by target. Transform and UI verbs reach it through their object.</summary>
    public TweenManager Tweens => _tweens ??= new TweenManager(this);

    partial void UpdateTweens() => _tweens?.Update();
}
