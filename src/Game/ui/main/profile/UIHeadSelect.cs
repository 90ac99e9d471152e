/*
 * Lets the player try portraits and frames on a draft, held in icon and iconbg, before saving.
 * UIEventRegister starts two routines that fill the shelves cell by cell. A tap goes through
 * HeadEvent or ChooseFrame, which either opens a hint for a locked choice or calls Preview to
 * change the draft and redraw. Submit checks the name, and Store writes the draft to the record
 * when the ad call runs its callback.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Edits the portrait, the frame and the name. Nothing reaches the record until Submit.</summary>
sealed partial class UIHeadSelect : UIBase
{
    const float CellInterval = 0.05f;

    /// <summary>
    /// Holds only the cells made so far, so UIUpdate can run while the shelves are still filling.
    /// </summary>
    readonly List<HeadIconItem> curTrf = [];
    readonly Dictionary<int, RoleHead> curRoleHead = [];

    int icon = DataMgr.data.icon;
    int iconbg = DataMgr.data.iconbg;

    public override void UIUpdate()
    {
        头像.SetKuang(iconbg, icon);
        curTrf.ForEach(cell => cell.SetIcon(icon));
        foreach (var (frame, cell) in curRoleHead)
            cell.SetSelect(frame, iconbg);
    }

    public override void UIEventRegister()
    {
        Playername.Text = DataMgr.data.name ?? "";
        // Neither routine is awaited, so both shelves fill side by side while the panel is already
        // in use.
        _ = InitHead();
        _ = InitHeadBg();
    }

    static bool IsUsable(int frame) => DataMgr.HasIconBg((IconBgType)frame);

    static UIHint Hint() => UIManager.LoadPanel<UIHint>(CanvasType.UITips);

    /// <summary>One cell at a time, so that no single frame has to draw all the portraits.</summary>
    async Routine InitHead()
    {
        foreach (var row in headExc.list.Values)
        {
            var cell = new HeadIconItem((int)row.ID, CellSide);
            // A condition of 0 means no lock. Any other number is the key of a suit that the
            // player must own.
            cell.imgLock.Active =
                row.unlockcondition != 0 && !DataMgr.data.ownSuit.ContainsKey($"{row.unlockcondition}");
            curTrf.Add(cell);
            heads.Add(Kit.Tappable(cell, () => HeadEvent(cell)).Named($"Head{row.ID}"));
            await Wait(CellInterval);
            // Reads the draft after the wait, so a portrait chosen meanwhile is the one marked.
            cell.SetIcon(icon);
        }
    }

    /// <summary>The usable frames come first, the newest of them on top.</summary>
    async Routine InitHeadBg()
    {
        // Usable ids are negated for the sort. With 2 and 5 usable and 1 and 3 locked, the keys
        // are -5, -2, 1 and 3, which gives the order 5, 2, 1, 3.
        foreach (var frame in iconBgExc.list.Keys.Select(id => (int)id).OrderBy(id => IsUsable(id) ? -id : id))
        {
            var cell = curRoleHead[frame] = frames.Add(new RoleHead(CellSide).Named($"Frame{frame}"));
            cell.SetKuang(frame, 1);
            cell.SetIconVisible(false);
            cell.SetSelect(frame, iconbg);
            cell.SetClickCallback(() => ChooseFrame(frame));
            cell.imgLock.Active = !IsUsable(frame);
            // Only a frame held for a limited time counts down, from its expiry less the current
            // time.
            if (IsUsable(frame) && DataMgr.GetIconBgTime((IconBgType)frame) is not DataMgr.Forever and var expiry)
                cell.SetCountDown(expiry - Network.instance.cursertime);
            await Wait(CellInterval);
        }
    }

    void HeadEvent(HeadIconItem cell)
    {
        // The lock is the one set when the cell was made, and the hint shows the portrait in the
        // recorded frame, not the drafted one.
        if (cell.imgLock.Active)
            Hint().SetIconInfo(DataMgr.data.iconbg, cell.Icon);
        else
            Preview(cell.Icon, iconbg);
    }

    void ChooseFrame(int frame)
    {
        // Asks again at the tap, so a frame that has run out since its cell was made opens the
        // hint.
        if (IsUsable(frame))
            Preview(icon, frame);
        else
            Hint().SetInfo(icon, frame, hintType.unLock);
    }

    void Preview(int portrait, int frame)
    {
        (icon, iconbg) = (portrait, frame);
        UIUpdate();
        头像.Scaled(0.85f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    void Submit()
    {
        if (Playername.Text is var name && UISetNickName.Accepts(name))
            ShowAdsEvent.InstanceAds("保存nickName准备", "保存nickName", () => Store(name));
    }

    void Store(string name)
    {
        Close();
        DataMgr.SetIcon(icon);
        DataMgr.SetIconBg(iconbg);
        DataMgr.ChangeMarks(MarksType.设置头像次数);
        DataMgr.SetNickName(name);
        UIManager.LoadTipe(TextId.SaveSucceeded);
    }
}
