/*
 * Fetches named configuration sheets over the network and refills the row lists held by the
 * features that use them. Apart from the boutique's, the fetches only pair a sheet name with
 * target lists and leave the work to FetchSheet. Rows are read completely through TryRead before
 * any list is changed, so a sheet that cannot be read costs nothing already held. FetchSheet goes
 * further: it also runs the completion under TryRead, and puts the previous rows back if the
 * completion finds the new ones malformed.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Ui;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

// The sheets that the server keeps. Each fetch hands the raw rows to the feature that owns them.
static partial class DataMgr
{
    /// <summary>Fetches the boutique's offers. The second list is optional, and without it the first is sold.</summary>
    public static void GetWardrobeExcel(Action? done)
    {
        const string Name = "satin mirage2";
        network.GetExcel(
            Name,
            (ok, sheet) =>
            {
                // A missing "data2" and an explicit JSON null both mean that there is no second
                // list. An empty array still counts as one.
                var hasSecond = sheet["data2"] is { Type: not JTokenType.Null };
                if (
                    !ok
                    || !TryRead(
                        Name,
                        () => (sheet.Rows("data").ToList(), hasSecond ? sheet.Rows("data2").ToList() : null),
                        out var lists
                    )
                )
                    return;
                var boutique = BoutiqueSheet.single;
                // The first list is refilled in place, so code that holds a reference to it sees
                // the new rows. The second is replaced as a whole, because null must be able to
                // say that the sheet has none.
                boutique.tempDreamDressData.Clear();
                boutique.tempDreamDressData.AddRange(lists.Item1);
                boutique.tempDreamDressData2 = lists.Item2;
                done?.Invoke();
            }
        );
    }

    public static void GetGiftLevel(Action? done)
    {
        var gifts = FlyGiftController.singleton;
        // The order of the lists is the mapping: tempLevelData takes "data", tempLimitLevelData
        // "data2" and tempAllLimitLevelData "data3". Swapping two of them would still compile.
        FetchSheet("飞行礼包配置", done, gifts.tempLevelData, gifts.tempLimitLevelData, gifts.tempAllLimitLevelData);
    }

    public static void GetvipGiftLevel(Action? done) =>
        FetchSheet("充值飞行礼盒", done, FlyGiftController.singleton.tempVipLevelData);

    public static void GetWishMerchantData(Action? done)
    {
        var merchant = WishMerchantSheet.single;
        FetchSheet("心愿商人", done, merchant.tempWishData, merchant.tempRandomPropData, merchant.tempPropData);
    }

    public static void GetDrawCard(Action? done)
    {
        var cards = DrawCardCtroller.singleton;
        FetchSheet(
            "翻牌奖励配置",
            done,
            cards.tempDrawCardData,
            cards.tempDrawCardBigRewardData,
            cards.tempLimitData,
            cards.tempOneToFifty
        );
    }

    public static void GetPushGiftExc(Action? done) =>
        FetchSheet("商店礼包推送配置", done, PushGiftSheet.single.temPushGift);

    public static void GetRaceRewardExc(Action? done) =>
        FetchSheet(
            "公会竞赛",
            done,
            UnionRaceRewards.singleton.tempRaceExcel,
            UnionRaceRewards.singleton.tempPersonExcel
        );

    public static void GetAssistRewardExc(Action? done) =>
        FetchSheet("公会助力礼包1", done, AssistRewards.single.tempPayData, AssistRewards.single.tempRankData);

    public static void GetCrazyRewardExc(Action? done) =>
        FetchSheet(
            "疯狂爱消除",
            done,
            UnionCrazyRewards.singleton.tempCrazyExcel,
            UnionCrazyRewards.singleton.tempPersonExcel
        );

    public static void GetEndlessExc(Action? done) =>
        FetchSheet("无尽宝藏", done, EndlessSheet.single.endlessTreasureExc);

    public static void GetInsAdsTime(Action? done) => FetchSheet("adstiming", done, ShowAdsEvent.channelAdsTime);

    /// <summary>Refills the lists from the sheet's arrays "data", "data2" and so on. A failure does not call back.</summary>
    static void FetchSheet(string name, Action? done, params List<JObject>[] lists) =>
        network.GetExcel(
            name,
            (ok, sheet) =>
            {
                if (!ok)
                    return;
                // The inner ToList makes the rows be read here, inside TryRead. A lazy sequence
                // would throw only later, in Fill, after a list had been cleared.
                if (
                    !TryRead(
                        name,
                        () =>
                            lists
                                .Select((_, index) => sheet.Rows(index == 0 ? "data" : $"data{index + 1}").ToList())
                                .ToList(),
                        out var arrived
                    )
                )
                    return;
                // Copies of the contents, not references, since Fill empties these same list
                // objects.
                var before = lists.Select(list => list.ToList()).ToList();
                Fill(lists, arrived);
                // The completion runs here, after the lists are filled, because it is what
                // interprets the rows. If it throws a malformed-data fault it is run a second time
                // below, so it must bear being repeated after a partial run. Other exceptions pass
                // through and leave the new rows in place.
                if (TryRead(name, Use(done), out _))
                    return;
                // Whoever reads the rows found them malformed, and the rows fetched before are read again.
                Fill(lists, before);
                // The result is ignored: a second malformed fault is only logged, and the earlier
                // rows stay.
                TryRead(name, Use(done), out _);
            }
        );

    /// <summary>
    /// Gives a completion the shape that TryRead expects. The returned true is only a filler for T;
    /// success is told by TryRead's own result.
    /// </summary>
    static Func<bool> Use(Action? done) =>
        () =>
        {
            done?.Invoke();
            return true;
        };

    static void Fill(List<JObject>[] lists, IEnumerable<List<JObject>> rows)
    {
        // Zip pairs by position and stops at the shorter side. Both callers pass one row list per
        // target.
        foreach (var (list, arrived) in lists.Zip(rows))
        {
            list.Clear();
            list.AddRange(arrived);
        }
    }

    /// <summary>Reads a sheet's rows. When they are malformed it says so, and the rows fetched before stay in use.</summary>
    static bool TryRead<T>(string name, Func<T> read, out T rows)
    {
        try
        {
            rows = read();
            return true;
        }
        catch (Exception fault) when (SignedClient.IsMalformed(fault))
        {
            Log.Warning($"The sheet {name} is malformed: {fault.Message}");
            // Callers must not use rows after a false result, as it may be null despite its type.
            rows = default!;
            return false;
        }
    }
}
