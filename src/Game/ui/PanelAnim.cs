using Game.UI;
/// <summary>Plays a list of element animations without showing or hiding anything itself.</summary>
public sealed class PanelAnim : Engine.Behaviour
{
    public UIElementAnim?[] m_elementAnims = [];

    public void Show(Action? callBack = null) => ElementAnimPlayer.Play(World, m_elementAnims, show: true, this, callBack);

    public void Hide(Action? callBack = null) => ElementAnimPlayer.Play(World, m_elementAnims, show: false, this, callBack);
}
