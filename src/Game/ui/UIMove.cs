/*
 * Show and Hide run the same tween with its two ends swapped; the element's rect, looked up once
 * at creation, is what the tween reads, writes and has as its target.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Moves the element's anchored position between its hidden and shown places.</summary>
public sealed class UIMove : UIElementAnim
{
    internal Vector3 _hidePos;
    internal Vector3 _showPos;
    internal Ease _ease = Ease.Linear;
    private RectTransform? m_curTrf;

    public Vector3 _HidePos => _hidePos;
    public Vector3 _ShowPos => _showPos;

    protected override void OnCreate() => m_curTrf = Transform as RectTransform;

    public override void Show() => MoveBetween(_hidePos, _showPos);

    public override void Hide() => MoveBetween(_showPos, _hidePos);

    private void MoveBetween(Vector3 from, Vector3 to)
    {
        // Without a rect transform the field stays null, and Show and Hide do nothing.
        if (!CanPlay || m_curTrf is null) return;
        var rect = m_curTrf;
        m_tweener = World.Tweens.To(() => rect.AnchoredPosition3D, p => rect.AnchoredPosition3D = p, to, Duration)
            .From(from).SetEase(_ease).SetTarget(rect);
    }
}
