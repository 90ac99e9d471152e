using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>The gift packs that the shop pushes around levels ending in 5 or 9, and the wish merchant's turn.</summary>
sealed class PushGiftController
{
    public static readonly PushGiftController instance = new();

    static PushGiftSheet Sheet => PushGiftSheet.single;

    public List<JObject> temPushGift => Sheet.temPushGift;
    public List<PushGiftData> allPushGift => Sheet.allPushGift;

    static PlayerData Player => DataMgr.data;

    public void AddTempData() => Sheet.AddTempData();

    /// <summary>After a lost level: perhaps the wish merchant, else perhaps a pack, on the main screen.</summary>
    public void OpenPushGiftUI(bool isNoWish)
    {
        if (MatchScene.This.mode != MatchSceneMode.正常关卡)
            return;
        var mayMeetMerchant = !GetSDKinfo.isJFC || Player.checkInNewDay >= 8;
        if (
            mayMeetMerchant
            && Player.wishMerchant <= 2
            && WishCtroller.singleton.userWishData is { } offer
            && isNoWish
            && offer.prob * 100 >= GameApp.Random.Range(1, 101)
        )
        {
            EventManager.AddUICallBack(EventName.心愿商人, () => UIWishMerchant.Open());
            return;
        }
        if (IsDue())
            EventManager.AddUICallBack(EventName.推送商人, () => UIManager.LoadPanel<UIPushGift>(CanvasType.UITips));
    }

    /// <summary>Before a level: a pack, whose closing starts the level, or else the level at once.</summary>
    public void OpenPushGiftUI_Battle(Action? act)
    {
        if (IsDue())
            UIManager.LoadPanel<UIPushGift>(CanvasType.UITips).SetCallBack(act);
        else
            act?.Invoke();
    }

    /// <summary>Each range that holds the level draws in turn; a chance of 0 still wins one draw in 101.</summary>
    bool IsDue() =>
        Player.curLevel % 10 is 5 or 9
        && allPushGift.Any(row => row.Holds(Player.curLevel) && row.prob * 100 >= GameApp.Random.Range(0, 101));
}
