using LunarCouturier.Game.Tables;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Record;

sealed class EmailData
{
    public int id;
    public string? scode;
    public string? user;
    public string? title;
    public string? content;

    /// <summary>The title and the content in every language that the server wrote them in, by language.</summary>
    public Dictionary<string, string> titles = [];
    public Dictionary<string, string> contents = [];
    public long time;

    /// <summary>The attached rewards as a reward text.</summary>
    public string? gift;
    public long startTime;
    public long endTime;
    public int type;
    public int pid;
    public string? gid;
    public string? order;

    /// <summary>0 while new, 1 once read or claimed.</summary>
    public int state;

    public EmailData() { }

    public EmailData(JToken row)
    {
        id = (int?)row["mail_id"] ?? 0;
        scode = (string?)row["mail_scode"];
        user = (string?)row["mail_user"];
        title = (string?)row["mail_title"];
        content = (string?)row["mail_content"];
        titles = row["mail_titles"]?.ToObject<Dictionary<string, string>>() ?? [];
        contents = row["mail_contents"]?.ToObject<Dictionary<string, string>>() ?? [];
        time = (long?)row["mail_time"] ?? 0;
        gift = (string?)row["mail_gift"];
        startTime = (long?)row["mail_starttime"] ?? 0;
        endTime = (long?)row["mail_endtime"] ?? 0;
        type = (int?)row["mail_type"] ?? 0;
        pid = (int?)row["mail_pid"] ?? 0;
        gid = (string?)row["mail_gid"];
        order = (string?)row["mail_order"];
    }

    /// <summary>The title in a language, or as it came.</summary>
    public string TitleIn(LanguageType language) => titles.GetValueOrDefault($"{language}") ?? title ?? "";

    /// <summary>The content in a language, or as it came.</summary>
    public string ContentIn(LanguageType language) => contents.GetValueOrDefault($"{language}") ?? content ?? "";
}
