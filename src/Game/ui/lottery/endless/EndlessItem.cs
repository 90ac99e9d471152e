/*
 * Shows one step of the chain and carries it from tap to reward. SetInfo loads the step, OnTap
 * checks its turn, and SetReward follows at once, after a payment or after enough videos.
 * SetReward pays, advances the activity's progress, asks the panel for the next row and removes
 * this one. That progress is shared with UIEndlessTreasure, and the controller's CreatItem list is
 * what lock refreshes go through, so both must be updated with each claim.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// One step of the endless treasure: its rewards, and a button of its kind. The lock is tested before anything is
/// paid or watched, and a step that was paid for is granted whatever happens to the activity meanwhile.
/// </summary>
sealed class EndlessItem : Node
{
    public const float RowHeight = 230;
    const string Source = "无尽宝藏";
    const int FirstProduct = 68;

    public readonly EndlessPayType type;
    public readonly PillButton buyEvent;
    public readonly Caption textPrice;
    public readonly Node imgLock;
    public readonly List<RaceBoxItem> props = [];
    /// <summary>
    /// What SetReward pays, by item id. SetInfo fills it, so that must run before a tap can grant
    /// anything.
    /// </summary>
    public readonly Dictionary<string, int> rewarDic = [];
    public int EndLessID;
    public EndLessData? eldata;
    public string cutAdsCount = "";

    public EndlessItem(EndlessPayType kind)
    {
        type = kind;
        Size = new(Kit.ContentWidth, RowHeight);
        var tile = Add(Kit.Tile(Kit.ContentWidth, RowHeight));
        var cells = tile.Add(Kit.Row(6).At(-96, 0));
        for (var i = 0; i < 4; i++)
            props.Add(cells.Add(new RaceBoxItem(120)));
        buyEvent = kind switch
        {
            EndlessPayType.Pay => Kit.Button("", OnTap, Tone.Mint, 230, 110),
            EndlessPayType.Ads => Kit.AdButton("", OnTap, 230, 110),
            _ => Kit.Button(TextId.Free, OnTap, Tone.Amber, 230, 110),
        };
        textPrice = buyEvent.Label;
        tile.Add(buyEvent.At(Kit.ContentWidth / 2 - 140, 0));
        var veil = new Node(
            new Box(Palette.Frost) { CornerRadius = 36 }.Filling(),
            Kit.Lock(84).At(-Kit.ContentWidth / 2 + 48, RowHeight / 2 - 48)
        );
        imgLock = Add(Kit.Tappable(veil.Sized(Size.X, Size.Y), () => UIManager.LoadTipe(TextId.ClaimPreviousOffer)));
    }

    static ActivityData? Activity => UIEndlessTreasure.Activity;

    /// <summary>
    /// With 4 steps claimed, only step 5 is next. Without an activity no step is.
    /// </summary>
    bool IsNext => Activity != null && UIEndlessTreasure.Claimed + 1 == EndLessID;

    public void SetInfo(EndLessData step)
    {
        eldata = step;
        rewarDic.Clear();
        var rewards = step.Rewards;
        foreach (var (i, cell) in props.Index())
        {
            cell.Active = i < rewards.Count;
            if (cell.Active)
                cell.SetInfo(rewards[i].rewardName, $"{rewards[i].number}");
        }
        foreach (var reward in rewards)
            rewarDic.TryAdd(reward.rewardName, reward.Count);
        (cutAdsCount, EndLessID) = (step.requirement, step.id);
        ShowPrice();
    }

    /// <summary>
    /// The veil also goes when there is no activity, but OnTap still refuses then, because IsNext
    /// is false.
    /// </summary>
    public void SetLock() => imgLock.Active = Activity != null && !IsNext;

    void ShowPrice()
    {
        if (eldata is not { } step)
            return;
        // An advertised step reads as watched/needed, such as 1/3; without an activity it keeps
        // its last text.
        textPrice.Text = step.type switch
        {
            EndlessPayType.Free => Utility.GetLanguage(TextId.Free),
            EndlessPayType.Pay => $"$ {step.requirement}",
            _ => Activity is { } activity ? $"{activity.curAdsCount}/{step.AdsNeeded}" : textPrice.Text,
        };
    }

    void OnTap()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (!IsNext)
        {
            UIManager.LoadTipe(TextId.ClaimPreviousOffer);
            return;
        }
        switch (type)
        {
            case EndlessPayType.Ads:
                ShowAdsEvent.ShowReward(Source, "无尽宝藏广告", Watched);
                break;
            case EndlessPayType.Pay:
                // Whole division maps ids to products in threes: steps 3 to 5 give 69, and step 6
                // gives 70.
                DataMgr.Pay(EndLessID / 3 + FirstProduct, _ => SetReward(paid: true), Source, "");
                break;
            default:
                SetReward();
                break;
        }
    }

    void Watched()
    {
        if (Activity is not { } activity || eldata is not { } step)
            return;
        // With three videos needed, the first two are saved and shown, and the third grants the
        // step. The count lives in the activity, not in this row, so it is reset for the next
        // advertised step before SetReward saves.
        if (++activity.curAdsCount >= step.AdsNeeded)
        {
            activity.curAdsCount = 0;
            SetReward();
            return;
        }
        DataMgr.Save(forceSave: true);
        ShowPrice();
        EndlessController.singleton.SetRefshLock();
    }

    /// <summary>Grants the step and moves the chain on. A purchase is honoured even if the activity has gone.</summary>
    void SetReward(bool paid = false)
    {
        var activity = Activity;
        if (activity == null && !paid)
            return;
        // The turn is tested again because a payment or video may finish long after the tap.
        if (activity != null && UIEndlessTreasure.Claimed + 1 != EndLessID)
        {
            UIManager.LoadTipe(TextId.ClaimPreviousOffer);
            if (!paid)
                return;
        }
        List<ShowItemInfo> granted = [];
        foreach (var (id, count) in rewarDic)
        {
            DataMgr.RewardFromItemID(id, count, "", ActionType.系统);
            granted.Add(new(id, count));
        }
        // Max keeps a late purchase of an earlier step from moving the chain back.
        if (activity != null)
            activity.Progress = Math.Max(activity.Progress, EndLessID);
        var chain = EndlessController.singleton;
        // Positions start at 0 and ids at 1. With steps 1 to 3 on show, claiming step 1 asks for
        // position 3, which is step 4. This relies on the sheet's ids running without gaps.
        if (EndLessID + 2 < chain.endlessData.Count)
            chain.uiEndlessTreasure?.NotityMessage(EndLessID + 2);
        Active = false;
        // Taken off the list before Destroy, so that later lock refreshes do not reach a removed
        // row.
        chain.CreatItem.Remove(this);
        if (activity != null && activity.Progress >= UIEndlessTreasure.LastStep)
        {
            DataMgr.RemoveActivity(ActityType.无尽宝藏, isAll: false);
            DataMgr.GetServerActivity();
            MainController.instance.uimain?.无尽宝藏.Set(icon => icon.Active = false);
        }
        // Saved before the reward popup opens, as the popup only shows what has already been
        // granted.
        DataMgr.Save(forceSave: true);
        Recharge
            .Shared()
            .SetInfo(
                granted,
                () => UIManager.ActivePanel(UIPanelType.UIEndlessTreasure, false),
                () =>
                {
                    // The panel returns first, then the locks are set again, which opens the step
                    // now next.
                    UIManager.ActivePanel(UIPanelType.UIEndlessTreasure, true);
                    chain.SetRefshLock();
                }
            )
            .SetTitleActive(TextId.Rewards)
            .SetTips(TextId.TapToClaim);
        UIManager.SendMsg();
        Destroy();
    }
}
