/*
 * Showing tweens the local scale from the hidden to the shown value and hiding runs it backwards,
 * by default between zero and full size, on the rect found at creation.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Scales the element between its hidden and shown local scales.</summary>
public sealed class UIScale : UIElementAnim
{
    internal Vector3 _hidePos = Vector3.Zero;
    internal Vector3 _showPos = Vector3.One;
    internal Ease _ease = Ease.Linear;
    private RectTransform? m_curTrf;

    public Vector3 _HidePos => _hidePos;
    public Vector3 _ShowPos => _showPos;

    protected override void OnCreate() => m_curTrf = Transform as RectTransform;

    public override void Show() => ScaleBetween(_hidePos, _showPos);

    public override void Hide() => ScaleBetween(_showPos, _hidePos);

    private void ScaleBetween(Vector3 from, Vector3 to)
    {
        if (!CanPlay || m_curTrf is null) return;
        // The tween's delegates capture this local, which is known not to be null, rather than the
        // nullable field.
        var rect = m_curTrf;
        m_tweener = World.Tweens.To(() => rect.LocalScale, s => rect.LocalScale = s, to, Duration)
            .From(from).SetEase(_ease).SetTarget(rect);
    }
}
