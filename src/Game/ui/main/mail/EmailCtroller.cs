using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>One entry of a mail's gift, written like "i_10001_500".</summary>
readonly record struct Attachment(string Kind, int Id, int Amount)
{
    public const string Item = "i";
    public const string Suit = "s";

    /// <summary>A head frame, for a number of minutes.</summary>
    public const string Frame = "t";

    /// <summary>It is shown, and grants nothing.</summary>
    public const string Garment = "f";

    /// <summary>Reads the entries between the semicolons. One that is malformed is logged and left out.</summary>
    public static IEnumerable<Attachment> ListOf(string? gift)
    {
        foreach (var entry in (gift ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (
                entry.Split('_') is [var kind, var a, var b]
                && int.TryParse(a, out var id)
                && int.TryParse(b, out var amount)
                && amount >= 0
            )
                yield return new(kind, id, amount);
            else
                Log.Warning($"The mail attachment \"{entry}\" cannot be read.");
        }
    }
}

static class EmailCtroller
{
    const string Source = "邮件";

    /// <summary>Grants every entry of a gift. Kinds that this version does not know grant nothing.</summary>
    public static void Email_PropId(string? list_ID)
    {
        foreach (var attachment in Attachment.ListOf(list_ID))
            GameApp.Stage.Log.Guard(attachment, Grant);
    }

    public static string ConvertLongToDateTime(long time, string format) =>
        TimeZoneInfo
            .ConvertTime(DateTimeOffset.FromUnixTimeSeconds(time), GameApp.Clock.LocalTimeZone)
            .ToString(format);

    static void Grant(Attachment attachment)
    {
        var (kind, id, amount) = attachment;
        switch (kind)
        {
            case Attachment.Item:
                if ($"{id}" == ItemId.VipPack)
                    DataMgr.SetIconMaxbg(IconBgType.VIP);
                DataMgr.RewardFromItemID($"{id}", amount, Source);
                break;
            case Attachment.Suit:
                DataMgr.GrantSuit(id, Source);
                break;
            case Attachment.Frame:
                Lend((IconBgType)id, amount * TimeSpan.SecondsPerMinute);
                break;
        }
    }

    /// <summary>A stored mail can be claimed offline, and then the device's clock has to do.</summary>
    static void Lend(IconBgType frame, long seconds)
    {
        var now = Network.instance.day_end > 0 ? Network.instance.cursertime : Utility.Interface.GetTime();
        if (DataMgr.GetIconBgTime(frame) is var held and not DataMgr.Forever)
            DataMgr.SetIconBgTime(frame, DataMgr.Until(Math.Max(held, now) + seconds));
    }
}
