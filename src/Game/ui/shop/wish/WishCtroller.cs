using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>The wish merchant's offer for the level in play, over the sheet that the record fetches.</summary>
sealed partial class WishCtroller : Singleton<WishCtroller>
{
    public const int Tiers = WishMerchantSheet.Tiers;

    static WishMerchantSheet Sheet => WishMerchantSheet.single;

    public List<JObject> tempWishData => Sheet.tempWishData;
    public List<JObject> tempRandomPropData => Sheet.tempRandomPropData;
    public List<JObject> tempPropData => Sheet.tempPropData;
    public List<WishData> allWishData => Sheet.allWishData;
    public List<WishDataListInfo> PropData => Sheet.PropData;
    public List<WishDataListInfo> RandomPropData => Sheet.RandomPropData;

    public WishData? userWishData
    {
        get => Sheet.userWishData;
        set => Sheet.userWishData = value;
    }

    public WishDataListInfo userPropInfo
    {
        get => Sheet.userPropInfo;
        set => Sheet.userPropInfo = value;
    }

    /// <summary>The chosen wish, which lasts until a purchase has been shown.</summary>
    public string curSelectProp = "";
    public int curPropnumber;

    public void AddWishData() => Sheet.AddWishData();

    /// <summary>Chooses the offer for the level, on the board only in a main level unless it is asked for.</summary>
    public void GetCurLevelData(int level, bool isGetData)
    {
        if (MatchScene.This.mode != MatchSceneMode.正常关卡 && !isGetData)
            return;
        Sheet.ChooseOffer(level);
    }

    /// <summary>An entry of the sheet: an item and its count. One of another shape counts as none.</summary>
    public static ShowItemInfo? Parse(string entry) =>
        entry.Split('*') is [var id, var count] && int.TryParse(count, out var number) && number > 0
            ? new(id, number)
            : null;
}
