using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>Adds the mail that has arrived since the last fetch. Only an accepted reply calls back.</summary>
    public static void GetEmail(Action<bool>? callback = null)
    {
        var since = data.getEmailLastTime;
        network.GetMail(
            since,
            ((LanguageType)data.currLanague).ToString(),
            (ok, reply) =>
            {
                if (!ok || !HasRecord || data.getEmailLastTime != since)
                    return;
                // Read it all first: a malformed reply must leave the mail clock where it is.
                List<EmailData> arrived =
                    reply.Code == ErrorCode.OK ? [.. reply.Rows("data").Select(row => new EmailData(row))] : [];
                data.getEmailLastTime = (long?)reply["lasttime"] ?? since;
                data.allMailData.AddRange(arrived);
                callback?.Invoke(true);
            }
        );
    }
}
