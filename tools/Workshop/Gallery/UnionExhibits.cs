/*
 * Leads from the main screen into the team and ranking screens, and stops where each is to be
 * seen. The helpers build on one another: JoinList opens the list of teams, View searches it for
 * one and opens its details, and Join uses both to enter Team. Exhibits that show a member's view
 * call Join before they load their panel. Steps that depend on the server wait for a named control
 * to appear before going on.
 */
namespace LunarCouturier.Workshop;

/// <summary>The team screens, in a team that the rival players of the local server have filled.</summary>
static class UnionExhibits
{
    /// <summary>
    /// Has to be a team that the server's search can find, as View waits for a control named after
    /// it.
    /// </summary>
    const string Team = "Velvet Hour";

    [Exhibit]
    static void UIUnion(Journey game) => JoinList(game);

    [Exhibit]
    static void UIUnion_Create(Journey game)
    {
        JoinList(game).Tap("Create").Wait(0.3f).Tap("NameField").Type("Moon Ladies");
        // The ampersand, dash and heart put more than plain letters through the field.
        game.Tap("DescriptionField").Type("Friendly & chatty – lives sent within the hour ♥").Tap("LevelUp");
    }

    [Exhibit]
    static void UIUnionInfo(Journey game) => View(JoinList(game), "Moonlit Muses");

    [Exhibit]
    static void UIUnionInfo_Own(Journey game) => Join(game).Tap("Team Info").Wait(0.6f);

    [Exhibit]
    static void UIMyUnion(Journey game)
    {
        // The message mixes tags, quotes and Thai, and is long enough to wrap, so that the picture
        // shows how the chat draws each of them.
        Join(game)
            .Wait(0.5f)
            .Tap("Message")
            .Type("<b>Hello</b> \"team\" สวัสดีค่ะ, a very long first line that wraps")
            .Press(Key.Enter);
        game.Wait(1);
    }

    [Exhibit]
    static void UIEditUnion(Journey game)
    {
        Join(game);
        UIManager.LoadPanel(UIPanelType.UIEditUnion, CanvasType.UITips);
        game.Wait(0.6f);
    }

    [Exhibit]
    static void UIUnionIcon(Journey game)
    {
        // Needs no team: the panel is given its emblem directly.
        UIManager.LoadPanel<Game.Ui.UIUnionIcon>(CanvasType.UITips).SetTitleIcon(7);
        game.Wait(0.6f);
    }

    [Exhibit]
    static void UIUnionRaceOpen(Journey game)
    {
        Join(game);
        UIManager.LoadPanel(UIPanelType.UIUnionRaceOpen, CanvasType.UITips);
        game.Wait(0.6f);
    }

    [Exhibit]
    static void UIUnionSetting(Journey game)
    {
        UIManager.LoadPanel<Game.Ui.UIUnionSetting>(CanvasType.UITips).ReceiveType(EUnionSetType.Quit);
        game.Wait(0.6f);
    }

    [Exhibit]
    static void UIListRank(Journey game) => game.Tap("Rank").WaitFor("Rank 1").Wait(1.5f);

    /// <summary>At the end of the first page, which offers the next.</summary>
    [Exhibit]
    static void UIListRank_End(Journey game)
    {
        game.Tap("Rank").WaitFor("Rank 1").Wait(1.5f);
        // First throws if no ranking list is on the stage, so the scroll has to follow the wait
        // for "Rank 1".
        game.Run(() => game.Stage.Root.All<RecyclingList<RankItem>>().First().ScrollTo(48)).Wait(0.3f);
    }

    [Exhibit]
    static void UIListRank_Charm(Journey game) =>
        game.Tap("Rank").WaitFor("Rank 1").Tap("Charm").Tap("Country").WaitFor("Rank 1").Wait(1.5f);

    [Exhibit]
    static void UIListRank_Team(Journey game) =>
        game.Tap("Rank").WaitFor("Rank 1").Tap("Team").WaitFor("Rank 1").Wait(0.5f);

    /// <summary>Every emblem at once, in id order.</summary>
    [Exhibit]
    static void UnionEmblems(Journey game)
    {
        // Range takes a start and a count, so the ids run from 1 to EmblemCount inclusive.
        var grid = Kit.Grid(
            8,
            14,
            [.. Enumerable.Range(1, UnionController.EmblemCount).Select(emblem => UnionScreens.Emblem(emblem, 112))]
        );
        UIManager.RootOf(CanvasType.UITips).Add(Kit.Backdrop().With(grid));
        game.Wait(0.3f);
    }

    /// <summary>
    /// One known team in the list is the sign that the list has been filled.
    /// </summary>
    static Journey JoinList(Journey game) => game.Tap("Teams").WaitFor("Union Couture Cats").Wait(0.3f);

    /// <summary>
    /// The result is awaited before "View" is tapped: for "Moonlit Muses" that is the control
    /// "Union Moonlit Muses".
    /// </summary>
    static Journey View(Journey game, string union) =>
        game.Tap("SearchField").Type(union).Tap("Search").WaitFor($"Union {union}").Tap("View").Wait(0.8f);

    /// <summary>
    /// Enters Team and returns only when the screen is ready for the next step.
    /// </summary>
    internal static Journey Join(Journey game)
    {
        View(JoinList(game), Team).Tap("Join").WaitFor("My Team").Wait(1.1f);
        // This panel does not have to come up. If it does, it must be closed and gone before an
        // exhibit can go on.
        if (game.Sees(nameof(UIPanelType.recharge)))
            game.Tap("Tap to continue").WaitUntilGone(nameof(UIPanelType.recharge));
        // Holds on until guildMes has been emptied, then half a second more.
        return game.WaitUntil(() => UnionController.ins.guildMes.Count == 0).Wait(0.5f);
    }
}
