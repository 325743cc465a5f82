/// <summary>Where earned or spent currency came from, sent with the currency events.</summary>
public enum VirtualCurrencySource
{
    pick_up_in_game = 0,
    watch_ad_shop = 1,
    win_game_normal = 2,
    win_game_watch_ad = 3,
    open_box_end_game = 4,
    update_strength = 5,
    update_health = 6,
    buy_item_shop_ = 7,
}
