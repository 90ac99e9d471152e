using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    public const int ActionLogBatch = 10;

    /// <summary>Entries written before there was a record to keep them in.</summary>
    public static readonly List<ActionLog> tempActionLog = [];

    /// <summary>The time of the last entry of the batch in flight; 0 when none is.</summary>
    public static long sendLogTime;

    public static void AddActionLog(ActionType type, string action, string data = "") =>
        AddActionLog(
            new ActionLog
            {
                actionType = type.ToString(),
                action = action,
                data = data,
            }
        );

    public static void AddActionLog(ActionLog entry)
    {
        entry.time = network.GetCurTime();
        tempActionLog.Add(entry);
        if (!HasRecord || data.actionLog is null)
            return;
        data.actionLog.AddRange(tempActionLog);
        tempActionLog.Clear();
        if (data.actionLog.Count >= ActionLogBatch)
            SendActionLog(ActionLogBatch);
    }

    /// <summary>Uploads the oldest entries, and goes on in batches for as long as the server takes them.</summary>
    public static void SendActionLog(int count)
    {
        if (!HasRecord || data.actionLog is not [_, ..] waiting || sendLogTime != 0)
            return;
        var batch = waiting.Take(count).ToList();
        sendLogTime = batch[^1].time;
        network.UploadLog(
            batch,
            (ok, _) =>
            {
                sendLogTime = 0;
                if (!ok || !HasRecord)
                    return;
                data.actionLog.RemoveAll(batch.Contains);
                SendActionLog(ActionLogBatch);
            }
        );
    }
}
