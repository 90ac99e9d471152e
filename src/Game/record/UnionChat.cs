/*
 * Turns the server's JSON rows of union chat and of help between members into plain objects. Each
 * row constructor reads its numbers through Required and casts most texts directly, so such a text
 * may end up null. The parameterless constructors leave the field defaults in place.
 */
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Record;

sealed class GuildMessage
{
    public int msgid;
    public string? sid = "";
    public GuildMessageType type;
    public string? msg = "";
    public int limit = 5;
    public long sendtime;

    /// <summary>Who has answered a request for help.</summary>
    public List<string> sender = [];

    public GuildMessage() { }

    public GuildMessage(JToken row)
    {
        msgid = row.Required<int>("ghmsg_id");
        sid = (string?)row["ghmsg_user"];
        type = (GuildMessageType)row.Required<int>("ghmsg_type");
        msg = (string?)row["ghmsg_content"];
        limit = row.Required<int>("ghmsg_limit");
        sendtime = row.Required<long>("ghmsg_time");
        // The answerers arrive as one text joined by commas: "a,b" becomes two entries, and a text
        // without a comma becomes one.
        sender = [.. row.Required<string>("ghmsg_sender").Split(',')];
    }
}

/// <summary>
/// The server's number is cast straight to a member, so the order is part of the protocol: 0 is
/// 玩家发言 and 4 is 踢出提示. Add new members at the end.
/// </summary>
enum GuildMessageType
{
    玩家发言, // a player speaks
    体力请求, // asks for stamina
    加入提示, // has joined
    退出提示, // has left
    踢出提示, // was expelled
}

/// <summary>Help that one member has sent to another.</summary>
sealed class GuildHelp
{
    public int helpid;
    public string? sid = "";
    public string? helper = "";
    public GuildHelpType type;
    public string? msg = "";
    public long sendtime;

    public GuildHelp() { }

    public GuildHelp(JToken row)
    {
        helpid = row.Required<int>("ghhelp_id");
        sid = (string?)row["ghhelp_user"];
        helper = (string?)row["ghhelp_helper"];
        type = (GuildHelpType)row.Required<int>("ghhelp_type");
        msg = (string?)row["ghhelp_content"];
        sendtime = row.Required<long>("ghhelp_time");
    }
}

enum GuildHelpType
{
    体力, // stamina
}
