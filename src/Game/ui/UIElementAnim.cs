using Engine;

/// <summary>A small animation of one property of a panel's element: one tween with a duration and an easing.</summary>
public abstract class UIElementAnim : Behaviour
{
    internal float m_duration = 0.2f;
    protected Tween m_tweener;

    public float Duration
    {
        get => m_duration;
        set => m_duration = value;
    }

    public Tween Tweener
    {
        get => m_tweener;
        set => m_tweener = value;
    }

    public abstract void Show();

    public abstract void Hide();

    /// <summary>Elements play only while their object is active in the hierarchy.</summary>
    protected bool CanPlay => IsInWorld && SceneObject.ActiveSelf && SceneObject.ActiveInHierarchy;

    protected override void OnDisable() => m_tweener.Kill();

    protected override void OnDestroy() => Transform.KillTweens();
}
