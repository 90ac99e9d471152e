/*
 * Holds the union ranking, the unions and their members as read from the server's JSON. GuildPM
 * takes a whole reply and builds a GuildData for each listed row and another for the player's own
 * union. GuildPlayer is read from a member row of its own, and nothing here links it to a union's
 * players list. The key strings are the server's and often differ from the field names, so
 * renaming a field must leave its key alone.
 */
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Record;

/// <summary>The ranking of the unions, and the place of the player's own.</summary>
sealed class GuildPM
{
    public List<GuildData> list = [];
    /// <summary>
    /// Null when the reply's "data" is not an object; the ranking in list is filled all the same.
    /// </summary>
    public GuildData? myGuild;
    public int myPaiming;

    public GuildPM() { }

    public GuildPM(JObject reply)
    {
        list = [.. reply.Required<JArray>("list").Select(row => new GuildData(row))];
        // The list is read before this test, so a reply without an own union still gives the full
        // ranking, with myGuild null and myPaiming 0.
        if (reply["data"] is not JObject own)
            return;
        myGuild = new(own);
        // A missing place also becomes 0, so test myGuild, not this number, to learn whether the
        // reply named an own union.
        myPaiming = (int?)own["paiming"] ?? 0;
    }
}

sealed class GuildData
{
    public int id;
    public string? name = "";
    public int level;
    public long score;
    public int memberCount;
    public int maxCount;
    public long curexp;
    public string? desc = "";
    public long zhanli;
    public string? scode = "";
    public long creatTime;
    public string? creator = "";
    public int joinType;
    public int limit;
    public int activity;
    public int icon;
    public string? country = "";
    public string? lang = "";
    /// <summary>
    /// The row constructor does not fill this: it stays an empty list until someone adds the
    /// members.
    /// </summary>
    public List<GuildPlayer> players = [];

    public GuildData() { }

    /// <summary>
    /// Numbers go through Required, while texts are plain casts that give null for a missing key
    /// and so replace the "" each field starts with. Readers of name, desc and the other texts must
    /// expect null.
    /// </summary>
    public GuildData(JToken row)
    {
        id = row.Required<int>("gonghui_id");
        name = (string?)row["gonghui_name"];
        level = row.Required<int>("gonghui_lv");
        score = row.Required<long>("gonghui_gongxian");
        memberCount = row.Required<int>("gonghui_currenshu");
        maxCount = row.Required<int>("gonghui_maxrenshu");
        curexp = row.Required<long>("gonghui_curjingyan");
        desc = (string?)row["gonghui_gonggao"];
        zhanli = row.Required<long>("gonghui_zhanli");
        scode = (string?)row["gonghui_sid"];
        creatTime = row.Required<long>("gonghui_time");
        creator = (string?)row["gonghui_creator"];
        joinType = row.Required<int>("gonghui_autoapplay");
        limit = row.Required<int>("gonghui_limit");
        activity = row.Required<int>("gonghui_activity");
        icon = row.Required<int>("gonghui_icon");
        country = (string?)row["gonghui_country"];
        lang = (string?)row["gonghui_lang"];
    }
}

/// <summary>A member of a union. <see cref="identity"/> is 1 for the leader, 2 for a co-leader, else 3.</summary>
sealed class GuildPlayer
{
    public int id;
    public int gid;
    /// <summary>
    /// Not part of the row: the constructor below leaves it at 0.
    /// </summary>
    public int rank;
    public string? uid = "";
    public string? name = "";
    public int identity;
    public int helps;
    public int level;
    public long score;
    public long zhanli;
    public long joinTime;
    public long atime;
    public string? ext1 = "";
    public string? ext2 = "";
    public string? country = "";
    public int icon;
    public int iconk;

    public GuildPlayer() { }

    public GuildPlayer(JToken row)
    {
        id = row.Required<int>("ghmember_id");
        gid = row.Required<int>("ghmember_gid");
        uid = (string?)row["ghmember_user"];
        name = (string?)row["ghmember_name"];
        identity = row.Required<int>("ghmember_zhiwei");
        helps = row.Required<int>("ghmember_helps");
        level = row.Required<int>("ghmember_level");
        score = row.Required<long>("ghmember_score");
        zhanli = row.Required<long>("ghmember_zhanli");
        joinTime = row.Required<long>("ghmember_time");
        atime = row.Required<long>("ghmember_atime");
        ext1 = (string?)row["ghmember_ext1"];
        ext2 = (string?)row["ghmember_ext2"];
        country = (string?)row["ghmember_country"];
        icon = row.Required<int>("ghmember_icon");
        iconk = row.Required<int>("ghmember_iconk");
    }
}
