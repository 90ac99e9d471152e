namespace LunarCouturier.Game.Tables;

// The level race, the tournament and the holidays.
partial class TextId
{
    public const int Score = 22400;
}
