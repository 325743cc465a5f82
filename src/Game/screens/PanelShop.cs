/*
 * Runs the skin shop around one selected skin and one button whose action follows that skin's
 * state. Enabling the panel loads the items from the skin table and settles on a selection;
 * SelectItemSkin then checks the skin against the saved record and has ShowButton set caption and
 * action together. A click buys or equips by that action, saves the record and calls
 * SelectItemSkin again so the button shows the new state. Advert coins come in separately, through
 * a callback.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Services;

/// <summary>The hat shop: a grid of skins to preview, buy for coins, or equip, and a reward advert for free coins.
/// Each opening returns the selection to the equipped skin; closing it ends any preview.</summary>
public sealed class PanelShop : PanelBase
{
    private const float PriceMarginLeft = 75f;

    internal Label? _tmpBtnBuyEquip;
    internal SceneObject? _iconCoinBuyEquip;
    internal UIItemPlayerSkin[] _uIItemPlayerSkins = [];
    /// <summary>
    /// Written by ShowButton along with the caption and read by the click handler, so the button
    /// does what it says.
    /// </summary>
    internal TypeBuyEquip _typeBuyEquip;
    internal PlayerSkinDefine? _skinSelect;

    public UIItemPlayerSkin? ItemSkinSelected { get; set; }
    public UIItemPlayerSkin? ItemSkinEquipped { get; set; }

    public TypeBuyEquip TypeBuyEquip => _typeBuyEquip;
    public PlayerSkinDefine? SkinSelect => _skinSelect;
    public IReadOnlyList<UIItemPlayerSkin> Items => _uIItemPlayerSkins;

    protected override void OnCreate() => _uIItemPlayerSkins = GetComponentsInChildren<UIItemPlayerSkin>(includeInactive: true);

    protected override void OnEnable()
    {
        var rows = PlayerSkinConfig.I?.PlayerSkinDefines ?? [];
        // Cleared before the items load, so no reference from the previous opening survives. Items
        // beyond the last table row load with null.
        ItemSkinSelected = null;
        ItemSkinEquipped = null;
        for (int i = 0; i < _uIItemPlayerSkins.Length; i++)
            _uIItemPlayerSkins[i].LoadUI(this, i < rows.Length ? rows[i] : null);
        // If loading leaves no item selected, the first one stands in.
        if (ItemSkinSelected is null && _uIItemPlayerSkins.Length > 0) ItemSkinSelected = _uIItemPlayerSkins[0];
        if (ItemSkinSelected is null) return;
        ItemSkinSelected.Select(true);
        if (ItemSkinSelected.SkinDefine is { } skin) SelectItemSkin(skin);
    }

    protected override void OnDisable() => EventManager.CloseShop();

    public void SelectItemSkin(PlayerSkinDefine skinDefine)
    {
        _skinSelect = skinDefine;
        var record = DataManager.I?.GameData;
        // Equipped is tested before owned, because an equipped skin can be owned as well and would
        // otherwise offer Equip. With no record the button falls through to the price.
        if (record is not null && skinDefine.ID == record.IDSkinPlayerSelected)
            ShowButton(TypeBuyEquip.Equipped, "Equipped", coinIcon: false);
        else if (record is not null && record.PlayerSkinUnlocks.TryGetValue(skinDefine.ID, out bool owned) && owned)
            ShowButton(TypeBuyEquip.Equip, "Equip", coinIcon: false);
        else
            ShowButton(TypeBuyEquip.Buy, Constrains.CoinBuySkinInShop.ToString(CultureInfo.InvariantCulture), coinIcon: true);
    }

    public void Buy_Equip_OnClick()
    {
        // Equipped has no case, so that click only plays the sound.
        switch (_typeBuyEquip)
        {
            case TypeBuyEquip.Equip:
                Equip();
                break;
            case TypeBuyEquip.Buy:
                Buy();
                break;
        }
        ClickSound.Play();
    }

    public void WatchAds_OnClick()
    {
        AdsManager.instance?.ShowRewardVideo(GrantAdvertCoins, "shop_15k");
        ClickSound.Play();
    }

    public void Close_OnClick()
    {
        SceneObject.SetActive(false);
        ClickSound.Play();
    }

    private void Equip()
    {
        var store = DataManager.I;
        if (store is null || _skinSelect is null) return;
        store.GameData.IDSkinPlayerSelected = _skinSelect.ID;
        store.SaveData();
        SelectItemSkin(_skinSelect);
        // ItemSkinEquipped still refers to the old item here; its mark must go before the
        // reference moves to the selected one.
        ItemSkinEquipped?.Equip(false);
        ItemSkinEquipped = ItemSkinSelected;
        ItemSkinEquipped?.Equip(true);
    }

    private void Buy()
    {
        var store = DataManager.I;
        if (store is null || _skinSelect is null) return;
        var record = store.GameData;
        // A balance equal to the price is enough: 2000 coins buy the skin and leave 0.
        if (record.Coin < Constrains.CoinBuySkinInShop) return;
        // One save for the price and the skin, so neither is stored without the other.
        record.Coin -= Constrains.CoinBuySkinInShop;
        record.PlayerSkinUnlocks[_skinSelect.ID] = true;
        store.SaveData();
        EventManager.ChangeCoin();
        SelectItemSkin(_skinSelect);
    }

    private void GrantAdvertCoins()
    {
        if (GameMaster.I is { } master) master.COIN += Constrains.CoinWatchAdsInShop;
    }

    private void ShowButton(TypeBuyEquip type, string caption, bool coinIcon)
    {
        _typeBuyEquip = type;
        if (_tmpBtnBuyEquip is not null)
        {
            _tmpBtnBuyEquip.Text = caption;
            _tmpBtnBuyEquip.Margins = coinIcon ? new Margins(PriceMarginLeft, 0f, 0f, 0f) : Margins.None;
        }
        _iconCoinBuyEquip?.SetActive(coinIcon);
    }
}
