/*
 * Looks up the host's locale tag in a table of exact tags and stores the matching language, as a
 * number, in the player's record. LanageEVENT writes to DataMgr.data, so a record must be in place
 * before the call; SigninGame.CreatePlayerData calls it straight after making one.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using static LunarCouturier.Game.Tables.LanguageType;

namespace LunarCouturier.Game.Player;

/// <summary>Chooses a new player's language from the device's.</summary>
static class GetSystemLanguageWrapper
{
    /// <summary>
    /// Each value is a list split on single spaces, and a tag must equal a whole entry, case
    /// included.
    /// </summary>
    static readonly Dictionary<LanguageType, string> Tags = new()
    {
        [CN] = "zh-CN zh-Hans zh-Hans-CN zh-Hans-HK zh-Hans-MO zh-Hans-SG",
        [EN] = "en-CN",
        [TW] = "zh zh-Hant zh-Hant-CN zh-Hant-HK zh-Hant-MO zh-Hant-TW",
        [KR] = "ko ko-KR",
        [JP] = "ja ja-JP",
        [VN] = "vi vi-VN",
        [RU] = "ru ru-MD ru-RU ru-UA",
        [ES] =
            "es es-419 es-AR es-BO es-CL es-CO es-CR es-DO es-EC es-ES es-GQ es-GT es-HN es-MX es-NI es-PA "
            + "es-PE es-PR es-PY es-SV es-US es-UY es-VE",
        [ID] = "id id-ID",
        [DE] = "de de-AT de-BE de-CH de-DE de-LI de-LU",
        [TH] = "th th-TH",
        [FR] = "fr-BE fr-CA fr-CH fr-FR fr-FR-EURO fr-LU fr-LU-EURO",
        [IT] = "it it-CH it-IT",
        [PT] = "pt pt-BR pt-GW pt-MZ pt-PT",
        [TR] = "tr tr-TR",
    };

    public static string GetSystemLanguage_STCN() => GameApp.Host.Locale;

    public static void LanageEVENT() => DataMgr.data.currLanague = (int)LanguageOf(GetSystemLanguage_STCN());

    public static LanguageType LanguageOf(string tag)
    {
        foreach (var (language, tags) in Tags)
            if (tags.Split(' ').Contains(tag))
                return language;
        // A tag outside the table still gets a language: "zh-TW" becomes TW by its prefix, and
        // "en-US" becomes EN.
        return tag.StartsWith("zh", StringComparison.Ordinal) ? TW : EN;
    }
}
