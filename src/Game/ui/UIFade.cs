using Engine;
using Engine.UI;

/// <summary>Fades the element's image from its hidden colour to its shown colour; hiding leaves the shown colour.</summary>
public sealed class UIFade : UIElementAnim
{
    internal Color _hideValue = Color.White.WithAlpha(0f);
    internal Color _showValue = Color.White;
    internal Ease _ease = Ease.Linear;
    private Image? m_curImg;

    protected override void OnCreate() => m_curImg = GetComponent<Image>();

    public override void Show()
    {
        if (!CanPlay || m_curImg is null) return;
        var image = m_curImg;
        m_tweener = World.Tweens.To(() => image.Color, c => image.Color = c, _showValue, Duration)
            .From(_hideValue).SetEase(_ease).SetTarget(image);
    }

    public override void Hide()
    {
    }
}
