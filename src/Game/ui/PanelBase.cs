using Game.UI;
/// <summary>A screen-space panel, visible exactly while its object is active; shown and hidden through its element
/// animations, with a completion once the longest of them has had time to finish.</summary>
public class PanelBase : Engine.Behaviour, IActive
{
    /// <summary>The element animations played when the panel shows or hides.</summary>
    internal UIElementAnim?[] m_elementAnims = [];

    public virtual void ActiveMe(Action? callBack = null)
    {
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        ElementAnimPlayer.Play(World, m_elementAnims, show: true, this, callBack);
    }

    public virtual void DeActiveMe(Action? callBack = null)
    {
        ElementAnimPlayer.Play(World, m_elementAnims, show: false, this, () =>
        {
            if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
            callBack?.Invoke();
        });
    }
}
