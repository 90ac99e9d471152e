using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>What the shop's rows sell. Each value is a product of <see cref="pricetable"/>.</summary>
enum ShopItemType
{
    钻石1000 = 1, // diamond packs
    钻石5000 = 2,
    钻石10000 = 3,
    钻石25000 = 4,
    钻石50000 = 5,
    钻石100000 = 6,
    免广告 = 7, // VIP
    可爱珍藏 = 8, // collection packs
    简约珍藏 = 9,
    活泼珍藏 = 10,
    清纯珍藏 = 11,
    优雅珍藏 = 12,
    华丽珍藏 = 13,
    DisableAdss = 87,
}

/// <summary>The terms of VIP. Each value is a product of <see cref="pricetable"/>.</summary>
enum VipType
{
    三天vip = 14, // seven days, despite its name
    季度vip = 15, // a quarter
    终身vip = 16, // for life
}

/// <summary>The other products that <see cref="DataMgr.SendProduct"/> delivers. Sellers deliver the rest.</summary>
static class ProductId
{
    public const int AdvancedPass = 19;
    public const int HalloweenSignIn = 34;
    public const int ThanksgivingSignIn = 40;
    public const int VipPack = 41;
    public const int OfferwallVipPack = 42;
    public const int ChristmasSignIn = 50;
    public const int SmallSurprise = 57;
    public const int MediumSurprise = 58;
    public const int LargeSurprise = 59;
    public const int ValentineSignIn = 77;
    public const int TenWishes = 83;
    public const int ThirtyWishes = 84;
    public const int FirstTopUp = 86;
    public const int RemoveAllAds = 87;
    public const int PremiumVip = 88;
}
