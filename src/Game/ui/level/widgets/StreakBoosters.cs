using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Pictures of what straight wins put on the board.</summary>
static class StreakBoosters
{
    public const int Tiers = 3;

    /// <summary>In the order in which they are placed. The first win earns two, and each further one adds one.</summary>
    static readonly string[] Items = [ItemId.Plane, ItemId.Rocket, ItemId.Bomb, ItemId.ColorBall];

    public static bool AreOpen => DataMgr.data.curLevel >= GameInfo.StreakWinnerOpen;

    public static string[] EarnedBy(int wins) => wins < 1 ? [] : Items[..(Math.Min(wins, Tiers) + 1)];

    public static Image Box(int wins, float side) => Kit.Picture($"match/hud/box{Math.Clamp(wins, 1, Tiers)}", side);

    /// <summary>All four in a well, with those that are yet to be earned in grey.</summary>
    public static Node Strip(int wins)
    {
        var earned = EarnedBy(wins);
        return Kit.Picture("ui/well")
            .Sized(Kit.ContentWidth, 136)
            .With(
                Kit.Text(TextId.WinningBonus, Styles.Ink(38), 230, 110).At(-235, 0),
                Kit.Row(6, [.. Items.Select(item => Icon(item, earned.Contains(item)))]).At(120, 0)
            );
    }

    static Image Icon(string item, bool isEarned) =>
        isEarned
            ? Kit.ItemIcon(item, 106).Pulses()
            : Kit.ItemIcon(item, 106).Faded(0.35f).Set(icon => icon.Grey = true);
}
