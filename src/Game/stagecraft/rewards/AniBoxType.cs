namespace LunarCouturier.Game.Stagecraft;

/// <summary>The colour of a treasure chest.</summary>
enum AniBoxType
{
    红色,
    绿色,
    蓝色,
    紫色,
}
