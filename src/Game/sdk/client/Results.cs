using LunarCouturier.Game.Record;
using Newtonsoft.Json.Linq;

namespace KorvelSDK;

/// <summary>Whether a verified reply came at all. What it said is the result's code.</summary>
enum HttpResult
{
    Success = 1,
    Fail = 2,
}

class DataResult
{
    public HttpResult status = HttpResult.Success;
    public string msg = "";
    public int code = 1;
}

sealed class DateResult : DataResult
{
    public long cursertime;
    public long day_end;
    public long day_end_last;
    public long week_end;
    public long week_end_last;
    public long month_end;
}

/// <summary>A page of a rank board. What the reply lacks is absent.</summary>
sealed class PMData(JObject reply) : DataResult
{
    public List<PMRank>? list = reply["list"]?.Select(row => new PMRank(row)).ToList();
    public PMRank? myRank = reply["data"] is { } own ? new(own) : null;
    public long sum = (long?)reply["sum"] ?? 0;

    /// <inheritdoc cref="LunarCouturier.Game.Record.PMData.ReSort"/>
    public void ReSort() =>
        new LunarCouturier.Game.Record.PMData { rankList = list ?? [], myRank = myRank ?? new() }.ReSort();
}
