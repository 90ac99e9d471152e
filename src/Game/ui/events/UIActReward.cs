/*
 * Takes the paid items through SetInfo, logs them and fills the card, then plays their effects
 * after the card is dismissed. The rewards list links the two stages, so SetInfo must come before
 * closing for anything to fly or open. Item ids split the list: chests are opened, other items fly
 * to a counter.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Shows what the collect event's steps have paid. It only shows: the walk has granted it all already. On closing,
/// the items fly to their counters on the main screen, and a chest opens to show what it held.
/// </summary>
sealed partial class UIActReward : LevelPopup
{
    /// <summary>
    /// Both ends are inclusive: 30000 and 30007 are chests, 30008 is not.
    /// </summary>
    const int FirstChest = 30000,
        LastChest = 30007;

    List<(string Item, int Count)> rewards = [];

    public void SetInfo(Dictionary<string, int> list)
    {
        rewards = [.. list.Select(entry => (entry.Key, entry.Value))];
        foreach (var (item, count) in rewards)
            DataMgr.ActivityBuryingPoint(item, count, "活动奖励");
        // Fill reads rewards, so the list must be set by now.
        Fill();
    }

    protected override void Cancel() => Dismiss(FlyHome);

    void FlyHome()
    {
        // Without a main screen there are no counters to fly to, so flights are skipped; chests
        // below still open.
        if (MainScreen.Current is { } home)
        {
            foreach (var (item, count) in rewards.Where(reward => !IsChest(reward.Item)))
            {
                var counter = CounterOf(home, item);
                // The number of flying pieces is held between 1 and 5, so a reward of 300 sends 5
                // and a reward of 3 sends 3.
                var flight = home.Add(
                    new GoldEffect(item)
                    {
                        endGO = counter,
                        scaleGO = counter,
                        scaleGOScale = GoldEffect.CounterPunch,
                        goldCount = Math.Clamp(count, 1, 5),
                    }
                );
                flight.Play();
                flight.DestroyAfter(2);
            }
        }
        foreach (var (item, _) in rewards.Where(reward => IsChest(reward.Item)))
        {
            // The parse cannot fail, as IsChest has already parsed the id. A chest missing from
            // the table, or with no contents listed, is passed over silently.
            if (propExc.list.GetValueOrDefault(int.Parse(item)) is { effect: not (null or "") } chest)
                ActivityManager.CreatTreasureChest(chest.effect, AniBoxType.绿色, null);
        }
    }

    static bool IsChest(string item) => int.TryParse(item, out var id) && id is >= FirstChest and <= LastChest;

    /// <summary>
    /// Items without a counter of their own fly to the level button.
    /// </summary>
    static Node CounterOf(MainScreen home, string item) =>
        item switch
        {
            ItemId.Diamonds => home.dia,
            ItemId.Coins => home.goldTrf,
            ItemId.Stamina or ItemId.UnlimitedStamina => home.PhySical,
            _ => home.ToLevelBtn,
        };
}
