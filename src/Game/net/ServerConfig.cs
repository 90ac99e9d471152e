/*
 * Holds the request paths of the game server and the address they are appended to.
 * Network.GameServer joins cur_serverurl, a path and the player's paramsip with nothing in
 * between, so the address must bring its own closing slash. The address is shared static state,
 * and while it is null the joined text starts with the bare path.
 */
namespace KorvelFW;

/// <summary>Where the game server that the player has logged in to takes its requests.</summary>
static class ServerConfig
{
    public const string serloginurl = "server.html?act=login";
    public const string savedataurl = "data.html?act=save4";
    public const string loaddataurl = "data.html?act=load3";
    public const string setnickname = "nickname.html?act=setnickname";

    public const string uploadpm = "zl.html?act=uploadpm3";
    public const string getpm = "zl.html?act=getpm2";
    public const string getpmhist = "zl.html?act=getpmhist2";
    public const string getmatch = "zl.html?act=getmatch";

    /// <summary>
    /// Each path already opens its query with "?act=", so whatever GameServer appends lands inside
    /// that query.
    /// </summary>
    public const string getghpm = "gh.html?act=getghpm";
    public const string getghlist = "gh.html?act=getghlist";
    public const string getgh = "gh.html?act=getgh";
    public const string creategh = "gh.html?act=creategh";
    public const string ghappay = "gh.html?act=ghappay";
    public const string ghexit = "gh.html?act=ghexit";
    public const string ghgonggao = "gh.html?act=ghgonggao";
    public const string ghrenming = "gh.html?act=ghrenming";
    public const string ghmsg = "gh.html?act=ghmsg";
    public const string ghmsglist = "gh.html?act=ghmsglist";
    public const string ghhelp = "gh.html?act=ghhelp";
    public const string ghhelplist = "gh.html?act=ghhelplist";
    public const string ghhelpget = "gh.html?act=ghhelpget";

    /// <summary>Null until the first login to a game server.</summary>
    public static string? cur_serverurl;
}
