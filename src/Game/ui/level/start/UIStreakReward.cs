/*
 * Shows a row for each streak tier, lights the one the player holds, and offers a button that goes
 * straight into the level. Both Cancel and the button dismiss with Closed, so its listeners hear
 * of either.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Explains what one, two and three straight wins put on the board.</summary>
sealed class UIStreakReward : LevelPopup
{
    public event Action? Closed;

    protected override void Cancel() => Dismiss(Closed);

    /// <summary>
    /// Closed + Play is combined at the tap, so handlers added after loading are included and run
    /// before Play.
    /// </summary>
    protected override Node Layout() =>
        Card(
                TextId.WinningBonus,
                Kit.Text(TextId.WinStreakIntro, Styles.Ink(40)),
                Kit.Column(12, [.. Enumerable.Range(1, StreakBoosters.Tiers).Select(Tier)]),
                Kit.MainButton(TextId.Play, () => Dismiss(Closed + Play))
            )
            .Toned(Tone.Amber);

    static void Play() => UIManager.Find<UIBattleReady>()?.JoinInLevel();

    static Node Tier(int wins)
    {
        // A streak of 5 is capped to 3 and lights the last row, while 0 lights none.
        var isHeld = wins == Math.Min(DataMgr.data.streakCount, StreakBoosters.Tiers);
        return Kit.Picture(isHeld ? "ui/tile-chosen" : "ui/tile")
            .Sized(Kit.ContentWidth, 210)
            .With(
                isHeld ? Kit.Rays(260).At(-260, 4) : null,
                StreakBoosters.Box(wins, 170).At(-260, 10),
                Kit.Badge($"×{wins}", Tone.Amber).At(-190, -52),
                Kit.Row(4, [.. StreakBoosters.EarnedBy(wins).Select(item => Kit.ItemIcon(item, 114))]).At(108, 4)
            )
            .PopsIn(0.1f + wins * 0.1f);
    }
}
