/*
 * Maps a level's mode and kind to the picture, tone and difficulty text that its panels use.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>How a level's difficulty shows on its panels.</summary>
/// <param name="View">The picture in its <see cref="GoalWindow"/>.</param>
sealed record LevelLook(string View, Tone Tone, int Difficulty)
{
    /// <summary>
    /// Arms are tried from the top, so the mode outranks the kind: a Hard level in 无尽关卡 still looks
    /// endless. Kinds without an arm look normal.
    /// </summary>
    public static LevelLook Of(MatchLevelData level) =>
        (level.mode, level.Kind) switch
        {
            (MatchSceneMode.大师赛, _) => new("master", Tone.Amber, TextId.MastersTournament),
            (MatchSceneMode.无尽关卡, _) => new("endless", Tone.Sky, TextId.NormalLevel),
            (_, LevelKind.Hard) => new("hard", Tone.Violet, TextId.HardLevel),
            (_, LevelKind.SuperHard) => new("super", Tone.Crimson, TextId.SuperHard),
            _ => new("normal", Tone.Rose, TextId.NormalLevel),
        };
}
