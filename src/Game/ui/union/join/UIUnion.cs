using System.Globalization;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>For a player without a team: find one to join, or found her own.</summary>
sealed partial class UIUnion : UIBase
{
    public const int ShortestName = 3;
    public const int LongestName = 10;

    static UnionController Unions => UnionController.ins;

    GuildData[] listed = [];
    int creatType;
    int requiredLevel;
    string language = Utility.GetLanguage(TextId.English);

    public override void UIRegister()
    {
        Unions.uiUnion = this;
        base.UIRegister();
    }

    public override void UIUpdate()
    {
        typeText.Words = creatType == 0 ? TextId.Open : TextId.Closed;
        levelText.Text = $"{requiredLevel}";
        languageText.Text = language;
        BtnInitStata();
    }

    /// <summary>Shows one of the two sections; the join list is redrawn from what was found last.</summary>
    public void RefreshCreatOrJoin(UnionTogType type)
    {
        (joinSection.Active, createSection.Active) = (type == UnionTogType.Join, type == UnionTogType.Creat);
        tabs.Selected = (int)type;
        if (type == UnionTogType.Join)
            OpenJoin();
    }

    /// <summary>
    /// The list draws from its own copy of what was found: a search empties the found unions at once, and the rows
    /// keep what they show until its reply is drawn.
    /// </summary>
    public void OpenJoin()
    {
        listed = [.. Unions.tempCacheGuildData.Take(DataMgr.JoinsPerList)];
        list.Count = listed.Length;
    }

    public void RefreshUnionIcon(int emblem) => logo.Show(Unions.defulCreatIcon = emblem);

    /// <summary>The chosen language's name, in the script of its own readers.</summary>
    public void RefreshUnionUserLanague(string text, LanguageType type)
    {
        languageText.Text = language = text;
        languageText.Style = languageText.Style with { Font = LanagueCtroller.NameFontOf(type) };
    }

    void Search() => DataMgr.GetGuildList(searchField.Text.Trim(), OpenJoin);

    void Clean()
    {
        searchField.Text = "";
        DataMgr.GetGuildList("", OpenJoin);
    }

    static void View(GuildData union) =>
        DataMgr.GetOtherGuildList(union.id, () => UIManager.LoadPanel<UIUnionInfo>(CanvasType.UITips));

    void FlipType()
    {
        creatType = 1 - creatType;
        UIUpdate();
    }

    void StepLevel(int direction)
    {
        requiredLevel = UnionScreens.SteppedLevel(requiredLevel, direction, DataMgr.data.curLevel);
        UIUpdate();
    }

    void BtnInitStata()
    {
        levelDown.Interactable = requiredLevel > 0;
        levelUp.Interactable = DataMgr.data.curLevel >= requiredLevel + UnionScreens.LevelStep;
    }

    void ChooseLogo() => UIManager.LoadPanel<UIUnionIcon>(CanvasType.UITips).SetTitleIcon(Unions.defulCreatIcon);

    static void ChooseLanguage() => UnionScreens.ChooseLanguage(OpenLanageType.unionLanague);

    public static bool IsGoodName(string name) =>
        new StringInfo(name.Trim()).LengthInTextElements is >= ShortestName and <= LongestName;

    void Create()
    {
        if (!DataMgr.IsVip())
        {
            UIManager.LoadTipe(TextId.BecomeVipToStartTeam);
            return;
        }
        var name = nameField.Text.Trim();
        if (!IsGoodName(name))
        {
            UIManager.LoadTipe(TextId.TeamNameLength);
            return;
        }
        var draft = new UnionDraft(
            name,
            Unions.defulCreatIcon,
            descriptionField.Text,
            creatType,
            language,
            requiredLevel
        );
        DataMgr.CreatUnion(
            draft,
            () =>
            {
                Unions.joinGuildData = null;
                DataMgr.GetGuildInfo(UnionScreens.EnterOwn, null);
            }
        );
    }
}
