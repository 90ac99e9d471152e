using System.Security.Cryptography;
using System.Text;
using LunarCouturier.Game.App;
using LunarCouturier.Game.Net;
using LunarCouturier.Game.Tables;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.Player.InformationManager;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>What the player is to be told of the last reading of the save, if anything went wrong.</summary>
    static int? loadNotice;

    /// <summary>Reads the save, or else its backup. A save that reads well becomes the new backup.</summary>
    public static PlayerData? ReadUserData(string path)
    {
        loadNotice = null;
        if (LoadDataByBF(path) is { } record)
        {
            // Forced, since a restart of the game may follow a save by moments.
            SaveUserData(BackupOf(path), record, checkBak: false, forceSave: true);
            return record;
        }
        AddActionLog(ActionType.系统, "读取主存档", "主存档读取失败");
        if (LoadDataByBF(BackupOf(path)) is { } backup)
        {
            loadNotice = TextId.SaveFellBack;
            return backup;
        }
        AddActionLog(ActionType.系统, "读取备份存档", "备份存档读取失败");
        if (File.Exists(path) || File.Exists(BackupOf(path)))
            loadNotice = TextId.SaveStartedAfresh;
        SetAside(path);
        SetAside(BackupOf(path));
        return null;
    }

    /// <summary>The text that tells the player what went wrong when the save was last read, once.</summary>
    public static int? TakeLoadNotice()
    {
        var notice = loadNotice;
        loadNotice = null;
        return notice;
    }

    public static PlayerData? LoadDataByBF(string path)
    {
        writer.Flush();
        if (!File.Exists(path))
            return null;
        try
        {
            var text = Tool.ReadEncrypted(path, Settings.Save.Key);
            var record = Json.Read<PlayerData>(text);
            if ($"{record.uid}{record.account}{record.deviceId}" is "")
                throw new JsonException("It holds no player.");
            // This version writes every field, so one that is missing has been lost, and its first value would pass
            // for progress. Older versions knew fewer fields, which their upgrade fills in.
            if (record.dataVer >= Upgrades.Steps.Count && MissingFields(text) is { Count: > 0 } missing)
                throw new JsonException($"It lacks {string.Join(", ", missing.Take(3))}.");
            return record;
        }
        catch (Exception fault)
            when (IsDiskFault(fault) || fault is CryptographicException or DecoderFallbackException or JsonException)
        {
            Log.Warning($"The save {path} cannot be read: {fault.Message}");
            return null;
        }
    }

    static readonly Lazy<string[]> RecordFields = new(() =>
        [.. JObject.Parse(Json.Write(new PlayerData())).Properties().Select(field => field.Name)]
    );

    static List<string> MissingFields(string text)
    {
        var held = JObject.Parse(text);
        return [.. RecordFields.Value.Where(name => !held.ContainsKey(name))];
    }

    /// <summary>Deletes the save and starts a new player.</summary>
    public static void DeletePlayerData()
    {
        CleanPlayData();
        data = new();
        UpgradeData();
    }

    /// <summary>Deletes the save and its backup. The live record stays as it is.</summary>
    public static void CleanPlayData()
    {
        writer.Flush();
        foreach (var path in (string[])[SavePath, BackupOf(SavePath)])
            OnDisk($"delete {path}", () => File.Delete(path));
    }

    /// <summary>Keeps an unreadable save from being overwritten, since someone may yet recover it.</summary>
    static void SetAside(string path)
    {
        if (!File.Exists(path))
            return;
        var refuge = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged{n}")
            .First(name => !File.Exists(name));
        OnDisk(
            $"move {path} aside",
            () =>
            {
                File.Move(path, refuge);
                Log.Warning($"A new game starts because no save can be read. {path} is kept as {refuge}.");
            }
        );
    }

    static void OnDisk(string what, Action change)
    {
        try
        {
            change();
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            Log.Warning($"Could not {what}: {fault.Message}");
        }
    }

    static bool IsDiskFault(Exception fault) => fault is IOException or UnauthorizedAccessException;
}
