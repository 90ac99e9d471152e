using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Ui;

/// <summary>The four task states of the day, as the activity keeps them: "1&amp;0&amp;0&amp;0".</summary>
static class WishTasks
{
    public const int NotDone = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;

    /// <summary>The slots; an empty record is the day's fresh one, and is written so.</summary>
    public static string[] Read()
    {
        if (WishPoolController.Activity is not { } pool)
            return [];
        if (pool.dailyWishTask == "")
            pool.dailyWishTask = DataMgr.FreshWishTasks;
        return pool.dailyWishTask.Split('&');
    }

    public static void Write(int slot, int state, bool onlyRaise = false)
    {
        var slots = Read();
        if (WishPoolController.Activity is not { } pool || slot >= slots.Length)
            return;
        if (onlyRaise && int.TryParse(slots[slot], out var held) && held >= state)
            return;
        slots[slot] = $"{state}";
        pool.dailyWishTask = string.Join('&', slots);
    }
}
