/*
 * Fetches the tournament board on opening and fills the list, the player's own row and the
 * button's caption from the answer. Whether the running or the final board is asked for depends on
 * a flag read at construction, and both answers come back through CreatItem, which sets rows and
 * myPm. Claim needs myPm, so it has to wait for an answer that gives a place. UIUpdate and the
 * second tick keep the countdown and the button's state current.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The master tournament's board and stage rewards, with the next stage while it runs and the claim when it is over.</summary>
sealed partial class UIMasterRank : UIBase, IUpdate
{
    /// <summary>
    /// Read once when the panel is built, so the fetch and the button keep to one mode even if the
    /// tournament ends while it is open.
    /// </summary>
    readonly bool hasEnded = Masters.HasEnded;
    List<PMRank> rows = [];
    SecondTick second;

    /// <summary>The final place, once the server has told it.</summary>
    int? myPm;

    static RankedActivity Masters => RankedActivity.Masters;

    static PlayerData Player => DataMgr.data;

    public override void UIEventRegister()
    {
        DataMgr.SetActFirstTips(Masters.Kind);
        if (Masters.Current == null)
            Close();
        else if (hasEnded)
            Masters.FetchFinal(CreatItem);
        else
            Masters.FetchRunning(CreatItem);
    }

    public override void UIUpdate()
    {
        remain.Text = Utility.GetLanguage(TextId.RemainingMoves) + Player.masterMoves;
        stageRows.ForEach(row => row.Refresh());
        rewardWaits.Active = MasterItem.Claimable != null;
        ShowTime();
    }

    public void Update(float dt)
    {
        if (second.Passes(dt))
            ShowTime();
    }

    public void CreatItem(PMData? board)
    {
        // The answer can arrive after the panel has closed, when there is nothing left to fill.
        if (!IsLive)
            return;
        if (Masters.Current == null)
        {
            Leave();
            return;
        }
        rows = board?.rankList ?? [];
        list.Count = rows.Count;
        (mask.Active, myRank.Active, myPm) = (rows.Count == 0, rows.Count > 0, Masters.PlaceOn(board));
        maskText.Words = board == null && !Utility.IsConnectNetWork ? TextId.NetworkLost : TextId.BeatLevels;
        if (board != null)
            myRank.SetInfo(Masters, board.myRank, isMy: true);
        if (hasEnded && myPm is { } place && Masters.RewardOf(place) == "")
            action.Label.Words = TextId.Continue;
    }

    void ShowTime()
    {
        var left = Masters.TimeLeft;
        time.Text = left > 0 ? Utility.TransformationTime(left) : Utility.GetLanguage(TextId.Finish);
        // Once the tournament has ended the button stays usable; before that it needs both time
        // and a move, so 30 seconds with 0 moves disables it.
        action.Interactable = hasEnded || (left > 0 && Player.masterMoves > 0);
    }

    void Leave()
    {
        Close();
        UIManager.SendMsg();
    }

    void PlayStage()
    {
        Close();
        UIManager.LoadPanel<UIMasterReady>(CanvasType.UITips);
    }

    void Claim()
    {
        // No place is known until a board has supplied one; the panel then stays open beneath the
        // notice.
        if (myPm is not { } place)
        {
            UIManager.LoadPanel<UINoConnect>(CanvasType.UITips);
            return;
        }
        Close();
        Masters.Claim(place);
    }
}
