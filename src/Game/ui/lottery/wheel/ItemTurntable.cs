/*
 * Shows one row of the wheel's reward table: SetData parses its rewards, and the first of them
 * alone decides the caption, whether the prize takes taps, and which preview OnTap opens.
 * CountText is static because the chances sheet words its amounts with it too, so wheel and sheet
 * agree.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The prize of one sector, drawn on the wheel so that it turns with it.</summary>
sealed class ItemTurntable : Node
{
    const float Side = 132;

    public readonly KrvButton btnSelf;
    public readonly Image imgIcon;
    public readonly Caption txtCount;
    public Class_TurntableRewards? data;
    public List<ShowItemInfo> itemInfos = [];

    public ItemTurntable()
    {
        Size = new(Side);
        imgIcon = new Image().Sized(Side);
        btnSelf = Add(Kit.Tappable(imgIcon, OnTap));
        txtCount = Add(Kit.Text("", Styles.Count with { Size = 34 }, Side + 20, 46).At(0, -Side / 2 + 4));
    }

    /// <summary>
    /// Falls back to an empty string before SetData or for a row without rewards, so the pattern
    /// checks below need no null case.
    /// </summary>
    string First => itemInfos.FirstOrDefault()?.rewardName ?? "";

    public void SetData(Class_TurntableRewards row)
    {
        (data, itemInfos) = (row, ShowItemInfo.Parse(row.rewards));
        // The picture goes by the row's id, not by the reward, so each row needs an icon of its
        // own number.
        imgIcon.Sprite = ABManager.LoadResource<Sprite>(DataPath.TurntableRewardsIcon + $"{row.id}");
        // Frames and backgrounds are not in this list: their caption stays active, but CountText
        // leaves it blank.
        txtCount.Active = First is not (ItemId.Prize.GarmentB or ItemId.Prize.GarmentA or ItemId.Shown.Suit);
        txtCount.Text = CountText(itemInfos.FirstOrDefault());
        // Greying would read as locked, so a prize with nothing to show simply takes no taps.
        btnSelf.IgnoresInput =
            First
                is not (
                    ItemId.Prize.GarmentB
                    or ItemId.Prize.GarmentA
                    or ItemId.Prize.HeadFrame
                    or ItemId.Prize.Background
                    or ItemId.Shown.Suit
                );
    }

    /// <summary>Minutes read "30M", money "x1000"; garments, frames and backgrounds go without.</summary>
    public static string CountText(ShowItemInfo? reward) =>
        reward?.rewardName switch
        {
            null or ItemId.Prize.GarmentB or ItemId.Prize.GarmentA or ItemId.Shown.Suit => "",
            ItemId.Prize.HeadFrame or ItemId.Prize.Background => "",
            var id when ItemId.IsTimed(id) => $"{reward.number}M",
            _ => $"x{reward.number}",
        };

    void OnTap()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        switch (First)
        {
            case ItemId.Prize.GarmentB or ItemId.Prize.GarmentA:
                // One case serves both garments, so First is compared again to choose the
                // argument: 2 for GarmentB, 1 for GarmentA.
                UIManager.LoadPanel<UIShowCloth>(CanvasType.UITips).SetQuqlity(First == ItemId.Prize.GarmentB ? 2 : 1);
                break;
            case ItemId.Prize.HeadFrame:
                UIManager.LoadPanel(UIPanelType.UIHeadFramePreview, CanvasType.UITips);
                break;
            case ItemId.Prize.Background:
                UIManager.LoadPanel(UIPanelType.UIBackgroundPreview, CanvasType.UITips);
                break;
        }
    }
}
