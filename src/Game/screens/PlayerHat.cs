using Engine;

/// <summary>The hats of the player's character, indexed by skin ID: shows the equipped one, follows the shop's preview,
/// and goes back to the equipped one when the shop closes.</summary>
public sealed class PlayerHat : Behaviour
{
    internal SceneObject[] _allHats = [];

    private Action<int>? _onChangeHat;
    private Action? _onCloseShop;

    public IReadOnlyList<SceneObject> AllHats => _allHats;

    protected override void OnCreate()
    {
        _onChangeHat = OnChangeHat;
        _onCloseShop = OnCloseShop;
    }

    protected override void OnEnable()
    {
        EventManager.OnChangeHat += _onChangeHat;
        EventManager.OnCloseShop += _onCloseShop;
    }

    protected override void OnDisable()
    {
        EventManager.OnChangeHat -= _onChangeHat;
        EventManager.OnCloseShop -= _onCloseShop;
    }

    protected override void OnStart() => ShowEquipped();

    private void OnChangeHat(int id)
    {
        HideAll();
        if (id >= 0 && id < _allHats.Length) _allHats[id].SetActive(true);
    }

    private void OnCloseShop()
    {
        HideAll();
        ShowEquipped();
    }

    private void ShowEquipped()
    {
        if (DataManager.I is not { } store) return;
        int id = store.GameData.IDSkinPlayerSelected;
        if (id >= 0 && id < _allHats.Length) _allHats[id].SetActive(true);
    }

    private void HideAll()
    {
        for (int i = 0; i < _allHats.Length; i++) _allHats[i].SetActive(false);
    }
}
