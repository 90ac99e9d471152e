using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Hands out what an ended fashion pass still owes. The debt is kept in the saved record until it is claimed, so
/// neither a second list nor leaving the game loses any of it.
/// </summary>
sealed partial class UIGiveOutRewards : UIBase
{
    static List<ShowItemInfo> Owed => DataMgr.data.passLeftovers;

    public static void OfferLeftovers()
    {
        if (Owed.Count > 0)
            UIManager.LoadPanel<UIGiveOutRewards>(CanvasType.UITips);
    }

    /// <summary>Adds to what is owed.</summary>
    public void SetData(IEnumerable<ShowItemInfo> items)
    {
        Owed.AddRange(items);
        DataMgr.Save(forceSave: true);
        UIUpdate();
    }

    public override void UIUpdate()
    {
        cells.DestroyChildren();
        cells.Add(Kit.Grid(4, 12, [.. ShowItemInfo.Sum(Owed).Select(item => new ItemPassReward(170).SetData(item))]));
    }

    void Claim()
    {
        List<ShowItemInfo> items = [.. Owed];
        Owed.Clear();
        Close();
        DataMgr.Grant(items, "通行证");
        DataMgr.Commit();
        AudioMgr.Play(MusicAudio.获取奖励);
    }
}
