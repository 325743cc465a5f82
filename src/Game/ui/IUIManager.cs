/// <summary>Shows and hides panels by their type.</summary>
public interface IUIManager
{
    void Show<T>(Action? callBack = null) where T : PanelBase;

    void Hide<T>(Action? callBack = null) where T : PanelBase;
}
