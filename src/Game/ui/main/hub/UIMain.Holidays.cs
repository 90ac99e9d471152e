using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Ui;

// The end of a holiday, as the main screen settles it.
partial class UIMain
{
    public static void GetHalloweenOver() => Holiday.Halloween.EndUnlisted();

    public static void GetThanksgivingOver() => Holiday.Thanksgiving.EndUnlisted();

    public static void GetChristmasOver() => Holiday.Christmas.EndUnlisted();

    public static void GetValentineDayOver() => Holiday.Valentine.EndUnlisted();
}
