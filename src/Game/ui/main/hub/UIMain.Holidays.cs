using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Ui;

// The end of a holiday, as the main screen settles it.
partial class UIMain
{
    public static void GetHalloweenOver() => Holiday.Halloween.EndFromMain();

    public static void GetThanksgivingOver() => Holiday.Thanksgiving.EndFromMain();

    public static void GetChristmasOver() => Holiday.Christmas.EndFromMain();

    public static void GetValentineDayOver() => Holiday.Valentine.EndFromMain();
}
