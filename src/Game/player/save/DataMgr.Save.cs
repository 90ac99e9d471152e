using LunarCouturier.Game.Net;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Tools;
using static LunarCouturier.Game.Player.InformationManager;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    // A save that follows the last one within these many seconds waits until they have passed, unless it is forced.
    const int RecordThrottle = 4;
    const int WriterThrottle = 5;

    // What spends or grants saves this long after, so that the flow which paid has finished its part by then.
    const float GrantSavePause = 1;

    // The codes of a full disk and of a read-only one: errno on Unix, and the Windows errors as HRESULTs.
    const int NoSpace = 28;
    const int ReadOnlyFileSystem = 30;
    const int DiskFull = unchecked((int)0x80070070);
    const int WriteProtected = unchecked((int)0x80070013);

    // While the save cannot be written it is tried again this often, so that it is made soon after the disk allows.
    const float RetryPause = 2;

    static readonly SaveWriter writer = new(WriteFailed, () => isWriteFailing = false);

    /// <summary>When this run last wrote the save; 0 before the first time.</summary>
    public static long lastSaveTime;

    /// <summary>Whether this run has told of a save that could not be written in a prompt.</summary>
    static bool isWriteTroubleTold;

    /// <summary>A save that the interval held back, or that a grant asked for, is on its way.</summary>
    static bool isSaveDue;

    /// <summary>The last write of the save failed, which the player has been told.</summary>
    static bool isWriteFailing;

    /// <summary>A save that could not be written is to be tried again.</summary>
    static bool isRetryDue;

    /// <summary>Work under way in <see cref="SavingOnce"/>, and the save that it has asked for, if any.</summary>
    static int heldSaves;

    static bool? heldSaveForced;

    /// <summary>
    /// Does work that asks for several saves as one change of the record, such as settling a won level, and saves once
    /// when it is done, forced if any of them was. Each save writes and sends a copy of the whole record.
    /// </summary>
    public static void SavingOnce(Action work)
    {
        heldSaves++;
        try
        {
            work();
        }
        finally
        {
            if (--heldSaves == 0 && heldSaveForced is { } forced)
            {
                heldSaveForced = null;
                Save(forceSave: forced);
            }
        }
    }

    /// <summary>Saves the live record and offers it to the server.</summary>
    /// <param name="callback">Gets the upload's reply, if the save gets that far.</param>
    /// <param name="forceSave">For what must not be lost: saves however recent the last save was.</param>
    public static void Save(Reply? callback = null, bool forceSave = false)
    {
        if (!HasRecord || data.localTime <= 0)
            return;
        if (heldSaves > 0 && callback == null)
        {
            heldSaveForced = heldSaveForced == true || forceSave;
            return;
        }
        var diff = network.GetCurTime() - data.localTime;
        if (forceSave || Math.Abs(diff) > RecordThrottle)
            SaveUserData(SavePath, data, checkBak: true, callback, forceSave);
        else
        {
            Log.Info($"保存太频繁,推迟该次保存 diffTime: {diff}");
            SaveAfter(RecordThrottle + 1 - Math.Abs(diff));
        }
    }

    /// <summary>Saves a moment from now: what changes the purse, the wardrobe or progress calls it.</summary>
    public static void SaveSoon() => SaveAfter(GrantSavePause);

    /// <summary>One save at a time waits; it saves what the record holds when it is due.</summary>
    static void SaveAfter(float seconds)
    {
        if (isSaveDue || GameApp.Stage is not { } stage)
            return;
        isSaveDue = true;
        stage
            .Root.Delay(Math.Max(seconds, GrantSavePause))
            .Then(() =>
            {
                isSaveDue = false;
                Save();
            });
    }

    /// <summary>Forces a save and returns only when it is on the disk.</summary>
    public static void SaveAndWait()
    {
        Save(forceSave: true);
        writer.Flush();
    }

    /// <param name="checkBak">Also writes the backup, if there is none.</param>
    public static void SaveUserData(
        string path,
        PlayerData? record,
        bool checkBak,
        Reply? callback = null,
        bool forceSave = false
    )
    {
        if (record is null || GMEntry.isGMMode || !TakeSaveTurn(forceSave))
            return;
        if (HasRecord && data.localTime > 0)
            data.localTime = lastSaveTime;
        if (record == data)
            FollowClock();
        SerializeObjectToFile(path, record, Settings.Save.Key, checkBak);
        SaveServerData(callback);
    }

    /// <summary>Takes a snapshot now, and leaves encrypting and writing it to another thread.</summary>
    static void SerializeObjectToFile(string fileName, PlayerData record, string keyString, bool checkBak)
    {
        var snapshot = Json.Write(record);
        writer.Enqueue(
            fileName,
            () =>
            {
                Tool.WriteEncrypted(fileName, snapshot, keyString);
                if (checkBak && !File.Exists(BackupOf(fileName)))
                    Tool.WriteEncrypted(BackupOf(fileName), snapshot, keyString);
            }
        );
    }

    /// <summary>Tells the player of a save that could not be written, once, and tries it again until it can be.</summary>
    static void WriteFailed(Exception fault)
    {
        if (!isWriteFailing)
            TellWhyNotSaved(fault);
        isWriteFailing = true;
        if (isRetryDue)
            return;
        isRetryDue = true;
        GameApp.Stage.Root.Delay(RetryPause).Then(RetrySave);
    }

    /// <summary>Writes what the record holds now, since what was done while the disk refused must reach it too.</summary>
    static void RetrySave()
    {
        isRetryDue = false;
        if (!isWriteFailing || !HasRecord || GMEntry.isGMMode)
            return;
        // Not through the upload: the server need not hear of a save each time the disk refuses it.
        SerializeObjectToFile(SavePath, data, Settings.Save.Key, checkBak: true);
    }

    /// <summary>
    /// Tells the player that the progress is not safe, and why: the first time in a prompt that names the data folder,
    /// as soon as the screen can show it, and after that in a notice.
    /// </summary>
    static void TellWhyNotSaved(Exception fault)
    {
        var text = fault switch
        {
            IOException { HResult: NoSpace or DiskFull } => TextId.CannotSaveDiskFull,
            UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem or WriteProtected } =>
                TextId.CannotSaveReadOnly,
            _ => TextId.CannotSave,
        };
        if (!isWriteTroubleTold)
        {
            isWriteTroubleTold = true;
            saveTrouble = new(text, [Path.GetFullPath(GameApp.Host.DataFolder)]);
            TellSaveTrouble();
        }
        else if (GameManager.UITips is not null)
            UIManager.LoadTipe(text);
    }

    static bool TakeSaveTurn(bool forceSave)
    {
        var now = network.GetCurTime();
        var isFirst = lastSaveTime == 0;
        var diff = isFirst ? 0 : now - lastSaveTime;
        if (!forceSave && !isFirst && Math.Abs(diff) <= WriterThrottle)
        {
            Log.Info("SaveUserData 保存时间间隔小于5秒，推迟该次保存");
            SaveAfter(WriterThrottle + 1 - Math.Abs(diff));
            return false;
        }
        lastSaveTime = now;
        Log.Info($"SaveUserData 保存时间间隔{diff}秒");
        return true;
    }
}
