using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tools;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>One row of a rank list: a player, or a union with its emblem and counts.</summary>
sealed record ListRankInfoItem(
    long Score,
    int Frame,
    int Portrait,
    int Place,
    string Name,
    bool IsVip,
    string Outfit,
    string Sid,
    string Country
)
{
    public (long Level, long Crowns) LevelAndCrowns => Utility.GetRankData(Score);

    /// <summary>A union's own text: emblem first, the two counts last, and the name, commas and all, between.</summary>
    public static (int Emblem, string Name, int Members, int Most) UnionOf(string ext1)
    {
        var parts = ext1.Split(',');
        if (parts.Length < 4)
            return (1, ext1, 0, 0);
        return (
            int.TryParse(parts[0], out var emblem) ? emblem : 1,
            string.Join(',', parts[1..^2]),
            int.TryParse(parts[^2], out var members) ? members : 0,
            int.TryParse(parts[^1], out var most) ? most : 0
        );
    }
}

// The player's entries on the three rank boards, and the pages that the rank list reads.
static partial class DataMgr
{
    public const int RankPageSize = 50;

    static int rankRequest;

    /// <summary>Levels passed and crowns, in one number.</summary>
    public static long LevelScore => Utility.GetGrossRank(data.curLevel - 1, data.cupNumber);

    static string OwnLook => $"{data.iconbg}&{data.icon}&{IsVip()}";

    public static void UnLoadRank()
    {
        if (GMEntry.isGMMode || LevelScore == 0)
            return;
        var frame = data.iconbg == (int)IconBgType.普通 && IsVip() ? (int)IconBgType.VIP : data.iconbg;
        (network.userdata.icon, network.userdata.iconk) = (data.icon, frame);
        network.UploadPM((int)Rank.newLevelRank, LevelScore, data.mendUpdate, GetUseDress(), OwnLook, null);
    }

    public static void UnLoadGuildRank()
    {
        if (GMEntry.isGMMode)
            return;
        GetGuildInfo(
            () =>
            {
                var union = UnionLookups.ins.guildData;
                var ext1 = $"{union.icon},{union.name},{union.memberCount},{union.maxCount}";
                network.UploadPM((int)Rank.guildRank, union.score, network.week_end, ext1, null);
                if (isCanReQuest() && !LoginGuildTips)
                    UnionCalls?.Invoke();
            },
            () =>
            {
                if (data.curLevel > Balance.UnionTabLevel && !LoginGuildTips)
                    UnionCalls?.Invoke();
            }
        );
    }

    public static void UnLoadMlRank()
    {
        if (GMEntry.isGMMode)
            return;
        var score = GarmentScores.AllDressTotalScore();
        network.UploadPM((int)Rank.glamour, score, data.mendUpdate, GetUseDress(), OwnLook, null);
    }

    /// <summary>
    /// One page of a board, from the row after those held. Only the latest request brings rows; a failed or stale
    /// one answers with none, so that its list may ask again.
    /// </summary>
    public static void GetRankPage(
        Rank board,
        int held,
        bool isCountry,
        Action<List<ListRankInfoItem>?, ListRankInfoItem?> back
    )
    {
        var request = ++rankRequest;
        network.GetPM(
            (int)board,
            isCountry ? network.userdata.country : "",
            "",
            (ok, reply) =>
            {
                // A stale or failed page adds nothing, but its loader is free to ask again.
                if (request != rankRequest || !ok)
                {
                    back(null, null);
                    return;
                }
                var rows = reply.Rows("list").Select((row, index) => Entry(row, held + index + 1)).ToList();
                back(
                    rows,
                    reply["data"] is JObject { HasValues: true } own ? Entry(own, (int?)own["pm_paiming"] ?? 0) : null
                );
            },
            count: RankPageSize,
            start: held
        );
    }

    /// <summary>A later request makes the answer to an earlier one stale.</summary>
    public static void ForgetRankRequests() => rankRequest++;

    static ListRankInfoItem Entry(JToken row, int place)
    {
        var look = ((string?)row["pm_ext2"] ?? "").Split('&');
        return new(
            (long?)row["pm_ceng"] ?? 0,
            Math.Max(1, (int?)row["pm_iconk"] ?? 0),
            Math.Max(1, (int?)row["pm_icon"] ?? 0),
            place,
            (string?)row["pm_nickname"] ?? "",
            look.Length > 2 && look[2] == "True",
            (string?)row["pm_ext1"] ?? "",
            (string?)row["pm_sid"] ?? "",
            (string?)row["pm_country"] ?? ""
        );
    }
}
