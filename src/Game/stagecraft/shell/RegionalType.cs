using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>Has Chinese characters drawn the way the player's language writes them, however that language was set.</summary>
sealed class RegionalType : Behaviour, ILateUpdate
{
    public void LateUpdate(float dt) =>
        Stage.Typesetter.HanFont = Utility.CurrentLanguage switch
        {
            LanguageType.TW => Font.TraditionalChinese,
            LanguageType.JP => Font.Japanese,
            LanguageType.KR => Font.Korean,
            _ => Font.SimplifiedChinese,
        };
}
