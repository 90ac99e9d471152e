using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Stagecraft;

sealed partial class Utility
{
    const string LineBreakMarker = "/n";
    const char NoBreakSpace = '\u00A0';

    /// <summary>The text in the player's language. Placeholders and colour tags are left to the caller.</summary>
    /// <param name="id">A <see cref="TextId"/>, or an id from a table.</param>
    /// <param name="spaceType">True makes every space a no-break space, false makes every one a blank.</param>
    public static string GetLanguage(double id, bool spaceType = true)
    {
        if (LanguageExc.Find(id, CurrentLanguage) is not { } cell)
        {
            Log.Error($"缺少语言表id :{id}");
            return "";
        }
        var text = cell.Replace(LineBreakMarker, "\n");
        return spaceType ? text.Replace(' ', NoBreakSpace) : text.Replace(NoBreakSpace, ' ');
    }

    public static LanguageType CurrentLanguage =>
        LentRecord.Current is { } record ? (LanguageType)record.currLanague : LanguageType.EN;
}
