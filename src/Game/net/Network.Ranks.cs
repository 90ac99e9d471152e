using LunarCouturier.Game.Record;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

sealed partial class Network
{
    const int PageSize = 100;

    /// <summary>When each cached page was last refreshed in this run.</summary>
    readonly Dictionary<string, long> pmCacheTime = [];

    readonly Dictionary<string, PMData> tempRankData = [];

    public void UploadPM(int pmtype, long ceng, long end, Reply? callback) =>
        UploadPM(pmtype, ceng, end, "", "", callback);

    public void UploadPM(int pmtype, long ceng, long end, string ext1, Reply? callback) =>
        UploadPM(pmtype, ceng, end, ext1, "", callback);

    /// <summary>Enters the score <paramref name="ceng"/> on a board, for the period that lasts until <paramref name="end"/>.</summary>
    public void UploadPM(int pmtype, long ceng, long end, string ext1, string ext2, Reply? callback, int limit = 0)
    {
        var fields = AboutBoard(pmtype, userdata.country, userdata.continent);
        fields["ceng"] = ceng;
        fields["ext1"] = ext1;
        fields["ext2"] = ext2;
        fields["icon"] = userdata.icon;
        fields["iconk"] = userdata.iconk;
        fields["end"] = end;
        fields["pmlimit"] = limit;
        RequestBoard(ServerConfig.uploadpm, fields, callback);
    }

    /// <summary>A page of the running period: its rows are the reply's "list", and the own row its "data".</summary>
    public void GetPM(
        int pmtype,
        string country,
        string continent,
        Reply? callback,
        bool needsum = false,
        int count = PageSize,
        int start = 0,
        long group = 0
    ) =>
        RequestBoard(
            ServerConfig.getpm,
            AboutPage(new(pmtype, country, continent, start, count, group), needsum),
            callback
        );

    /// <summary>A page of the period that ended at <paramref name="end"/>, also merged into its temporary board.</summary>
    public void GetPMHist(
        int pmtype,
        long end,
        string country,
        string continent,
        Reply? callback,
        int count = PageSize,
        int start = 0,
        long group = 0,
        bool needsum = false
    )
    {
        var fields = AboutPage(new(pmtype, country, continent, start, count, group), needsum);
        fields["end"] = end;
        RequestBoard(ServerConfig.getpmhist, fields, OnReply);

        void OnReply(bool ok, JObject reply)
        {
            if (ok)
                SaveTempRankData(HistoryKey(pmtype, country, continent), reply);
            else if (reply.Error == ErrorCode.Fail)
                ClearTempRankDataHist(pmtype, country, continent);
            callback?.Invoke(ok, reply);
        }
    }

    /// <summary>The rows whose scores are nearest to <paramref name="ceng"/>.</summary>
    public void GetMatch(int pmtype, int ceng, string country, string continent, Reply? callback, int count)
    {
        var fields = AboutBoard(pmtype, country, continent);
        fields["ceng"] = ceng;
        fields["count"] = count;
        RequestBoard(ServerConfig.getmatch, fields, callback);
    }

    /// <summary>
    /// Calls back once: at once with the cached page if there is one, else with the server's. A cached page is
    /// refreshed for the next call, at most every <paramref name="interval"/> seconds.
    /// </summary>
    public void GetPMCache(
        int interval,
        int pmtype,
        string country,
        string continent,
        Reply? callback,
        bool needsum = false,
        int count = PageSize,
        int start = 0,
        long group = 0
    )
    {
        var key = new Page(pmtype, country, continent, start, count, group).Key;
        var deliver = Before(callback, reply => SaveTempRankData(BoardKey(pmtype, country, continent), reply));
        var cached = GetCacheData(key);
        if (cached != null)
        {
            deliver(true, cached);
            if (pmCacheTime.TryGetValue(key, out var refreshed) && Math.Abs(GetCurTime() - refreshed) < interval)
                return;
        }
        GetPM(pmtype, country, continent, OnReply, needsum, count, start, group);

        void OnReply(bool ok, JObject reply)
        {
            if (ok)
            {
                pmCacheTime[key] = GetCurTime();
                SaveCache(key, reply);
            }
            else if (reply.Error == ErrorCode.Fail)
                ClearCache(key);
            if (cached == null)
                deliver(ok, reply);
        }
    }

    /// <summary>Merges a page into a temporary board, which only ever grows, and ranks the board anew.</summary>
    public void SaveTempRankData(string boardKey, JObject reply)
    {
        if (!tempRankData.TryGetValue(boardKey, out var board))
            tempRankData[boardKey] = board = new() { rankList = [], myRank = new() };
        board.myRank.SetData(reply["data"]);
        if (!reply.Rows("list").Any())
            return;
        foreach (var row in reply.Rows("list"))
        {
            if (board.rankList.Find(held => held.sid == (string?)row["pm_sid"]) is { } held)
                held.SetData(row);
            else
                board.rankList.Add(new(row));
        }
        board.Renumber();
    }

    public PMData? GetTempRankData(int pmtype, string country, string continent) =>
        tempRankData.GetValueOrDefault(BoardKey(pmtype, country, continent));

    public PMData? GetTempRankDataHist(int pmtype, string country, string continent) =>
        tempRankData.GetValueOrDefault(HistoryKey(pmtype, country, continent));

    public bool ClearTempRankData(
        int pmtype,
        string country,
        string continent,
        int start = 0,
        int count = PageSize,
        long group = 0
    ) => Forget(new(pmtype, country, continent, start, count, group), BoardKey(pmtype, country, continent));

    public bool ClearTempRankDataHist(
        int pmtype,
        string country,
        string continent,
        int start = 0,
        int count = PageSize,
        long group = 0
    ) => Forget(new(pmtype, country, continent, start, count, group), HistoryKey(pmtype, country, continent));

    static string BoardKey(int pmtype, string country, string continent) => $"{pmtype}cn{country}ct{continent}";

    static string HistoryKey(int pmtype, string country, string continent) =>
        BoardKey(pmtype, country, continent) + "hist";

    bool Forget(Page page, string boardKey)
    {
        ClearCache(page.Key);
        return tempRankData.Remove(boardKey);
    }

    Fields AboutBoard(int pmtype, string country, string continent) =>
        FromPlayer(
            new()
            {
                ["pmtype"] = pmtype,
                ["country"] = country,
                ["continent"] = continent,
            }
        );

    Fields AboutPage(Page page, bool needsum)
    {
        var fields = AboutBoard(page.Type, page.Country, page.Continent);
        fields["needsum"] = needsum ? 1 : 0;
        fields["count"] = page.Count;
        fields["start"] = page.Start;
        fields["group"] = page.Group;
        return fields;
    }

    void RequestBoard(string path, Fields fields, Reply? callback) =>
        Request(GameServer(path), fields, Expecting(callback, (Nothing, ErrorCode.Fail)));

    readonly record struct Page(int Type, string Country, string Continent, int Start, int Count, long Group)
    {
        public string Key => $"{Type}s{Start}c{Count}cn{Country}ct{Continent}g{Group}";
    }
}
