/*
 * Takes a snapshot of the player's record for comparison, and looks for balances below zero. Now
 * copies the live record into plain numbers, flags and text, so a snapshot stays as it was while
 * the game plays on, and two snapshots are equal when every value matches. Negative reads the live
 * record directly and covers balances that the snapshot leaves out, such as cloth and crowns.
 */
using LunarCouturier.Game.Record;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Workshop;

/// <summary>What a player keeps: a restart must neither lose nor double any of it, and no balance may go below nothing.</summary>
sealed record Holdings(
    int Level,
    long Coins,
    long Diamonds,
    int Lives,
    int PassKeys,
    double ValentineGifts,
    double NewcomerPoints,
    double HolidayTaskPoints,
    int Garments,
    int Suits,
    int StoryStep,
    bool StoryOver,
    int DailyTasksDone,
    bool JoinedATeam,
    string Props,
    string Claims
)
{
    /// <summary>Inside a journey: the holdings as the record has them now.</summary>
    public static Holdings Now()
    {
        var record = data;
        // The arguments go by position, and many neighbours share a type, so a swapped pair would
        // still compile; keep them in the order of the record's parameters. Stocks and claims are
        // joined into text because a record compares collections by reference, which would make
        // equal holdings differ.
        return new(
            record.curLevel,
            record.coin,
            record.diamonds,
            record.curPhysical,
            record.fashionPassKeys,
            record.valentineNum,
            record.checkInNewPoints,
            record.valentineDayTaskScore,
            record.ownDress.Count,
            record.ownSuit.Count(suit => suit.Value),
            record.plotData.step,
            record.plotData.isOver,
            record.userTaskCount,
            record.isFirstJoinUnion,
            string.Join(' ', Prop.All.Select(prop => prop.Stock)),
            string.Join(
                ' ',
                Claimed(record.checkInNewTask),
                Claimed(record.fashionPassFree),
                Claimed(record.fashionPassAdvanced),
                Claimed(record.valentineDayFree),
                Claimed(record.valentineDayAdvanced),
                Claimed(record.valentineDayTaskState)
            )
        );
    }

    /// <summary>
    /// Counts the claimed entries, so states of claimed, unclaimed and claimed give 2. The constant
    /// needs its class name here because this method has the same name.
    /// </summary>
    static int Claimed(Dictionary<double, int> states) => states.Values.Count(state => state == DataMgr.Claimed);

    /// <summary>Inside a journey: the first balance that has gone below nothing, by name.</summary>
    public static string? Negative()
    {
        var record = data;
        (string Name, double Amount)[] balances =
        [
            ("coins", record.coin),
            ("diamonds", record.diamonds),
            ("lives", record.curPhysical),
            ("cloth", record.materialCloth),
            ("pass keys", record.fashionPassKeys),
            ("Valentine gifts", record.valentineNum),
            ("pumpkins", record.pumpkinNum),
            ("turkeys", record.turkeyNum),
            ("Christmas trees", record.christmasTreesNum),
            ("newcomer points", record.checkInNewPoints),
            ("holiday task points", record.valentineDayTaskScore),
            ("crowns", record.cupNumber),
            .. Prop.All.Select(prop => ($"item {prop.Id}", (double)prop.Stock)),
            .. record.activ.Values.Select(activity =>
                ($"points of activity {activity.activ_type}", ActivityPoints(activity))
            ),
        ];
        // With no balance below zero, the default tuple comes back and its Name is null, which is
        // the answer for a sound record. If several are negative, the earliest in the list is
        // named.
        return balances.FirstOrDefault(balance => balance.Amount < 0).Name;
    }

    /// <summary>A union competition keeps the player's points as its text.</summary>
    static double ActivityPoints(ActivityData activity) =>
        double.TryParse(activity.activ_Info, out var points) ? points : 0;
}
