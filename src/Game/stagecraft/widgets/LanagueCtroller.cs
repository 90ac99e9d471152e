using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>What the language list was opened to choose.</summary>
enum OpenLanageType
{
    deful,
    userLanague,
    unionLanague,
    unionLanagueEditor,
}

/// <summary>Which language the list is choosing, and the names that it offers.</summary>
sealed class LanagueCtroller
{
    static readonly OrderedDictionary<LanguageType, int> Names = new()
    {
        [LanguageType.EN] = TextId.English,
        [LanguageType.CN] = TextId.SimplifiedChinese,
        [LanguageType.TW] = TextId.TraditionalChinese,
        [LanguageType.JP] = TextId.Japanese,
        [LanguageType.KR] = TextId.Korean,
        [LanguageType.ES] = TextId.Spanish,
        [LanguageType.FR] = TextId.French,
        [LanguageType.PT] = TextId.Portuguese,
        [LanguageType.RU] = TextId.Russian,
        [LanguageType.VN] = TextId.Vietnamese,
        [LanguageType.TH] = TextId.Thai,
    };

    public static LanagueCtroller instace { get; } = new();

    /// <summary>The languages that have a name, in the order of the list.</summary>
    public static IEnumerable<LanguageType> Offered => Names.Keys;

    public OpenLanageType type { get; set; }

    /// <summary>Thai is set in a font of its own.</summary>
    public static Font? FontOf(LanguageType language) => language == LanguageType.TH ? Font.Thai : null;

    /// <summary>A language's name is drawn the way its own readers write it, whatever the player reads.</summary>
    public static Font? NameFontOf(LanguageType language) =>
        language switch
        {
            LanguageType.CN => Font.SimplifiedChinese,
            LanguageType.TW => Font.TraditionalChinese,
            LanguageType.JP => Font.Japanese,
            LanguageType.KR => Font.Korean,
            _ => FontOf(language),
        };

    public void SetLanagueType(OpenLanageType openType) => type = openType;

    /// <summary>A language's name in its own script.</summary>
    public string LanagueStr(LanguageType language) =>
        Names.TryGetValue(language, out var id) ? Utility.GetLanguage(id) : "";
}
