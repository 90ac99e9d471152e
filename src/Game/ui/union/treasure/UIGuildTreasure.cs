using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The union treasure: the tools the members use in won levels fill the team's bar, whose four chests each member
/// opens once, and the members are ranked by what they brought.
/// </summary>
sealed partial class UIGuildTreasure : UIBase
{
    static ActivityData? Activity => DataMgr.GetActInfo(ActityType.公会宝藏);

    public override void UIRegister()
    {
        base.UIRegister();
        GuildTreasure.ins.uiGuildTreasure = this;
    }

    public override void UIUpdate()
    {
        text_guildName.Text = UnionController.ins.guildData.name ?? "";
        if (Activity is not { } treasure || treasure is { isEndAcitbity: true, isGetReward: true })
            return;
        long? end = treasure.isEndAcitbity ? treasure.End : null;
        countDowntime.SetCountTime(() => end == null ? treasure.SecondsLeft(Network.instance.cursertime) : 0);
        // Every refresh reads the members afresh: converting a page twice would list it twice.
        (DataMgr.TreasureHumainRankData, DataMgr.tempTreasureHumainRankData) = ([], []);
        Ask(end, union: true, () => Ask(end, union: false, Show));
    }

    static void Ask(long? end, bool union, Action then)
    {
        if (end is { } ended)
            DataMgr.GetHistoryRankData(ended, then, union);
        else
            DataMgr.GetTreasureRankData(then, union);
    }

    void Show()
    {
        if (!IsLive)
            return;
        DataMgr.AddTreasureData();
        list.Count = DataMgr.TreasureHumainRankData.Count;
        pro.SetTreasureProgress((int)(DataMgr.TreasureData?.unionNumber ?? 0));
    }

    /// <summary>Shows what a chest holds. Past the last chest there is nothing to show, and the tip goes.</summary>
    public void UIUpdataReward(int id)
    {
        if (Activity is not { } treasure)
            return;
        var row = PreGress.TreasureRows(treasure).Find(box => (int?)box["ID"] == id + 1);
        if (row == null || pro.listBox.ElementAtOrDefault(id) is not { } box)
        {
            fri.Active = false;
            return;
        }
        var rewards = Enumerable
            .Range(1, 6)
            .Select(n => Uri.UnescapeDataString((string?)row[$"rewards{n}"] ?? "0"))
            .Where(reward => reward != "0")
            .Select(reward => reward.Replace('*', ','));
        fri.SetInfo(id, string.Join('&', rewards), box.WorldPosition);
    }

    public override void UIClose()
    {
        (DataMgr.tempTreasureHumainRankData, DataMgr.TreasureHumainRankData) = ([], []);
        base.UIClose();
    }
}

/// <summary>Holds the open treasure panel.</summary>
sealed class GuildTreasure : Single<GuildTreasure>
{
    public UIGuildTreasure? uiGuildTreasure;

    public void Hide() => UIManager.RemovePanel(UIPanelType.UIGuildTreasure);

    public void UIUpdataReward(int id) => uiGuildTreasure?.Alive()?.UIUpdataReward(id);
}
