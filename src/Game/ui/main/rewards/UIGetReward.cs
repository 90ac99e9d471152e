using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One prize in the manner of the lucky wheel. It grants a garment itself; anything else is its opener's to grant.</summary>
sealed partial class UIGetReward : UIBase
{
    const float FadeTime = 0.3f;
    const float FlightTime = 0.5f;

    ShowItemInfo? itemInfo;
    Action? callback;
    Action? onCloseCallback;
    bool isLeaving;

    /// <summary>Shows the first of the rewards.</summary>
    /// <param name="action">Runs when the player has taken it.</param>
    /// <param name="onClose">Runs when the panel has gone.</param>
    public void SetReward(List<ShowItemInfo> rewards, Action? action, Action? onClose)
    {
        AudioMgr.Stop(MusicAudio.转盘);
        AudioMgr.Play(MusicAudio.转盘中奖);
        (itemInfo, callback, onCloseCallback) = (rewards.FirstOrDefault(), action, onClose);
        prize.DestroyChildren();
        prize.AddAll(itemInfo == null ? null : LookOf(itemInfo));
        effect.Active = false;
        prize.Scaled(0).ScaleTo(1, FadeTime).Then(() => effect.Active = true);
    }

    static Node? LookOf(ShowItemInfo item) =>
        item.rewardName switch
        {
            ItemId.Prize.GarmentB => DrawGarment("B", Tone.Sky),
            ItemId.Prize.GarmentA => DrawGarment("A", Tone.Violet),
            ItemId.Diamonds or ItemId.Coins => Heap(item, item.rewardName + item.number, $"X{item.number}"),
            ItemId.UnlimitedStamina => Heap(item, item.rewardName, $"{item.number}M"),
            _ => null,
        };

    static ItemPartReward DrawGarment(string quality, Tone tone)
    {
        var tile = new ItemPartReward(PrizeSide, tone);
        if (DataMgr.GetNotOwnedSuit(quality) is not { Count: > 0 } missing)
            return tile;
        var garment = GameApp.Stage.Random.Pick(missing);
        DataMgr.GrantGarment(garment, "转盘");
        return tile.Set(it => it.SetData(garment));
    }

    static Node? HomeOf(string? item, MainScreen? home) =>
        item switch
        {
            ItemId.Prize.GarmentA or ItemId.Prize.GarmentB => home?.ToDress,
            ItemId.Diamonds => home?.dia,
            ItemId.Coins => home?.goldTrf,
            ItemId.UnlimitedStamina => home?.PhySical,
            _ => null,
        };

    void Take()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        content.FadeTo(0, FadeTime).Then(UIQuit).Then(callback);
    }

    void UIQuit()
    {
        effect.ScaleTo(0, FlightTime);
        if (HomeOf(itemInfo?.rewardName, MainScreen.Current) is { } target)
        {
            prize.ScaleTo(0, FlightTime);
            prize.MoveToWorld(MainScreen.LandingOn(target), FlightTime).Then(() => MainScreen.Welcome(target, 0.2f));
        }
        this.Delay(1).Then(Close).Then(onCloseCallback);
    }
}
