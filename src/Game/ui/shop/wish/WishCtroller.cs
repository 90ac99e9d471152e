using LunarCouturier.Game.App;
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>The wish merchant's offer for the level in play, over the sheet that the record fetches.</summary>
sealed partial class WishCtroller : Singleton<WishCtroller>
{
    public const int Tiers = 3;

    static WishMerchantSheet Sheet => WishMerchantSheet.single;

    public List<JObject> tempWishData => Sheet.tempWishData;
    public List<JObject> tempRandomPropData => Sheet.tempRandomPropData;
    public List<JObject> tempPropData => Sheet.tempPropData;
    public List<WishData> allWishData => Sheet.allWishData;
    public List<WishDataListInfo> PropData => Sheet.PropData;
    public List<WishDataListInfo> RandomPropData => Sheet.RandomPropData;

    /// <summary>The offer row of the level being played. It keeps its last value.</summary>
    public WishData? userWishData;

    public WishDataListInfo userPropInfo = new();

    /// <summary>The chosen wish, which lasts until a purchase has been shown.</summary>
    public string curSelectProp = "";
    public int curPropnumber;

    public void AddWishData() => Sheet.AddWishData();

    /// <summary>Chooses the offer row and the pack of the tier that the player's purchases have reached.</summary>
    public void GetCurLevelData(int level, bool isGetData)
    {
        if (MatchScene.This.mode != MatchSceneMode.正常关卡 && !isGetData)
            return;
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

    /// <summary>An entry of the sheet: an item and its count. One of another shape counts as none.</summary>
    public static ShowItemInfo? Parse(string entry) =>
        entry.Split('*') is [var id, var count] && int.TryParse(count, out var number) && number > 0
            ? new(id, number)
            : null;
}
