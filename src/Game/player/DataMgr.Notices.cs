using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

// What the record tells the screens that follow it. It opens no panel and finds none; they show what it tells.
partial class DataMgr
{
    /// <summary>The union's gifts of lives have been fetched anew.</summary>
    public static event Action? HelpListChanged;

    /// <summary>A union competition is open to the player again, or has been settled and is over.</summary>
    public static event Action<ActityType, bool>? UnionCompetitionShown;

    /// <summary>A settled union competition has paid these rewards.</summary>
    public static event Action<ActityType, List<string>>? UnionRewardsWon;

    /// <summary>The collect event's pieces have walked along its tracks; the walks wait in <see cref="acd_air"/>.</summary>
    public static event Action? CollectWalked;

    /// <summary>The collect event that the record holds is to be shown on the main screen.</summary>
    public static event Action? CollectShown;

    /// <summary>A main level has been reached, which may open the union or bring the VIP offer.</summary>
    public static event Action<int>? LevelReached;

    /// <summary>A daily task has been counted as done.</summary>
    public static event Action? TaskCounted;

    /// <summary>The union has something for the player to look at.</summary>
    public static event Action? UnionCalls;

    /// <summary>The wish pool's tickets or its daily tasks have changed.</summary>
    public static event Action? WishPoolChanged;
}
