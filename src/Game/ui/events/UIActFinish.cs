using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The level race's board: the standings while it runs, and the place's chest to claim once it is over.</summary>
sealed partial class UIActFinish : UIBase, IUpdate
{
    readonly bool hasEnded = Race.HasEnded;
    List<PMRank> rows = [];
    SecondTick second;

    /// <summary>The place the server gave, which the chest and the claim go by. Unknown until it has answered.</summary>
    int? myPm;

    static RankedActivity Race => RankedActivity.Race;

    public override void UIEventRegister()
    {
        if (Race.Current == null)
            Close();
        else if (hasEnded)
            Race.FetchFinal(ShowFinal);
        else
            Race.FetchRunning(ShowRunning, Served);
    }

    public override void UIUpdate() => ShowTime();

    public void Update(float dt)
    {
        if (second.Passes(dt))
            ShowTime();
    }

    void Served(int place, long score)
    {
        myPm = place;
        DataMgr.AddActionLog(ActionType.系统, "闯关排名", $"[积分{score}][排名{place}]");
    }

    void ShowRunning(PMData? board)
    {
        if (!IsLive)
            return;
        CreatItem(board);
        RefshBox();
    }

    void ShowFinal(PMData? board)
    {
        if (!IsLive)
            return;
        if (Race.Current == null)
        {
            Close();
            return;
        }
        myPm = Race.PlaceOn(board);
        CreatItem(board);
        RefshBox();
    }

    public void CreatItem(PMData? board)
    {
        rows = board?.rankList ?? [];
        list.Count = rows.Count;
        mask.Active = rows.Count == 0;
        maskText.Words = board == null && !Utility.IsConnectNetWork ? TextId.NetworkLost : TextId.BeatLevels;
        myRank.Active = !hasEnded && rows.Count > 0;
        // Without the board the place is unknown: the claim then asks for the network, and the reward waits.
        claim.Active = hasEnded;
        if (board != null)
            myRank.SetInfo(Race, board.myRank, isMy: true);
    }

    /// <summary>The chest that the own place earns; none for no place, nor beyond the places that are rewarded.</summary>
    void RefshBox()
    {
        var place = myPm ?? 0;
        var isRewarded = Race.RewardOf(place) != "";
        placeChest.Active = isRewarded;
        placeChest.Sprite = Art.Get(RankedActivity.ChestOf(place).Picture);
        ownPlace.Text = RankedActivity.IsPlace(place) ? $"{place}" : "-";
        if (hasEnded && myPm != null && !isRewarded)
            claim.Label.Words = TextId.Continue;
    }

    void ShowTime() => time.Text = UIActFinishOpen.RaceTime(Race.TimeLeft);

    void Claim()
    {
        if (myPm is not { } place)
        {
            UIManager.LoadPanel<UINoConnect>(CanvasType.UITips);
            return;
        }
        Close();
        Race.Claim(place);
    }
}
