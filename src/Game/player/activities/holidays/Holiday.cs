/*
 * Describes each holiday as one object made of constants, table readers and references into the
 * player's record, on which the shared sign-in, shop, task and run code works. A table reader is
 * called each time rows are needed, and a record field is a function that returns a reference, so
 * the shared code reads and writes the current record through it. The state thus lives in the
 * record and not in these objects. Seed must have given the tables' rows their entries before a
 * claim, exchange or pack can be counted. Callers take a holiday by its name, or by its kind
 * through Of and Find.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>The views of a holiday's hub.</summary>
enum HolidayView
{
    SignIn,
    Tasks,
    Exchange,
    Packs,
}

/// <summary>
/// One of the four holidays, which share one design: what tells it from the others is its kind, currency, products,
/// panels, tables and fields of the record. Everything that a holiday does is written once, over this.
/// </summary>
sealed partial class Holiday
{
    public required ActityType Kind { get; init; }

    /// <summary>The item id of the currency that its exchange shop takes.</summary>
    public required string Currency { get; init; }
    public required ActionType Log { get; init; }

    /// <summary>The product that opens the advanced track, and the source that its purchase is told under.</summary>
    public required int AdvancedProduct { get; init; }
    /// <summary>
    /// Pack log entries use this text without "活动", so "圣诞节活动" is logged as "圣诞节" while the other
    /// three stay as they are.
    /// </summary>
    public required string PurchaseSource { get; init; }
    public required string CurrencyWord { get; init; }

    /// <summary>The title, and the toast when the currency is short.</summary>
    public required int Title { get; init; }
    public required int Shortage { get; init; }

    /// <summary>The names of its pictures, and the wardrobe background that its exchange shows.</summary>
    public required string Look { get; init; }
    public required string Backdrop { get; init; }
    public required Tone Tone { get; init; }

    public required UIPanelType Hub { get; init; }
    public required UIPanelType SignInView { get; init; }
    public required UIPanelType ExchangeView { get; init; }
    public required UIPanelType PacksView { get; init; }
    /// <summary>
    /// Null for a holiday without daily tasks. A view set here still needs its place in Tabs to get
    /// a tab.
    /// </summary>
    public UIPanelType? TasksView { get; init; }

    /// <summary>The hub's tabs, in order.</summary>
    public required HolidayView[] Tabs { get; init; }

    /// <summary>Whether an open hub follows every refresh, or only its own showing.</summary>
    public bool FollowsRefresh { get; init; } = true;

    /// <summary>Whether the hub's own end of the event takes the currency too.</summary>
    public bool HubEndTakesCurrency { get; init; }

    public required (string Ready, string Show) AdKeys { get; init; }

    /// <summary>
    /// The tables are read through functions, so each call sees the rows that DataMgr holds at that
    /// moment. A row that arrives after Seed has run has no entry in the record until Seed runs
    /// again.
    /// </summary>
    public required Func<IEnumerable<SignInRow>> SignIns { get; init; }
    public required Func<IEnumerable<ExchangeRow>> Exchanges { get; init; }
    public required Func<IEnumerable<PackRow>> Packs { get; init; }

    /// <summary>The rows that the free-pack test walks: the served packs, but for one holiday's own built-in rows.</summary>
    public Func<IEnumerable<PackRow>> FreePackRows
    {
        // Falls back when read, not when built, so the order of the initializers does not matter.
        // The ids must match keys of PackCounts, because HasFreePack passes over a row that has no
        // count.
        get => field ?? Packs;
        init;
    }

    /// <summary>
    /// Empty by default, so loops over tasks and milestones do nothing for a holiday without them,
    /// and callers need no null check.
    /// </summary>
    public Func<IEnumerable<EventTaskRow>> Tasks { get; init; } = () => [];
    public Func<IEnumerable<MilestoneRow>> Milestones { get; init; } = () => [];

    /// <summary>
    /// The last day reached, from 1 while the event runs, and 0 after its end. Days up to it can be
    /// claimed. It also sets the price of the next one: at day 3, UnlockPrice is 200 * 3 = 600, and
    /// paying it moves this to 4.
    /// </summary>
    public required RecordField<int> CheckInDay { get; init; }
    /// <summary>
    /// Counts the days bought with diamonds. UnlockNextDay raises it together with CheckInDay,
    /// while a new server day raises CheckInDay alone.
    /// </summary>
    public required RecordField<int> AddedDays { get; init; }
    public required RecordField<bool> IsAdvanced { get; init; }
    public required RecordField<bool> IsExchangeSeen { get; init; }
    public required RecordField<double> Held { get; init; }
    /// <summary>
    /// Maps a day to its claim state. It may be null until Seed or Days creates it, and its number
    /// of entries is the length of the event, so a stray entry would add a day that can be bought.
    /// </summary>
    public required RecordField<Dictionary<double, int>> FreeTrack { get; init; }
    public required RecordField<Dictionary<double, int>> AdvancedTrack { get; init; }
    /// <summary>
    /// Times taken, by offer id. An offer without an entry is refused by Exchange, even when its
    /// row exists.
    /// </summary>
    public required RecordField<Dictionary<double, int>> Exchanged { get; init; }
    /// <summary>
    /// Each pack has a count for today, which AdvanceDay sets to 0, and a total, which lasts until
    /// the run is cleared. GrantPack still gives a pack that has no entry here, but counts nothing.
    /// </summary>
    public required RecordField<Dictionary<double, PreferentialNum>> PackCounts { get; init; }

    /// <summary>Only the holidays with daily tasks have these.</summary>
    public TaskFields? Tasked { get; init; }

    /// <summary>
    /// DailyProgress decides how tasks are counted. With it, progress is kept for each task and
    /// moves on the task's own day, and both ends of the event clear the task state. When it is
    /// null, progress comes from the statistics counters, and Seed, StartDays and both ends leave
    /// the task fields alone.
    /// </summary>
    public sealed record TaskFields(
        RecordField<int> Day,
        RecordField<double> Score,
        RecordField<int> MilestonesClaimed,
        RecordField<Dictionary<double, int>> States,
        RecordField<Dictionary<double, double>>? DailyProgress,
        string TaskSource,
        string MilestoneSource
    );

    /// <summary>
    /// Read anew at each use, so a record that is replaced is followed at once. Callers that may
    /// run before a record is loaded check DataMgr.HasRecord first.
    /// </summary>
    static PlayerData Player => DataMgr.data;

    /// <summary>
    /// While this is null, the event does not count as running: every day of the track reads as
    /// locked and no day can be bought.
    /// </summary>
    public ActivityData? Activity => DataMgr.GetActInfo(Kind);

    /// <summary>
    /// Gives -1 for a view that has no tab, as for the Christmas tasks.
    /// </summary>
    public int ViewIndex(HolidayView view) => Array.IndexOf(Tabs, view);

    /// <summary>
    /// Throws for a kind that is none of the four. Use Find, which gives null, when the kind may be
    /// another activity.
    /// </summary>
    public static Holiday Of(ActityType kind) => All.First(holiday => holiday.Kind == kind);

    public static Holiday? Find(ActityType kind) => All.FirstOrDefault(holiday => holiday.Kind == kind);

    /// <summary>
    /// Its free-pack test walks the built-in HolidayPreferential rows, while the shop's packs come
    /// from the served table. Both look up their counts by pack id in the same map.
    /// </summary>
    public static readonly Holiday Halloween = new()
    {
        Kind = ActityType.万圣节活动,
        Currency = ItemId.Pumpkins,
        Log = ActionType.万圣节,
        AdvancedProduct = ProductId.HalloweenSignIn,
        PurchaseSource = "万圣节",
        CurrencyWord = "南瓜",
        Title = TextId.CelebrateHalloween,
        Shortage = TextId.LackOfPumpkins,
        Look = "halloween",
        Backdrop = "901",
        Tone = Tone.Amber,
        Hub = UIPanelType.UIHalloweenActivities,
        SignInView = UIPanelType.UIHalloweenSignIn,
        ExchangeView = UIPanelType.UIHalloweenExchange,
        PacksView = UIPanelType.UIHalloweenPreferential,
        Tabs = [HolidayView.SignIn, HolidayView.Exchange, HolidayView.Packs],
        AdKeys = ("万圣节看广告准备", "万圣节看广告"),
        SignIns = () => DataMgr.hallowmasRewards.Values,
        Exchanges = () => DataMgr.halloweenExchanges.Values,
        Packs = () => DataMgr.halloweenPreferentials.Values,
        FreePackRows = () => HolidayPreferential.list.Values,
        CheckInDay = d => ref d.halloweenCheckInDay,
        AddedDays = d => ref d.halloweenAddCheckInDay,
        IsAdvanced = d => ref d.isHalloweenAdvanced,
        IsExchangeSeen = d => ref d.isHalloweenExchangeTipOver,
        Held = d => ref d.pumpkinNum,
        FreeTrack = d => ref d.hallowmasFree,
        AdvancedTrack = d => ref d.hallowmasAdvanced,
        Exchanged = d => ref d.halloweenExchanges,
        PackCounts = d => ref d.halloweenPreferential,
    };

    /// <summary>
    /// The hub's end sets its currency to 0, where the other holidays keep theirs until the main
    /// screen's end. It has no task fields, so its task day, score and milestones read as 0.
    /// </summary>
    public static readonly Holiday Thanksgiving = new()
    {
        Kind = ActityType.感恩节活动,
        Currency = ItemId.Turkeys,
        Log = ActionType.感恩节,
        AdvancedProduct = ProductId.ThanksgivingSignIn,
        PurchaseSource = "感恩节",
        CurrencyWord = "火鸡",
        Title = TextId.CelebrateThanksgiving,
        Shortage = TextId.LackOfTurkey,
        Look = "thanksgiving",
        Backdrop = "902",
        Tone = Tone.Crimson,
        Hub = UIPanelType.UIThanksgivingActivity,
        SignInView = UIPanelType.UIThanksgivingSignIn,
        ExchangeView = UIPanelType.UIThanksgivingExchange,
        PacksView = UIPanelType.UIThanksgivingPreferential,
        Tabs = [HolidayView.SignIn, HolidayView.Exchange, HolidayView.Packs],
        HubEndTakesCurrency = true,
        AdKeys = ("感恩节看广告准备", "感恩节看广告"),
        SignIns = () => DataMgr.thanksgivingRewards.Values,
        Exchanges = () => DataMgr.thanksgivingExchanges.Values,
        Packs = () => DataMgr.thanksgivingPreferentials.Values,
        CheckInDay = d => ref d.thanksgivingCheckInDay,
        AddedDays = d => ref d.thanksgivingAddCheckInDay,
        IsAdvanced = d => ref d.isThanksgivingAdvanced,
        IsExchangeSeen = d => ref d.isThanksgivingExchangeTipOver,
        Held = d => ref d.turkeyNum,
        FreeTrack = d => ref d.thanksgivingFree,
        AdvancedTrack = d => ref d.thanksgivingAdvanced,
        Exchanged = d => ref d.thanksgivingExchanges,
        PackCounts = d => ref d.thanksgivingPreferential,
    };

    /// <summary>
    /// Its tasks have no daily progress, so they follow the statistics counters whatever the day.
    /// The ends of the event leave their day, score, milestones and states in the record.
    /// AdvanceDay still moves the task day, up to 10, but StartDays does not raise it to 1.
    /// </summary>
    public static readonly Holiday Christmas = new()
    {
        Kind = ActityType.圣诞节活动,
        Currency = ItemId.ChristmasTrees,
        Log = ActionType.圣诞节,
        AdvancedProduct = ProductId.ChristmasSignIn,
        PurchaseSource = "圣诞节活动",
        CurrencyWord = "圣诞树",
        Title = TextId.CelebrateChristmas,
        Shortage = TextId.LackOfBooster,
        Look = "christmas",
        Backdrop = "903",
        Tone = Tone.Mint,
        Hub = UIPanelType.UIChristmasActivity,
        SignInView = UIPanelType.UIChristmasSignIn,
        ExchangeView = UIPanelType.UIChristmasExchange,
        PacksView = UIPanelType.UIChristmasPreferential,
        TasksView = UIPanelType.UIChristmasDailyTask,
        // The task view is there, but has no tab.
        Tabs = [HolidayView.SignIn, HolidayView.Exchange, HolidayView.Packs],
        FollowsRefresh = false,
        AdKeys = ("圣诞节看广告准备", "圣诞节看广告"),
        SignIns = () => DataMgr.christmasRewards.Values,
        Exchanges = () => DataMgr.christmasExchanges.Values,
        Packs = () => DataMgr.christmasPreferentials.Values,
        Tasks = () => DataMgr.christmasDailyTasks.Values,
        Milestones = () => DataMgr.christmasMarksRewards.Values,
        CheckInDay = d => ref d.christmasCheckInDay,
        AddedDays = d => ref d.christmasAddCheckInDay,
        IsAdvanced = d => ref d.ischristmasAdvanced,
        IsExchangeSeen = d => ref d.ischristmasExchangeTipOver,
        Held = d => ref d.christmasTreesNum,
        FreeTrack = d => ref d.christmasFree,
        AdvancedTrack = d => ref d.christmasAdvanced,
        Exchanged = d => ref d.christmasExchanges,
        PackCounts = d => ref d.christmasPreferential,
        Tasked = new(
            d => ref d.christmasTaskCheckInDay,
            d => ref d.christmasTaskScore,
            d => ref d.christmasMarksReward,
            d => ref d.christmasTaskState,
            DailyProgress: null,
            "圣诞节每日任务",
            "七日奖励"
        ),
    };

    /// <summary>
    /// Its tasks keep their own progress, which StepDailyTasks moves for tasks of the current day.
    /// With a target of 3, steps of one go 1, 2, 3 and then stop. StartDays therefore has to bring
    /// the task day to at least 1, because nothing is counted before that.
    /// </summary>
    public static readonly Holiday Valentine = new()
    {
        Kind = ActityType.情人节活动,
        Currency = ItemId.ValentineGifts,
        Log = ActionType.情人节,
        AdvancedProduct = ProductId.ValentineSignIn,
        PurchaseSource = "情人节",
        CurrencyWord = "情人节礼物",
        Title = TextId.ValentinesDay,
        Shortage = TextId.LackOfBooster,
        Look = "valentine",
        Backdrop = "904",
        Tone = Tone.Rose,
        Hub = UIPanelType.UIValentinesActivity,
        SignInView = UIPanelType.UIValentinesSignIn,
        ExchangeView = UIPanelType.UIValentinesExchange,
        PacksView = UIPanelType.UIValentinesPreferential,
        TasksView = UIPanelType.UIValentinesDailyTask,
        Tabs = [HolidayView.SignIn, HolidayView.Tasks, HolidayView.Exchange, HolidayView.Packs],
        AdKeys = ("情人节看广告准备", "情人节看广告"),
        SignIns = () => DataMgr.valentineDayRewards.Values,
        Exchanges = () => DataMgr.valentineDayExchanges.Values,
        Packs = () => DataMgr.valentineDayPreferentials.Values,
        Tasks = () => DataMgr.valentineDayDailyTasks.Values,
        Milestones = () => DataMgr.valentineDayMarksRewards.Values,
        CheckInDay = d => ref d.valentineDayCheckInDay,
        AddedDays = d => ref d.valentineDayAddCheckInDay,
        IsAdvanced = d => ref d.isvalentineDayAdvanced,
        IsExchangeSeen = d => ref d.isvalentineDayExchangeTipOver,
        Held = d => ref d.valentineNum,
        FreeTrack = d => ref d.valentineDayFree,
        AdvancedTrack = d => ref d.valentineDayAdvanced,
        Exchanged = d => ref d.valentineDayExchanges,
        PackCounts = d => ref d.valentineDayPreferential,
        Tasked = new(
            d => ref d.valentineDayTaskCheckInDay,
            d => ref d.valentineDayTaskScore,
            d => ref d.valentineDayMarksReward,
            d => ref d.valentineDayTaskState,
            d => ref d.valentineDayTaskDailyPrograss,
            "情人节每日任务",
            "情人节每日任务累计积分奖励"
        ),
    };

    /// <summary>
    /// Must stay below the four holidays: static fields are initialized in the order they are
    /// written, so higher up it would collect nulls. A new holiday has to be added here for Of and
    /// Find to see it.
    /// </summary>
    public static readonly Holiday[] All = [Halloween, Thanksgiving, Christmas, Valentine];
}
