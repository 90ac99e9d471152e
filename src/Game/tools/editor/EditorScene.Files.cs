using System.Globalization;
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using Newtonsoft.Json;

namespace LunarCouturier.Game.Tools;

// The level files of the data folder: saving, rewriting them all packed, uploading them and loading one back.
partial class EditorScene
{
    public const int StoredLevels = 350;

    /// <summary>The board on screen is not turned into a level, so its text is always empty.</summary>
    public string SaveLevelToString()
    {
        RefreshTargetsEditor(true);
        return "";
    }

    public void OnSaveLevelByJson()
    {
        var text = SaveLevelToString();
        if (text != "")
            LevelFolder.Write(curLevel, text);
    }

    /// <summary>Rewrites levels 1 to 350 packed. A level that cannot be read or written stops the run there.</summary>
    public void SaveAll()
    {
        for (var level = 1; level <= StoredLevels; level++)
        {
            try
            {
                LevelFolder.Write(level, LevelFolder.Pack(MatchScene.GetLevelData(MatchSceneMode.编辑器模式, level)));
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ContentException)
            {
                Log.Error($"Saving all levels stopped at level {level}: {fault.Message}");
                return;
            }
        }
        Log.Info($"Saved levels 1 to {StoredLevels} packed.");
    }

    public void OnChangeByDropDownLevel(int index)
    {
        if ((uint)index < UploadCounts.Length)
            uploadCount = UploadCounts[index];
    }

    public void OnSaveLevelByNetwork()
    {
        var first = curLevel;
        for (var level = first; level < first + uploadCount; level++)
            UploadLevelByNetwork(level);
    }

    /// <summary>Sends a level file with its row of the level table. A level without either is skipped, and logged.</summary>
    public void UploadLevelByNetwork(int level)
    {
        if (LevelFolder.Text(level) is not { } text)
        {
            Log.Warning($"Level {level} has no level file, so it is not uploaded.");
            return;
        }
        if (LevelExc.list.GetValueOrDefault(level) is not { } row)
        {
            Log.Warning($"Level {level} has no row in the level table, so it is not uploaded.");
            return;
        }
        Network.instance.SaveLevel(
            Decimal(level),
            text,
            UploadPairs(row),
            (ok, reply) =>
            {
                if (!ok || reply.Code != ErrorCode.OK)
                    Log.Warning($"The upload of level {level} failed: {reply.Text("error")}{reply.Text("msg")}");
            }
        );
    }

    /// <summary>The level's values as the game reads them back, with a decimal point in every language.</summary>
    public static Dictionary<string, string> UploadPairs(Class_LevelExc row) =>
        new()
        {
            ["levelnum"] = Whole(row.level),
            ["leveltype"] = Whole(row.type),
            ["diamond"] = Whole(row.diamond),
            ["gold"] = Whole(row.gold),
            ["matchratio"] = Number(row.matchratio),
            ["matchinterval"] = Whole(row.matchinterval),
            ["remainstep"] = Whole(row.remainstep),
            ["remainstepratio"] = Number(row.remainstepratio),
            ["dynamicratio"] = Number(row.dynamicratio),
        };

    static string Whole(double value) => Decimal((int)Math.Truncate(value));

    static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A refusal with no words of its own means that the level was never uploaded.</summary>
    static string WhyNotLoaded(bool answered, Newtonsoft.Json.Linq.JObject reply) =>
        !answered ? "the server did not answer."
        : reply.Text("error") is { Length: > 0 } error ? error
        : $"the server holds no upload of it (code {reply.Code}). Upload sends the level file.";

    /// <summary>Asks the server for the level. Only the latest request's reply is read, and it leaves the board as it is.</summary>
    public void OnLoadLevelByNetwork()
    {
        var (request, level) = (++loadIndex, curLevel);
        Network.instance.LoadLevel(
            Decimal(level),
            (ok, reply) =>
            {
                if (request != loadIndex)
                    return;
                if (!ok || reply.Code != ErrorCode.OK)
                {
                    Log.Warning($"Loading level {level} from the server failed: {WhyNotLoaded(ok, reply)}");
                    return;
                }
                try
                {
                    OnLoadLevelByJson(
                        MatchScene.ConvertToLevelData(
                            (reply["data"] as Newtonsoft.Json.Linq.JObject)?.Text("leveldata") ?? ""
                        )
                    );
                    Log.Info($"Level {level} came back from the server.");
                }
                catch (JsonException fault)
                {
                    Log.Warning($"The server's copy of level {level} is damaged: {fault.Message}");
                }
            }
        );
    }
}
