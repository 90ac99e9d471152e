using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>What the newcomer's rows share: reward lists, and granting a garment or a suit.</summary>
static class NewcomerGifts
{
    public const string Reason = "七日签到";

    static PlayerData Player => DataMgr.data;

    public static bool IsRunning => Player.checkInNewDay < 7;

    /// <summary>A counter's reading toward a target, as "$a" of a task's caption shows it.</summary>
    public static double Progress(EventTaskRow row) => DataMgr.GetMarksCount((MarksType)row.targetType);

    /// <summary>Shows rewards with the newcomer panel out of the way, and grants and saves them.</summary>
    public static void GrantItems(List<ShowItemInfo> rewards, string reason)
    {
        Recharge
            .Shared()
            .SetTitleActive(TextId.Rewards)
            .SetTips(TextId.TapToClaim)
            .SetInfo(
                rewards,
                () => UIManager.ActivePanel(UIPanelType.UINewComerRewards, false),
                () => UIManager.ActivePanel(UIPanelType.UINewComerRewards, true)
            );
        DataMgr.Grant(rewards, reason);
        DataMgr.Save(forceSave: true);
    }

    /// <summary>
    /// Shows a garment, named by its icon, or a suit, named by its number, on her and gives it. Its claim was saved
    /// before, so this saves again.
    /// </summary>
    public static void GrantWardrobe(string id)
    {
        UIManager.LoadPanel<UINewPreview>(CanvasType.UITips).SetData(id, true, "");
        DataMgr.Save(forceSave: true);
    }

    /// <summary>Shows a garment or a suit on her without giving it.</summary>
    public static void Preview(string id) =>
        UIManager.LoadPanel<UINewPreview>(CanvasType.UITips).SetData(id, false, "");
}
