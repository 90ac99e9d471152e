using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// What an ended competition paid. It grants each reward as it lists it, so Claim only closes it. The first union of
/// the race or the crazy match also earns a head frame for two weeks.
/// </summary>
sealed partial class UIUnionRaceReward : UIBase
{
    public void SetReward(List<string> rewards)
    {
        Show(TextId.TeamBattle, PlaceText(TextId.TeamBattleRank, DataMgr._guild), DataMgr._self);
        Fill(rewards, DataMgr._guild?.unionPm == 0 ? IconBgType.公会竞赛 : null);
    }

    public void SetAssReward(List<string> rewards)
    {
        Show(TextId.TeamOffer, Utility.GetLanguage(TextId.TeamOfferExpired), own: null);
        Fill(rewards, frame: null);
    }

    public void SetCrazyReward(List<string> rewards)
    {
        var union = DataMgr.unionCrazyData;
        var place = union == null ? "0" : $"{union.unionPm + 1}";
        Show(TextId.CrazyBoosters, Utility.GetLanguage(TextId.CrazyBoostersRank) + place, DataMgr.unionCrazySelfData);
        Fill(rewards, union?.unionPm == 0 ? IconBgType.疯狂爱消除 : null);
    }

    public void SetTreasureReward(List<string> rewards)
    {
        Show(TextId.TeamTreasureRewardTitle, Utility.GetLanguage(TextId.EventOverRewards), own: null);
        Fill(rewards, frame: null);
    }

    /// <summary>Everything was granted when it was listed; the screen behind may now settle the next competition.</summary>
    void Claim()
    {
        Close();
        UIManager.SendMsg();
    }

    static string PlaceText(int text, UnionRaceInfo? entry) =>
        Utility.GetLanguage(text).Replace("n%", entry == null ? "0" : $"{entry.unionPm + 1}");

    /// <summary>A member's own place has a second block; the offers and the treasure have none.</summary>
    void Show(int title, string first, UnionRaceInfo? own)
    {
        textTitle.Words = title;
        textMs1.Text = first;
        second.Active = title is TextId.TeamBattle or TextId.CrazyBoosters;
        if (second.Active)
            textMs2.Text = PlaceText(TextId.ContributionRank, own);
    }

    void Fill(List<string> rewards, IconBgType? frame)
    {
        var cells = 0;
        foreach (var reward in rewards)
        {
            if (reward.Split('*') is not [var item, var text] || !int.TryParse(text, out var count))
                continue;
            var cell = content.Add(new RaceBoxItem(CellSide));
            cell.SetInfo(item, RaceBoxItem.IsTimed(item) ? text : $"x{count}");
            DataMgr.RewardFromItemID(item, count, "");
            cells++;
        }
        头像.Active = frame != null;
        Arrange(cells);
        if (frame is not { } won)
            return;
        头像.SetKuang((int)won, DataMgr.data.icon);
        DataMgr.SetIconbg(won, DataMgr.FirstPlaceFrameSeconds);
        EventManager.AddUICallBack(
            EventName.头像框获取,
            () =>
                UIManager
                    .LoadPanel<UIHint>(CanvasType.UITips)
                    .SetInfo(DataMgr.data.icon, (int)won, hintType.obtain, DataMgr.FirstPlaceFrameSeconds)
        );
    }
}
