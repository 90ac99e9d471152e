using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace KorvelFW;

/// <summary>Files in the data folder whose names come from outside: cache keys and downloads.</summary>
static class DataFile
{
    public const string Unfinished = ".temp";

    /// <summary>The file's path, or null unless the name is a plain file name and none of the save's.</summary>
    public static string? PathOf(string name)
    {
        var isPlain =
            name is [not '.', ..] and [.., not ('.' or ' ')]
            && name.IndexOfAny(['/', '\\', ':', .. Path.GetInvalidFileNameChars()]) < 0;
        return
            isPlain
            && !name.StartsWith(Path.GetFileName(InformationManager.SavePath), StringComparison.OrdinalIgnoreCase)
            ? Path.Combine(GameApp.Host.DataFolder, name)
            : null;
    }

    /// <summary>False when the disk refuses.</summary>
    public static bool Try(Action use)
    {
        try
        {
            use();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
