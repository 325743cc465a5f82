/// <summary>Prices and grants of the shop.</summary>
public static class Constrains
{
    /// <summary>The price of every skin.</summary>
    public const int CoinBuySkinInShop = 2000;
    /// <summary>The coins the shop's reward advert grants.</summary>
    public const int CoinWatchAdsInShop = 1500;
}
