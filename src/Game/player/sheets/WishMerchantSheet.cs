using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>An offer row of the wish merchant: the levels and the failed tries at which it comes, and how likely.</summary>
sealed record WishData(int star, int end, int failNum, float prob)
{
    public WishData(JObject row)
        : this(
            row.Value<int>("Levelstart"),
            row.Value<int>("Levelend"),
            row.Value<int>("Failnum"),
            row.Value<float>("Prob")
        ) { }
}

/// <summary>A tier of the merchant's pack: its prices and its items, or the wishes to choose from.</summary>
sealed class WishDataListInfo
{
    public float curPrice;
    public float oriPrice;
    public readonly List<string> listProp = [];
    public readonly List<string> randomProp = [];

    public WishDataListInfo() { }

    public WishDataListInfo(JObject row, bool isReward)
    {
        curPrice = row.Value<float>("recharge");
        oriPrice = row.Value<float>("original");
        var keys = isReward ? (string[])["reward1", "reward2", "reward3"] : ["wish1", "wish2", "wish3"];
        listProp.AddRange(keys.Select(key => row.Value<string>(key)).OfType<string>());
    }
}

/// <summary>The wish merchant's sheet: when the merchant comes, and the packs of his three tiers.</summary>
sealed class WishMerchantSheet
{
    public const int Tiers = 3;

    public static readonly WishMerchantSheet single = new();

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempWishData = [];
    public readonly List<JObject> tempRandomPropData = [];
    public readonly List<JObject> tempPropData = [];

    public readonly List<WishData> allWishData = [];
    public readonly List<WishDataListInfo> PropData = [];
    public readonly List<WishDataListInfo> RandomPropData = [];

    /// <summary>The offer row of the level being played. It keeps its last value.</summary>
    public WishData? userWishData;

    public WishDataListInfo userPropInfo = new();

    public void AddWishData()
    {
        if (allWishData.Count == 0)
            allWishData.AddRange(tempWishData.Select(row => new WishData(row)));
        if (PropData.Count == 0)
            PropData.AddRange(tempPropData.Select(row => new WishDataListInfo(row, isReward: true)));
        if (RandomPropData.Count == 0)
            RandomPropData.AddRange(tempRandomPropData.Select(row => new WishDataListInfo(row, isReward: false)));
    }

    /// <summary>Chooses the offer row and the pack of the tier that the player's purchases have reached.</summary>
    public void ChooseOffer(int level)
    {
        var failcount = DataMgr.data.failcount;
        userWishData =
            allWishData.LastOrDefault(row => row.star <= level && level <= row.end && row.failNum == failcount)
            ?? userWishData;
        userPropInfo = new();
        var tier = DataMgr.data.wishMerchant;
        if (tier >= Tiers)
            return;
        if (PropData.ElementAtOrDefault(tier) is { } pack)
        {
            userPropInfo.listProp.AddRange(pack.listProp);
            (userPropInfo.oriPrice, userPropInfo.curPrice) = (pack.oriPrice, pack.curPrice);
        }
        if (RandomPropData.ElementAtOrDefault(tier) is { } wishes)
            userPropInfo.randomProp.AddRange(wishes.listProp);
    }
}
