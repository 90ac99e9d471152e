/*
 * Names the shop's text ids, 22000 to 22003, as constants for looking texts up.
 */
namespace LunarCouturier.Game.Tables;

static partial class TextId
{
    // The shop and its offers.
    public const int FreeBoxEveryThreeHours = 22000;
    public const int FirstTopUp = 22001;
    public const int FreeCoinsHint = 22002;
    public const int DiamondsHint = 22003;
}
