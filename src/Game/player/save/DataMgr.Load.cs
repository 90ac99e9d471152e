using System.Security.Cryptography;
using System.Text;
using LunarCouturier.Game.Net;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.Player.InformationManager;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>A save that could not be read or written, and the files or folder that it concerns.</summary>
    /// <param name="SavedAt">When the save that the game went back to was made, in Unix seconds; 0 for none.</param>
    public readonly record struct SaveTrouble(int Text, string[] Places, long SavedAt = 0);

    /// <summary>What waits to be told in a prompt, until the screen can show it.</summary>
    static SaveTrouble? saveTrouble;

    /// <summary>What the last reading of the save could not read, until the server's copy may amend it.</summary>
    static SaveTrouble? readTrouble;

    /// <summary>Reads the save, or else its backup. A save that reads well becomes the new backup.</summary>
    public static PlayerData? ReadUserData(string path)
    {
        readTrouble = null;
        if (LoadDataByBF(path) is { } record)
        {
            // Forced, since a restart of the game may follow a save by moments.
            SaveUserData(BackupOf(path), record, checkBak: false, forceSave: true);
            return record;
        }
        AddActionLog(ActionType.系统, "读取主存档", "主存档读取失败");
        if (LoadDataByBF(BackupOf(path)) is { } backup)
        {
            var savedAt = backup.localTime > 0 ? backup.localTime : UnixTimeOf(BackupOf(path));
            TellOfReading(new(TextId.SaveFellBack, [.. new[] { path }.Select(SetAside).OfType<string>()], savedAt));
            // Written back at once: until then the backup is the only copy, and a start after a kill went back again.
            SaveUserData(path, backup, checkBak: false, forceSave: true);
            return backup;
        }
        AddActionLog(ActionType.系统, "读取备份存档", "备份存档读取失败");
        string[] kept = [.. new[] { path, BackupOf(path) }.Select(SetAside).OfType<string>()];
        if (kept.Length > 0)
            TellOfReading(new(TextId.SaveStartedAfresh, kept));
        return null;
    }

    /// <summary>
    /// The server's copy has taken the place of what the save could not give: the prompt says so, in place of a new
    /// game or a backup.
    /// </summary>
    public static void TellRestoredFromServer()
    {
        if (readTrouble is not { } trouble)
            return;
        TellOfReading(trouble with { Text = TextId.SaveRestoredFromServer, SavedAt = 0 });
        TellSaveTrouble();
    }

    /// <summary>Tells, in a prompt, of a save that could not be read or written, once the screen can show it.</summary>
    public static void TellSaveTrouble()
    {
        if (GameManager.UITips is null || saveTrouble is null)
            return;
        UIManager.LoadPanel(UIPanelType.UISaveTrouble, GameManager.UITips);
        // A prompt that is open already takes the news at its refresh.
        UIManager.uiRefreshList.GetValueOrDefault(UIPanelType.UISaveTrouble)?.Invoke();
    }

    /// <summary>The save trouble that waits to be told, which is then no longer waiting.</summary>
    public static SaveTrouble? TakeSaveTrouble()
    {
        var trouble = saveTrouble;
        saveTrouble = null;
        return trouble;
    }

    static void TellOfReading(SaveTrouble trouble) => saveTrouble = readTrouble = trouble;

    static long UnixTimeOf(string path) => new DateTimeOffset(File.GetLastWriteTimeUtc(path)).ToUnixTimeSeconds();

    public static PlayerData? LoadDataByBF(string path)
    {
        writer.Flush();
        if (!File.Exists(path))
            return null;
        try
        {
            var text = Tool.ReadEncrypted(path, Settings.Save.Key);
            var tree = Tree(text);
            var runs = TakeRunParts(tree);
            var record = tree.ToObject<PlayerData>(Json.Serializer) ?? throw new JsonException("It holds no record.");
            if ($"{record.uid}{record.account}{record.deviceId}" is "")
                throw new JsonException("It holds no player.");
            // This version writes every field, so one that is missing has been lost, and its first value would pass
            // for progress. Older versions knew fewer fields, which their upgrade fills in.
            if (
                record.dataVer >= Upgrades.Steps.Count
                && MissingFields(tree).Concat(LostRunParts(tree, runs)).ToList() is { Count: > 0 } missing
            )
                throw new JsonException($"It lacks {string.Join(", ", missing.Take(3))}.");
            List<string> damaged = [];
            record.runs = ReadRuns(record, runs, damaged);
            if (damaged.Count > 0)
            {
                Log.Warning(
                    $"The save {path} cannot be read in part ({string.Join(", ", damaged)}): the rest is read."
                );
                TellOfDamagedRuns([.. new[] { CopyAside(path) }.OfType<string>()]);
            }
            return record;
        }
        catch (Exception fault)
            when (IsDiskFault(fault)
                || fault
                    is CryptographicException
                        or DecoderFallbackException
                        or JsonException
                        // A value that its field cannot hold, which the tree gives as it is.
                        or OverflowException
                        or FormatException
                        or InvalidCastException
            )
        {
            Log.Warning($"The save {path} cannot be read: {fault.Message}");
            return null;
        }
    }

    /// <summary>
    /// Fields that came after the version's first saves, which lack them, and whose first value is right for such a
    /// save. They change no version, so that the game before them reads the saves of the game after.
    /// </summary>
    static readonly string[] AddedWithinVersion =
    [
        nameof(PlayerData.latestTime),
        nameof(PlayerData.newcomerSetBack),
        nameof(PlayerData.clockSetBack),
        nameof(PlayerData.keptDays),
        nameof(PlayerData.keptMonths),
        nameof(PlayerData.runs),
    ];

    static readonly Lazy<string[]> RecordFields = new(() =>
        [
            .. JObject
                .Parse(Json.Write(new PlayerData()))
                .Properties()
                .Select(field => field.Name)
                .Except(AddedWithinVersion),
        ]
    );

    static List<string> MissingFields(JObject held) => [.. RecordFields.Value.Where(name => !held.ContainsKey(name))];

    /// <summary>The save's JSON as it is written: a text that looks like a date stays a text.</summary>
    static JObject Tree(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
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

    /// <summary>
    /// Keeps an unreadable save from being overwritten, since someone may yet recover it. Returns where it is kept,
    /// which is where it was when it cannot be moved.
    /// </summary>
    static string? SetAside(string path)
    {
        if (!File.Exists(path))
            return null;
        var refuge = RefugeFor(path);
        var isMoved = false;
        OnDisk(
            $"move {path} aside",
            () =>
            {
                File.Move(path, refuge);
                isMoved = true;
                Log.Warning($"{path} cannot be read, and is kept as {refuge}.");
            }
        );
        return Path.GetFullPath(isMoved ? refuge : path);
    }

    /// <summary>The first name beside the save that no damaged copy has taken.</summary>
    static string RefugeFor(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged{n}").First(name => !File.Exists(name));

    /// <summary>Keeps a copy of a save that was read only in part, beside it. Returns where, or null.</summary>
    static string? CopyAside(string path)
    {
        var refuge = RefugeFor(path);
        var isCopied = false;
        OnDisk(
            $"copy {path} aside",
            () =>
            {
                File.Copy(path, refuge);
                isCopied = true;
            }
        );
        return isCopied ? Path.GetFullPath(refuge) : null;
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
