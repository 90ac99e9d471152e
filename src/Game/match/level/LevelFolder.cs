using System.Text;
using LunarCouturier.Game.Net;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json;

namespace LunarCouturier.Game.Match;

/// <summary>
/// Levels kept in the data folder as Resources/Level/N.txt, plain JSON or packed. They are the editor's: in editor
/// mode they come before the game's own boards, and the editor uploads them. The game's own boards are never written.
/// </summary>
static class LevelFolder
{
    public static string PathOf(int level) =>
        Path.Combine(
            GameApp.Host.DataFolder,
            "Resources",
            "Level",
            $"{level.ToString(System.Globalization.CultureInfo.InvariantCulture)}.txt"
        );

    public static string? Text(int level) => File.Exists(PathOf(level)) ? File.ReadAllText(PathOf(level)) : null;

    /// <summary>The level of a file, or none when there is no file. A damaged file is logged and read as none.</summary>
    public static LevelData? Read(int level)
    {
        if (Text(level) is not { } text)
            return null;
        try
        {
            if (text.TrimStart().StartsWith('{'))
                return Json.Read<LevelData>(text);
            var unpacked = MatchScene.ConvertToLevelData(text.Trim());
            unpacked.level = level;
            return unpacked;
        }
        catch (JsonException fault)
        {
            Log.Error($"The level file of level {level} is damaged, so it is passed over. {fault.Message}");
            return null;
        }
    }

    /// <summary>The level's JSON under the level key, compressed, in Base64.</summary>
    public static string Pack(LevelData level) => SaveContainer.Pack(Json.Write(level), MatchScene.LevelKey);

    /// <summary>Replaces a file whole, by writing beside it and renaming.</summary>
    public static void Write(int level, string text) => AtomicFile.Write(PathOf(level), Encoding.UTF8.GetBytes(text));
}
