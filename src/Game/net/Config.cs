using LunarCouturier.Game.Stagecraft;

namespace KorvelFW;

/// <summary>Where the account, API, order and SDK hosts take their requests.</summary>
static class Config
{
    public static string Key => Settings.Server.SigningSalt;
    public static long TimeAddend => Settings.Server.TimeAddend;

    public static string onlineUrl => Site("api.");
    public static string mainUrl => Site("member.");
    public static string serverUrl => Site("s1.");
    public static string orderUrl => Site("");
    public static string staticUrl => $"{Site("")}uploadfiles/{Build.Package}/";

    public static string getdate => onlineUrl + "api/date.php?";
    public static string getlevelconfig => onlineUrl + "api/game.php?act=levelconfig";
    public static string getlevel => onlineUrl + "api/level.php?act=getlevel";
    public static string savelevel => onlineUrl + "api/level.php?act=savelevel";
    public static string loadlevel => onlineUrl + "api/level.php?act=loadlevel";
    public static string getversion => onlineUrl + "api/game.php?act=verlist";
    public static string card_use => onlineUrl + "api/ddl_card.php?act=use3";
    public static string mail => onlineUrl + "api/mail.php?act=check";
    public static string gonggao => onlineUrl + "api/mail.php?act=gonggao";
    public static string log => onlineUrl + "api/game.php?act=log";
    public static string uploadlog => onlineUrl + "api/game.php?act=uploadlog";
    public static string feedback => onlineUrl + "api/feedback.php?act=feedback";

    public static string regurl => mainUrl + "user.html?act=reg";
    public static string loginurl => mainUrl + "user.html?act=login";
    public static string serlisturl => mainUrl + "servers.html?act=serlist2";
    public static string gameexcelurl => mainUrl + "servers.html?act=gameexcel";
    public static string huodongurl => mainUrl + "servers.html?act=huodongv3";
    public static string huodongbyidurl => mainUrl + "servers.html?act=huodongbyid";

    public static string addorder => orderUrl + "order.html?act=add";
    public static string paidorder => orderUrl + "order.html?act=paid";
    public static string checkorder => orderUrl + "order.html?act=check";

    public static string sdkUrl => Settings.Server.SdkHost + "api/gameinit.php?act=init";
    public static string gamelevelurl => Settings.Server.SdkHost + "api/level.php?act=getpass";
    public static string gmurl => Settings.Server.SdkHost + "api/gm.php?act=entry";

    static string Site(string label) =>
        $"http://{label}{KrvFWSettings.Instance.正式服服务器名称}.{KrvFWSettings.Instance.正式服服务器域名}/";
}
