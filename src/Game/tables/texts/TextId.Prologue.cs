namespace LunarCouturier.Game.Tables;

static partial class TextId
{
    // The lines of the prologue that the story's screens name.
    public const int ItsTooHigh = 2054;
    public const int WeTalkedOnTheWay = 2056;
    public const int Wait = 2113;
}

static partial class TextId
{
    // The story's new words.
    public const int LittleGirl = 21800;
    public const int GiveUp = 21801;
}
