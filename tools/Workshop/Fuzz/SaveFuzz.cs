/*
 * Gives one running game many pairs of save and backup, each in a folder of its own, and judges
 * how it reads them. The good save is taken once from that game, as encrypted bytes and as JSON,
 * and every case is spoilt from one of the two. Check then has the game read the pair and compares
 * the record, the notice to the player, the log and the files left on the disk.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>
/// Spoils the save, and now and then its backup too, and reads them as a starting game does. A spoilt save must be
/// passed over with a word to the player and to the log, and must never take the place of a good backup.
/// </summary>
static class SaveFuzz
{
    public const string Kind = "save";

    const int Level = 30;
    const int OneSpoiltBackupIn = 4;

    public static void Run(int count, int seed, Findings findings)
    {
        var random = new Random(seed);
        var mutator = new Mutator(random);
        using var game = Journey.AtLevel(
            Level,
            new()
            {
                Scene = Journey.EmptyScene,
                Seed = seed,
                ExpectedErrors = [""],
            }
        );
        var good = File.ReadAllBytes(Path.Combine(game.DataFolder, "Data.txt"));
        var goodRecord = Tool.DeserializeObjectFromFile<PlayerData>(Path.Combine(game.DataFolder, "Data.txt"), Key);
        // The record in plain JSON, so that single members can be spoilt, which the encrypted
        // bytes do not allow.
        var goodJson = Json.Write(goodRecord);
        for (var n = 0; n < count; n++)
        {
            var folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "fuzz", $"{n}")).FullName;
            var (main, backup) = (Path.Combine(folder, "Data.txt"), Path.Combine(folder, "Data.txt.bak"));
            var how = Spoil(main, good, goodJson, mutator, random);
            // Three backups in four are good; the fourth is spoilt as well, and then starting
            // afresh is allowed.
            var isBackupGood = random.Next(OneSpoiltBackupIn) != 0;
            if (isBackupGood)
                File.WriteAllBytes(backup, good);
            else
                how += $", and its backup {Spoil(backup, good, goodJson, mutator, random)}";
            findings.Tried(Kind);
            var fault = Check(game, main, backup, isBackupGood, goodRecord.LevelSum);
            if (fault != null)
                findings.Fault(Kind, $"a save {how}: {fault}");
            Directory.Delete(folder, recursive: true);
        }
    }

    static string Key => Settings.Save.Key;

    /// <summary>Writes a spoilt save: its bytes spoilt, or its text spoilt and then encrypted as the game does.</summary>
    static string Spoil(string path, byte[] good, string goodJson, Mutator mutator, Random random)
    {
        if (random.Next(2) == 0)
        {
            var (how, bytes) = mutator.Bytes(good);
            File.WriteAllBytes(path, bytes);
            return how;
        }
        var (change, text) = mutator.Json(goodJson);
        // Encrypted after it was spoilt, so that the file decrypts and the damage reaches the JSON
        // reader.
        Tool.WriteEncrypted(path, text, Key);
        return change;
    }

    static string? Check(Journey game, string main, string backup, bool isBackupGood, long goodSum)
    {
        // The log runs on through all cases; entries before this mark belong to earlier ones.
        var logged = game.Log.Count;
        (long? Sum, int? Notice, long? BackupSum, long? RewrittenSum) outcome;
        try
        {
            outcome = game.Read(() =>
            {
                // Static state outlives a case, so this is cleared before each read.
                DataMgr.lastSaveTime = 0;
                var record = DataMgr.ReadUserData(main);
                var notice = DataMgr.TakeSaveTrouble()?.Text;
                var kept = DataMgr.LoadDataByBF(backup);
                // Read only after the game has fallen back, to see whether the main file now holds
                // what the backup gave.
                var rewritten = notice == TextId.SaveFellBack ? DataMgr.LoadDataByBF(main) : null;
                return ((long?)record?.LevelSum, notice, (long?)kept?.LevelSum, (long?)rewritten?.LevelSum);
            });
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            return $"reading it threw {fault.GetType().Name}: {fault.Message}";
        }
        var said = game.Log.Skip(logged).ToList();
        if (said.Find(entry => entry.Level >= LogLevel.Assert) is { Message: { } crash } entry)
            return $"the game crashed: {entry}";
        var passedOver = said.Any(entry => entry.Message.Contains($"The save {main} cannot be read"));
        // The first arm that matches decides, and a null sum means that no record was read. With a
        // good backup that is a fault at once; with a spoilt one the player must be told of the
        // new game and the spoilt file kept as .damaged1. The last fault is about a save that was
        // readable but poorer: with a good sum of 30, a save read as 12 is fine while the backup
        // still reads 30, but a fault if the backup has dropped below 30 too.
        return outcome switch
        {
            (null, _, _, _) when isBackupGood => "a good backup was passed over",
            (null, not TextId.SaveStartedAfresh, _, _) => "a new game started without a word to the player",
            (null, _, _, _) when !File.Exists(main + ".damaged1") && File.Exists(main) =>
                "the spoilt save was not kept",
            ({ }, null, _, _) when passedOver => "the game went back to the backup without a word to the player",
            ({ }, TextId.SaveFellBack, _, _) when !File.Exists(main + ".damaged1") => "the spoilt save was not kept",
            ({ } sum, TextId.SaveFellBack, _, var rewritten) when rewritten != sum =>
                "the save was not written again from the backup it went back to",
            ({ } sum, _, { } backupSum, _) when !passedOver && isBackupGood && sum < goodSum && backupSum < goodSum =>
                $"a save that reached {sum} replaced a good backup that reached {goodSum}",
            _ => null,
        };
    }
}
