using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Record;

/// <summary>One rank board.</summary>
sealed class PMData
{
    // The request that fills the board makes both.
    public List<PMRank> rankList = null!;
    public PMRank myRank = null!;
    public long sum;

    /// <summary>Puts the player's own row, which a panel may have changed, into its place.</summary>
    public void ReSort() => Rank(rankList.Select(row => row.sid == myRank.sid ? myRank : row));

    /// <summary>Orders the rows by score and numbers them, leaving the own row a separate object.</summary>
    public void Renumber() => Rank(rankList);

    void Rank(IEnumerable<PMRank> rows)
    {
        var sorted = rows.OrderByDescending(row => row.ceng).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            rankList[i] = sorted[i];
            rankList[i].pm = i + 1;
            if (rankList[i].sid == myRank.sid)
                myRank.pm = i + 1;
        }
    }
}

/// <summary>One row of a rank board: <see cref="ceng"/> is its score and <see cref="pm"/> its place.</summary>
sealed class PMRank
{
    public const int Unranked = 999999;

    public string? sid;
    public long ceng;
    public int pm;
    public long group;
    public string? icon;
    public string? iconk;
    public string? nickname;
    public string? ext1;
    public string? ext2;
    public long time;
    public int pmType;
    public long end;
    public string? country;
    public string? continuet;

    public PMRank() { }

    public PMRank(JToken? row) => SetData(row);

    public void SetData(JToken? row)
    {
        if (row is not { HasValues: true })
            return;
        sid = (string?)row["pm_sid"];
        ceng = (long?)row["pm_ceng"] ?? 0;
        pm = (int?)row["pm_paiming"] ?? Unranked;
        group = (long?)row["pm_group"] ?? 0;
        icon = (string?)row["pm_icon"];
        iconk = (string?)row["pm_iconk"];
        nickname = (string?)row["pm_nickname"];
        ext1 = (string?)row["pm_ext1"];
        ext2 = (string?)row["pm_ext2"];
        time = (long?)row["pm_time"] ?? 0;
        pmType = (int?)row["pm_type"] ?? 0;
        end = (long?)row["pm_end"] ?? 0;
        country = (string?)row["pm_country"];
        continuet = (string?)row["pm_continent"];
    }
}

sealed class ItemRankData
{
    public int id;
    public int rank;
    public string? nickname = "";
    public long ceng;
    public long time;
    public string? scode = "";
    public int type;
    public long end;
    public long paiming;
    public string? ext1 = "";
    public string? ext2 = "";

    public ItemRankData(JObject row)
    {
        id = (int?)row["pm_id"] ?? 0;
        nickname = (string?)row["pm_nickname"];
        ceng = (long?)row["pm_ceng"] ?? 0;
        time = (long?)row["pm_time"] ?? 0;
        scode = (string?)row["pm_scode"];
        type = (int?)row["pm_type"] ?? 0;
        end = (long?)row["pm_end"] ?? 0;
        paiming = (long?)row["pm_paiming"] ?? 0;
        ext1 = (string?)row["pm_ext1"];
        ext2 = (string?)row["pm_ext2"];
    }
}

/// <summary>One row of a union competition's board: a union, or one of its members.</summary>
sealed class UnionRaceInfo
{
    public UnionRaceInfo() { }

    /// <summary>The asker's own entry, which knows its place.</summary>
    public UnionRaceInfo(JObject entry)
        : this(entry, (int)Math.Clamp(((long?)entry["pm_paiming"] ?? 0) - 1, -1, int.MaxValue)) { }

    /// <summary>A listed entry, whose place is its position in the rows.</summary>
    public UnionRaceInfo(JObject entry, int position)
    {
        unionIcon = (int)Math.Clamp((long?)entry["pm_icon"] ?? 0, 0, int.MaxValue);
        unionName = (string?)entry["pm_nickname"] ?? "";
        unionNumber = (long?)entry["pm_ceng"] ?? 0;
        unionPm = position;
        leaderName = (string?)entry["pm_ext1"] ?? "";
        unionPmIconK = (int)Math.Clamp((long?)entry["pm_iconk"] ?? 0, 0, int.MaxValue);
    }

    public int unionIcon;
    public string unionName = "";
    public long unionNumber;

    /// <summary>The place, counted from 0.</summary>
    public int unionPm;
    public string leaderName = "";
    public int unionPmIconK;
}
