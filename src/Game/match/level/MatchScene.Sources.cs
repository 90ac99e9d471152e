using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json;

namespace LunarCouturier.Game.Match;

// Where a level's board comes from: the server if it has one, else the game's own files.
partial class MatchScene
{
    public const string LevelKey = "leveldata";

    const int FallbackLevel = 0;

    /// <summary>A new record on every call. A damaged board is logged, and the next source stands in.</summary>
    public static LevelData GetLevelData(MatchSceneMode mode, int level)
    {
        var entry = mode == MatchSceneMode.编辑器模式 ? null : Network.instance.GetLevelByNum($"{(int)mode}", level);
        var id = int.TryParse(entry?.Text("levelid"), out var given) ? given : level;
        if (entry?.Text(LevelKey) is { Length: > 0 } text && FromServer(text, level, id) is { } sent)
            return sent;

        if (mode == MatchSceneMode.编辑器模式 && FromEditorFile(level, level) is { } kept)
            return kept;
        if (
            mode == MatchSceneMode.编辑器模式
            && FromFile(level) == null
            && FromEditorFile(FallbackLevel, level) is { } stand
        )
            return stand;
        // A tournament's stage names a level of the game's own by its id.
        var builtIn =
            FromFile(mode == MatchSceneMode.大师赛 && entry != null ? id : level)
            ?? LevelGrid.Load(LevelGrid.PathOf(FallbackLevel));
        builtIn.level = id;
        return builtIn;
    }

    /// <summary>
    /// A file that the editor keeps in the data folder. A packed one takes the number asked for, and a plain one keeps
    /// its own.
    /// </summary>
    static LevelData? FromEditorFile(int file, int level)
    {
        var data = LevelFolder.Read(file);
        if (data != null && LevelFolder.Text(file)?.TrimStart().StartsWith('{') == false)
            data.level = level;
        return data;
    }

    /// <exception cref="JsonException">The text is not a container that holds a level.</exception>
    public static LevelData ConvertToLevelData(string container) =>
        Json.Read<LevelData>(
            SaveContainer.Unpack<string>(container, LevelKey) ?? throw new JsonException("It is not a packed level.")
        );

    /// <summary>Whether there is a template for every piece of a level.</summary>
    public bool CheckLevelData(LevelData data) =>
        data
            .blockList.SelectMany(block => block.items)
            .All(item => item == null || GetBoard(item.itemType, item.colorType) != null);

    static LevelData? FromServer(string text, int level, int id)
    {
        try
        {
            // On its way through a query string, a plus sign may have become a blank.
            var isPacked = !text.StartsWith('{');
            var data = isPacked ? ConvertToLevelData(text.Replace(' ', '+')) : Json.Read<LevelData>(text);
            data.level = isPacked ? id : data.level;
            return IsWhole(data) ? data : throw new JsonException("Parts of it are missing.");
        }
        catch (JsonException fault)
        {
            Log.Error($"The server's board for level {level} is damaged, so the built-in one plays. {fault.Message}");
            return null;
        }
    }

    static bool IsWhole(LevelData data) =>
        data is { blockList: { } blocks, targets: { } goals }
        && !goals.Contains(null!)
        && blocks.TrueForAll(block =>
            block is { items.Length: <= MatchBlock.Slots, enterItems: { } kinds, enterQueue: { } queue }
            && Enum.IsDefined(block.blockType)
            && !kinds.Concat(queue).Contains(null)
        )
        && blocks.Exists(block => block.blockType != BlockType.禁用 && IsInGrid(block.row, block.column));

    static LevelData? FromFile(int level)
    {
        try
        {
            return File.Exists(LevelGrid.PathOf(level)) ? LevelGrid.Load(LevelGrid.PathOf(level)) : null;
        }
        catch (ContentException fault)
        {
            Log.Error($"{fault.Message} The plain board plays instead.");
            return null;
        }
    }
}
