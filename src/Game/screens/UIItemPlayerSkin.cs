using Engine;
using Engine.UI;
using Game.Screens;
using Game.Services;

/// <summary>One item of the shop's grid: a skin's icon and name, with its selection frame and equipped mark, or a
/// locked placeholder when the grid has more items than the skin table has rows.</summary>
public sealed class UIItemPlayerSkin : Behaviour
{
    public const string LockedCaption = "Locked";

    internal SceneObject? _selected;
    internal SceneObject? _equipped;
    internal SceneObject? _unavailable;
    internal Image? _icon;
    internal Label? _tmpName;
    internal PlayerSkinDefine? _skinDefine;
    internal PanelShop? _panelShop;

    public PlayerSkinDefine? SkinDefine => _skinDefine;
    public Label? Caption => _tmpName;
    public bool IsSelectedShown => _selected is { ActiveSelf: true };
    public bool IsEquippedShown => _equipped is { ActiveSelf: true };

    public void LoadUI(PanelShop panelShop, PlayerSkinDefine? define)
    {
        _panelShop = panelShop;
        _skinDefine = define;
        if (define is null)
        {
            _selected?.SetActive(false);
            _equipped?.SetActive(false);
            _unavailable?.SetActive(true);
            _icon?.SceneObject.SetActive(false);
            if (_tmpName is not null) _tmpName.Text = LockedCaption;
            return;
        }
        _unavailable?.SetActive(false);
        if (_tmpName is not null) _tmpName.Text = define.Name;
        if (_icon is not null)
        {
            _icon.Sprite = define.Icon;
            _icon.SceneObject.SetActive(true);
        }
        bool equipped = define.ID == DataManager.I?.GameData.IDSkinPlayerSelected;
        _equipped?.SetActive(equipped);
        _selected?.SetActive(equipped);
        if (!equipped) return;
        panelShop.ItemSkinSelected = this;
        panelShop.ItemSkinEquipped = this;
    }

    /// <summary>Shows or hides the selection frame and announces this item's hat.</summary>
    public void Select(bool b)
    {
        _selected?.SetActive(b);
        if (_skinDefine is not null) EventManager.PlayerChangeHat(_skinDefine.ID);
    }

    public void Equip(bool b) => _equipped?.SetActive(b);

    public void OnClick()
    {
        if (_skinDefine is not null && _panelShop is not null)
        {
            _panelShop.ItemSkinSelected?.Select(false);
            _panelShop.ItemSkinSelected = this;
            Select(true);
            _panelShop.SelectItemSkin(_skinDefine);
        }
        ClickSound.Play();
    }
}
