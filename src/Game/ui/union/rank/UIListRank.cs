using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Where the player stands: by level and crowns or by charm, in the world or her country, and her team among the
/// teams. Three heroines above a player list wear the outfits of the top rows in sight.
/// </summary>
sealed partial class UIListRank : UIBase, IUpdate
{
    /// <summary>A place among the world's most charming that the platform hears of, once.</summary>
    public const int CharmMilestonePlace = 50;

    static ListRankContronller Lists => ListRankContronller.instance;

    EnumListRankTog tab = EnumListRankTog.Player;
    bool isCharm;
    bool isCountry;
    bool isTeamCountry;
    RankBoardList shown = Lists.list_Info;

    /// <summary>The list on the screen.</summary>
    public RankBoardList Shown => shown;
    int showcaseTop = -1;

    /// <summary>The heroines are shadows while the player list moves, which spares dressing them at every row.</summary>
    bool isVeiled;
    float lastOffset;

    public override void UIRegister()
    {
        Lists.uiListRank = this;
        base.UIRegister();
    }

    public override void UIEventRegister()
    {
        if (DataMgr.data.name != Network.instance.userdata.nickname && !string.IsNullOrEmpty(DataMgr.data.name))
            DataMgr.SetNickName(DataMgr.data.name);
        DataMgr.UnLoadRank();
        Lists.ListRankInit();
        SetTogStata(EnumListRankTog.Player);
    }

    public void SetTogStata(EnumListRankTog toggle)
    {
        switch (toggle)
        {
            case EnumListRankTog.Freiend:
                // There are no friends to rank yet, so the tab says so and hands back to the players.
                UIManager.LoadTipe(TextId.TabComingSoon);
                (tab, tabs.Selected) = (EnumListRankTog.Player, (int)EnumListRankTog.Player);
                break;
            case EnumListRankTog.Player:
                tab = toggle;
                break;
            case EnumListRankTog.Team:
                // The teams start again from the world's first page each time.
                (tab, isTeamCountry, teamScopes.Selected) = (toggle, false, 0);
                Restart(Lists.gdList);
                Restart(Lists.gdCity);
                break;
            case EnumListRankTog.Global or EnumListRankTog.City:
                (isCharm, isCountry) = (false, toggle == EnumListRankTog.City);
                Restart(isCountry ? Lists.city_list_Info : Lists.list_Info);
                break;
            case EnumListRankTog.charmGlobal or EnumListRankTog.charmCity:
                (isCharm, isCountry) = (true, toggle == EnumListRankTog.charmCity);
                break;
        }
        Show();
    }

    void SetTeamScope(bool country)
    {
        isTeamCountry = country;
        Restart(country ? Lists.gdCity : Lists.gdList);
        Show();
    }

    /// <summary>A level or team list that is chosen again is read again from its first page.</summary>
    static void Restart(RankBoardList board)
    {
        DataMgr.ForgetRankRequests();
        board.rows.Clear();
        board.own = null;
    }

    void Show()
    {
        (players.Active, teams.Active) = (tab == EnumListRankTog.Player, tab == EnumListRankTog.Team);
        shown =
            tab == EnumListRankTog.Team ? (isTeamCountry ? Lists.gdCity : Lists.gdList)
            : isCharm ? (isCountry ? Lists.charmCity : Lists.charmWorld)
            : isCountry ? Lists.city_list_Info
            : Lists.list_Info;
        var list = tab == EnumListRankTog.Team ? teamList : playerList;
        list.Count = shown.rows.Count;
        list.Refresh();
        list.Offset = 0;
        lastOffset = playerList.Offset;
        showcaseTop = -1;
        ShowOwn();
        if (shown.rows.Count == 0)
            LoadMore(list, shown, () => { });
        FollowTop();
    }

    void ShowOwn()
    {
        var own = tab == EnumListRankTog.Team ? teamOwn : playerOwn;
        own.Active = shown.own != null || shown.board == Rank.newLevelRank;
        var mine =
            shown.own
            ?? new ListRankInfoItem(
                DataMgr.LevelScore,
                DataMgr.data.iconbg,
                DataMgr.data.icon,
                1000,
                DataMgr.data.name ?? "",
                DataMgr.IsVip(),
                DataMgr.GetUseDress(),
                DataMgr.data.uid,
                isCountry ? Network.instance.userdata.country : ""
            );
        if (own.Active)
            own.SetInfo(Current(mine), shown.board);
    }

    /// <summary>
    /// The server knows the player's place and score; how she looks and what she is called come from her record, which
    /// may be newer. A team's entry is the team's.
    /// </summary>
    ListRankInfoItem Current(ListRankInfoItem mine) =>
        shown.board switch
        {
            Rank.guildRank => mine,
            Rank.newLevelRank => mine with
            {
                Frame = DataMgr.data.iconbg,
                Portrait = DataMgr.data.icon,
                Name = DataMgr.data.name ?? "",
                IsVip = DataMgr.IsVip(),
                Outfit = DataMgr.GetUseDress(),
            },
            _ => mine with
            {
                Frame = DataMgr.data.iconbg,
                Portrait = DataMgr.data.icon,
                Name = DataMgr.data.name ?? "",
            },
        };

    /// <summary>A page that arrives for a list no longer shown only fills that list.</summary>
    void LoadMore(RecyclingList<RankItem> list, RankBoardList board, Action done) =>
        board.LoadNext(() =>
        {
            done();
            if (board == Lists.charmWorld && board.own is { Place: >= 1 and <= CharmMilestonePlace })
                DataMgr.世界魅力榜50();
            if (!Exists || board != shown)
                return;
            list.Count = board.rows.Count;
            ShowOwn();
            showcaseTop = -1;
            FollowTop();
        });

    void Fill(RankItem row, int index) => row.SetInfo(shown.rows[index], shown.board);

    public void Update(float dt)
    {
        if (tab != EnumListRankTog.Player)
            return;
        var moving = playerList.IsDragging || playerList.Offset != lastOffset;
        lastOffset = playerList.Offset;
        if (moving == isVeiled)
            return;
        isVeiled = moving;
        if (isVeiled)
            Array.ForEach(showcase, heroine => heroine.Veil());
        else
        {
            showcaseTop = -1;
            FollowTop();
        }
    }

    /// <summary>The three heroines wear the outfits of the three rows at the top of the view, once it is still.</summary>
    void FollowTop()
    {
        if (tab != EnumListRankTog.Player || isVeiled)
            return;
        var top = playerList.Shown.Count > 0 ? playerList.Shown.Keys.Min() : 0;
        if (top == showcaseTop && shown.rows.Count > 0)
            return;
        showcaseTop = top;
        foreach (var (slot, heroine) in showcase.Index())
            heroine.Show(shown.rows.ElementAtOrDefault(top + slot));
    }
}
