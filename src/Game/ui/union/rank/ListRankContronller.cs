using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Ui;

enum EnumListRankTog
{
    Freiend,
    Player,
    Team,
    Global,
    City,
    charm,
    charmGlobal,
    charmCity,
}

/// <summary>The rows of one rank list as far as they have been read, and the player's own.</summary>
sealed class RankBoardList(Rank board, bool isCountry)
{
    public readonly Rank board = board;
    public readonly bool isCountry = isCountry;
    public readonly List<ListRankInfoItem> rows = [];
    public ListRankInfoItem? own;

    /// <summary>Reads the page after the rows held. Rows that it already has are not added again.</summary>
    public void LoadNext(Action done) =>
        DataMgr.GetRankPage(
            board,
            rows.Count,
            isCountry,
            (page, self) =>
            {
                if (page != null)
                {
                    rows.AddRange(
                        page.Where(row => row.Place == rows.Count + 1 || row.Place > rows.Count)
                            .Take(DataMgr.RankPageSize)
                    );
                    own = self ?? own;
                }
                done();
            }
        );
}

/// <summary>The rank lists, which outlive the panel; opening it reads them afresh.</summary>
sealed class ListRankContronller
{
    public static readonly ListRankContronller instance = new();

    public UIListRank? uiListRank;
    public RankBoardList list_Info = new(Rank.newLevelRank, false);
    public RankBoardList city_list_Info = new(Rank.newLevelRank, true);
    public RankBoardList charmWorld = new(Rank.glamour, false);
    public RankBoardList charmCity = new(Rank.glamour, true);
    public RankBoardList gdList = new(Rank.guildRank, false);
    public RankBoardList gdCity = new(Rank.guildRank, true);

    /// <summary>Forgets every row and every page in flight.</summary>
    public void ListRankInit()
    {
        DataMgr.ForgetRankRequests();
        (list_Info, city_list_Info) = (new(Rank.newLevelRank, false), new(Rank.newLevelRank, true));
        (charmWorld, charmCity) = (new(Rank.glamour, false), new(Rank.glamour, true));
        (gdList, gdCity) = (new(Rank.guildRank, false), new(Rank.guildRank, true));
    }
}
