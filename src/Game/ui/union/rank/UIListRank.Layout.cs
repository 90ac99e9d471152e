/*
 * Builds the rank panel's controls and routes their taps to the half of the class that holds the
 * state. The top tabs and the two player switches go through SetTogStata, the team switch through
 * SetTeamScope. Both end in Show, which picks the board, shows the matching area and refills its
 * list. Layout has to run before either is called, because they use the fields assigned here.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIListRank
{
    const float ListWidth = 1040;

    /// <summary>How far the own row stands above the bar: clear of the chosen tab, which rises above the bar.</summary>
    const float OwnRowLift = UITab.ChosenHeight - UITab.BarHeight + 10;

    TabBar tabs = null!;
    TabBar teamScopes = null!;
    Node players = null!;
    Node teams = null!;
    RecyclingList<RankItem> playerList = null!;
    RecyclingList<RankItem> teamList = null!;
    RankItem playerOwn = null!;
    RankItem teamOwn = null!;
    /// <summary>
    /// Slot order matters: FollowTop gives slot 0 the top row in sight, then slots 1 and 2 the two
    /// rows after it.
    /// </summary>
    readonly RankHeroine[] showcase = [new(), new(), new()];

    /// <summary>
    /// The tab index is cast straight to EnumListRankTog, so the tabs must keep the order of its
    /// first values: 0 Freiend, 1 Player, 2 Team. The bar starts on 1, the players.
    /// </summary>
    protected override Node Layout() =>
        UnionScreens.Page(
            TextId.Rank,
            tabs = Kit.Tabs(
                    960,
                    index => SetTogStata((EnumListRankTog)index),
                    TextId.Friends,
                    TextId.Players,
                    TextId.Team
                )
                .Docked(Anchor.Top, 0, -20)
                .Set(bar => bar.Selected = 1),
            players = Players().Docked(Anchor.Top, 0, -160),
            teams = Teams().Docked(Anchor.Top, 0, -160).Hidden()
        );

    Node Players()
    {
        playerList = List().Named("PlayerList");
        // Each switch changes one half of the choice and takes the other from the current state:
        // with isCountry true, choosing charm gives charmCity.
        var kinds = Kit.Tabs(500, index => SetTogStata(Scoped(index == 1, isCountry)), TextId.Level, TextId.Charm);
        var scopes = Kit.Tabs(500, index => SetTogStata(Scoped(isCharm, index == 1)), TextId.World, TextId.Country);
        return Kit.Area(
            ListWidth,
            1380,
            Kit.Row(20, kinds.Scaled(0.85f), scopes.Scaled(0.85f)).Docked(Anchor.Top),
            Kit.Row(40, [.. showcase]).Docked(Anchor.Top, 0, -110),
            playerList.Sized(ListWidth, 570).Docked(Anchor.Bottom, 0, 160 + OwnRowLift),
            playerOwn = new RankItem(isOwn: true).Docked(Anchor.Bottom, 0, OwnRowLift)
        );
    }

    Node Teams()
    {
        teamList = List().Named("TeamList");
        teamScopes = Kit.Tabs(500, index => SetTeamScope(index == 1), TextId.World, TextId.Country);
        return Kit.Area(
            ListWidth,
            1380,
            teamScopes.Scaled(0.85f).Docked(Anchor.Top),
            teamList.Sized(ListWidth, 1040).Docked(Anchor.Top, 0, -120),
            teamOwn = new RankItem(isOwn: true).Docked(Anchor.Bottom, 0, OwnRowLift)
        );
    }

    RecyclingList<RankItem> List()
    {
        // Declared before it is built because the paging callback captures the variable. That
        // callback reads shown when a page is asked for, so one list serves whichever board is on
        // the screen then, and Fill takes its rows from the same board.
        RecyclingList<RankItem> list = null!;
        list = Kit.List(ListWidth, 620, () => new RankItem(), Fill);
        list.LoadPage = done => LoadMore(list, shown, done);
        list.Footer = LoadMoreTip.Under(list);
        return list;
    }

    static EnumListRankTog Scoped(bool charm, bool country) =>
        (charm, country) switch
        {
            (false, false) => EnumListRankTog.Global,
            (false, true) => EnumListRankTog.City,
            (true, false) => EnumListRankTog.charmGlobal,
            (true, true) => EnumListRankTog.charmCity,
        };
}
