/// <summary>The scene's registry of panels by the full name of their type.</summary>
public sealed class UIManager : Singleton<UIManager>, IUIManager
{
    private PanelBase[] _panelBases = [];
    private readonly Dictionary<string, PanelBase> _mapper = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive children are searched too, so a panel that starts hidden can still be shown;
        // the registry is filled only here.
        _panelBases = GetComponentsInChildren<PanelBase>(includeInactive: true);
        foreach (var panel in _panelBases)
        {
            // The key is the panel's runtime type, so asking for a base class of a registered
            // panel finds nothing.
            string key = panel.GetType().FullName!;
            // With two panels of one type the first found keeps the key and the second is only
            // logged, which leaves it out of reach of Show, Hide and GetPanel.
            if (!_mapper.TryAdd(key, panel)) Log.Warning(key + "has been register !");
        }
    }

    public void Show<T>(Action? callBack = null) where T : PanelBase
    {
        if (_mapper.TryGetValue(typeof(T).FullName!, out var panel)) panel.ActiveMe(callBack);
        else Log.Warning(typeof(T).FullName + " not register");
    }

    public void Hide<T>(Action? callBack = null) where T : PanelBase
    {
        if (_mapper.TryGetValue(typeof(T).FullName!, out var panel)) panel.DeActiveMe(callBack);
        else Log.Warning(typeof(T).FullName + "not register");
    }

    public T? GetPanel<T>() where T : PanelBase => _mapper.TryGetValue(typeof(T).FullName!, out var panel) ? (T)panel : null;
}
