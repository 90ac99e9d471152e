using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>What the union screens have in common.</summary>
static class UnionScreens
{
    /// <summary>A screen between the title bar and the tab bar, which stays in front of it.</summary>
    public static Page Page(Words title, params ReadOnlySpan<Node?> content)
    {
        var page = Kit.Page(title, null);
        page.Body.Add(new Node("Room", content).Filling(new(0, 0, 0, UITab.BarHeight)));
        return page;
    }

    /// <summary>Leaves whatever union screen is open for the player's own team.</summary>
    public static void EnterOwn()
    {
        UnionController.HideUnion();
        UITab.ShowOwnUnion();
    }

    /// <summary>Back to the join list, after leaving a team.</summary>
    public static void EnterJoinList()
    {
        UnionController.HideUnion();
        UITab.ShowUnionsToJoin();
    }

    /// <summary>
    /// Play in a competition's introduction: a member goes on to the competition, and anyone else to the teams, to
    /// join one. The introduction closes either way.
    /// </summary>
    public static void EnterCompetition(UIBase introduction, UIPanelType competition, Func<UIMain, MainIcon>? icon) =>
        DataMgr.GetGuildInfo(
            () =>
            {
                UIManager.LoadPanel(competition, CanvasType.UITips);
                introduction.Close();
                if (icon != null && UIManager.Find<UIMain>() is { } main)
                    icon(main).Active = true;
            },
            () =>
            {
                UIManager.LoadTipe(TextId.JoinTeamFirst);
                UIManager.LoadPanel(UIPanelType.UIUnion);
                UIManager.RemovePanel(UIPanelType.UIListRank);
                DataMgr.GetGuildList("", () => UnionController.ins.SetUnionModel(UnionTogType.Join));
                introduction.Close();
            }
        );

    /// <summary>A value between two arrows, named after what it chooses.</summary>
    public static Row Chooser(Node value, Action left, Action right, string name) =>
        Kit.Row(
            10,
            Kit.IconButton(Glyph.Previous, left, Tone.Violet, 96).Named(name + "Left"),
            value,
            Kit.IconButton(Glyph.Next, right, Tone.Violet, 96).Named(name + "Right")
        );

    /// <summary>How far the level that a team asks for moves with one arrow.</summary>
    public const int LevelStep = 50;

    /// <summary>The level a team asks for, one step down or up: never below 0, nor above <paramref name="own"/>.</summary>
    public static int SteppedLevel(int level, int direction, int own)
    {
        var next = level + direction * LevelStep;
        return direction < 0 ? Math.Max(next, 0)
            : next <= own ? next
            : level;
    }

    /// <summary>Opens the language list to choose a team's language.</summary>
    public static void ChooseLanguage(OpenLanageType purpose)
    {
        LanagueCtroller.instace.type = purpose;
        UIManager.LoadPanel(UIPanelType.UILanagueSelect, CanvasType.UITips);
    }

    public static Image Emblem(int emblem, float side) =>
        new Image(UnionController.Load_AssetBoundGuildIcon(emblem)).Sized(side, side * 1.12f);

    public static void Show(this Image image, int emblem) =>
        image.Sprite = UnionController.Load_AssetBoundGuildIcon(emblem);
}
