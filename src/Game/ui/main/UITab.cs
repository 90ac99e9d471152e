/*
 * Drives the tab bar. A tap runs one of the event methods, which first calls Choose, then shows
 * its own screen and puts away panels of the others. Ranks and unions may stop to ask for a name,
 * and the unions also wait for GetGuildInfo, so their panels can open well after the tap. GetGuild
 * therefore checks utt again before it shows anything.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The order must match that in which Layout builds the tabs, as BtnInit compares these numbers
/// with places in anBtn: team is 2, so the third look lights up.
/// </summary>
enum UITabType
{
    main,
    shop,
    team,
    rank,
}

/// <summary>The bar that switches between the main screen, the wardrobe, the unions and the rank lists.</summary>
sealed partial class UITab : UIBase
{
    /// <summary>The tab that the player chose last. A late reply opens nothing for a tab that she has left.</summary>
    public UITabType utt { get; private set; }

    public static void ShowUnionsToJoin()
    {
        ShowUnionPanel(UIPanelType.UIUnion);
        DataMgr.GetGuildList("", () => UnionController.ins.SetUnionModel(UnionTogType.Join));
    }

    public static void ShowRanks()
    {
        HideUnions();
        Remove(UIPanelType.UIWardrobe, UIPanelType.UICollection);
        UIMain.SetShown(false);
        // The list shares the tab canvas with this bar, so it goes to the back to leave the bar on
        // top.
        UIManager.LoadPanel(UIPanelType.UIListRank, CanvasType.UITab)?.SendToBack();
    }

    public override void UIRegister()
    {
        base.UIRegister();
        MainController.instance.uitab = this;
        BtnInit(UITabType.main);
    }

    public override void UIEventRegister() => GuildTips.Wobble(10, 0);

    /// <summary>Marks a tab as the chosen one, and opens nothing.</summary>
    public void BtnInit(UITabType tab)
    {
        foreach (var (index, chosenLook) in anBtn.Index())
            chosenLook.Active = index == (int)tab;
    }

    public void SetGuildTips(bool isTip) => GuildTips.Active = isTip;

    public void HomeEvent()
    {
        Choose(UITabType.main);
        HideUnions();
        Remove(UIPanelType.UIListRank, UIPanelType.UIWardrobe, UIPanelType.UIDreamDress, UIPanelType.UICollection);
        UIMain.SetShown(true);
    }

    public void ShopEvent()
    {
        Choose(UITabType.shop);
        var hasBoutique = DreamDressController.instance.tempDreamDressData.Count > 0;
        UIManager.LoadPanel(hasBoutique ? UIPanelType.UICollection : UIPanelType.UIWardrobe);
        UIMain.SetShown(false);
        Remove(UIPanelType.UIListRank);
        HideUnions();
        UIDress.useTab = dressTab.hairUp;
    }

    public void guildEvent()
    {
        Choose(UITabType.team);
        // Being offline is checked before the level; a player exactly at UnionTabLevel gets
        // through.
        if (!UIMain.IsOnline)
            ShowUnionPanel(UIPanelType.UIUnionNoConnect);
        else if (DataMgr.data.curLevel < Balance.UnionTabLevel)
            ShowUnionPanel(UIPanelType.UIUnionOpen);
        else
        {
            (DataMgr.LoginGuildTips, GuildTips.Active) = (true, false);
            OnceNamed(GetGuild);
        }
    }

    public void RankEvent()
    {
        Choose(UITabType.rank);
        OnceNamed(ShowRanks);
    }

    /// <summary>Goes to the unions with no questions asked, for their introduction.</summary>
    public void EnterUnions()
    {
        Choose(UITabType.team);
        GetGuild();
    }

    static void Remove(params UIPanelType[] panels) => Array.ForEach(panels, UIManager.RemovePanel);

    static void HideUnions() => UnionController.HideUnion();

    static void ShowUnionPanel(UIPanelType panel)
    {
        UIManager.LoadPanel(panel);
        Remove(UIPanelType.UIListRank);
    }

    public static void ShowOwnUnion()
    {
        ShowUnionPanel(UIPanelType.UIMyUnion);
        DataMgr.GetGuildList("", null);
    }

    /// <summary>Where other players see her, the player first needs a name.</summary>
    static void OnceNamed(Action enter)
    {
        // An unnamed player gets the naming panel, which is handed the action; the tab is already
        // marked by then.
        if (DataMgr.data.FirstChangeName)
            enter();
        else
            UIManager.LoadPanel<UISetNickName>(CanvasType.UITips).action = enter;
    }

    /// <summary>
    /// The assignment yields the tab that BtnInit receives, so record and look change together.
    /// BtnInit alone moves only the look.
    /// </summary>
    void Choose(UITabType tab) => BtnInit(utt = tab);

    void GetGuild()
    {
        DataMgr.GetGuildInfo(() => IfStillWanted(ShowOwnUnion), () => IfStillWanted(ShowUnionsToJoin));

        void IfStillWanted(Action show)
        {
            // If she taps the rank tab before the reply comes, utt is rank and the reply shows
            // nothing; an active match screen blocks it too.
            if (utt == UITabType.team && MatchScene.This is not { Active: true })
                show();
        }
    }
}
