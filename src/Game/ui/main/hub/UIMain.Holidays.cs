namespace LunarCouturier.Game;

// What a new day, and the end of the event, do to each holiday's part of the record.
partial class UIMain
{
    static readonly HolidayDays[] Holidays =
    [
        new(
            ActityType.万圣节活动,
            d => ref d.halloweenCheckInDay,
            d => ref d.isHalloweenExchangeTipOver,
            d => (d.hallowmasFree, d.halloweenPreferential),
            GetHalloweenOver
        ),
        new(
            ActityType.感恩节活动,
            d => ref d.thanksgivingCheckInDay,
            d => ref d.isThanksgivingExchangeTipOver,
            d => (d.thanksgivingFree, d.thanksgivingPreferential),
            GetThanksgivingOver
        ),
        new(
            ActityType.圣诞节活动,
            d => ref d.christmasCheckInDay,
            d => ref d.ischristmasExchangeTipOver,
            d => (d.christmasFree, d.christmasPreferential),
            GetChristmasOver,
            d => ref d.christmasTaskCheckInDay
        ),
        new(
            ActityType.情人节活动,
            d => ref d.valentineDayCheckInDay,
            d => ref d.isvalentineDayExchangeTipOver,
            d => (d.valentineDayFree, d.valentineDayPreferential),
            GetValentineDayOver,
            d => ref d.valentineDayTaskCheckInDay
        ),
    ];

    public static void GetHalloweenOver()
    {
        var d = Player;
        d.pumpkinNum = d.halloweenCheckInDay = d.halloweenAddCheckInDay = 0;
        d.isHalloweenAdvanced = d.isHalloweenExchangeTipOver = false;
        Empty(d.hallowmasFree, d.hallowmasAdvanced, d.halloweenExchanges, d.halloweenPreferential);
    }

    public static void GetThanksgivingOver()
    {
        var d = Player;
        d.turkeyNum = d.thanksgivingCheckInDay = d.thanksgivingAddCheckInDay = 0;
        d.isThanksgivingAdvanced = d.isThanksgivingExchangeTipOver = false;
        Empty(d.thanksgivingFree, d.thanksgivingAdvanced, d.thanksgivingExchanges, d.thanksgivingPreferential);
    }

    public static void GetChristmasOver()
    {
        var d = Player;
        d.christmasTreesNum = d.christmasCheckInDay = d.christmasAddCheckInDay = 0;
        d.ischristmasAdvanced = d.ischristmasExchangeTipOver = false;
        Empty(d.christmasFree, d.christmasAdvanced, d.christmasExchanges, d.christmasPreferential);
    }

    public static void GetValentineDayOver()
    {
        var d = Player;
        d.valentineNum = d.valentineDayCheckInDay = d.valentineDayAddCheckInDay = 0;
        d.valentineDayTaskScore = d.valentineDayTaskCheckInDay = d.valentineDayMarksReward = 0;
        d.isvalentineDayAdvanced = d.isvalentineDayExchangeTipOver = false;
        Empty(d.valentineDayFree, d.valentineDayAdvanced, d.valentineDayExchanges, d.valentineDayPreferential);
        Empty(d.valentineDayTaskState, d.valentineDayTaskDailyPrograss);
    }

    static void Empty(params System.Collections.IDictionary[] maps) => Array.ForEach(maps, map => map.Clear());

    sealed record HolidayDays(
        ActityType Kind,
        RecordField<int> SignInDay,
        RecordField<bool> IsReminderSeen,
        Func<PlayerData, (Dictionary<double, int> Track, Dictionary<double, PreferentialNum> Packs)> Maps,
        Action Reset,
        RecordField<int>? TaskDay = null
    )
    {
        const int TaskDays = 10;

        /// <summary>By one day, however long the player was away.</summary>
        public void AdvanceDay()
        {
            var (track, packs) = Maps(Player);
            if (SignInDay(Player) < track.Count)
                SignInDay(Player)++;
            if (TaskDay != null && TaskDay(Player) < TaskDays)
                TaskDay(Player)++;
            IsReminderSeen(Player) = false;
            foreach (var pack in packs.Values)
                pack.dayNum = 0;
        }

        /// <summary>Days count from 1, and a reset leaves them at 0.</summary>
        public void StartDays()
        {
            SignInDay(Player) = Math.Max(SignInDay(Player), 1);
            if (TaskDay != null)
                TaskDay(Player) = Math.Max(TaskDay(Player), 1);
        }
    }
}
