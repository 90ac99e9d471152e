using LunarCouturier.Game.Record;

namespace LunarCouturier.Driver;

/// <summary>
/// The runs of the server's activities, and what a player buys, claims, unlocks and holds in each: what a clock set
/// past a run's end and back must leave as it was. Use them inside a journey's <see cref="Journey.Run"/> or
/// <see cref="Journey.Read"/>.
/// </summary>
static class RunStates
{
    static PlayerData Player => DataMgr.data;

    /// <summary>A run, with the level at which a player takes part in it.</summary>
    /// <param name="Use">Takes part in the running run, as a player who has played there for a while.</param>
    /// <param name="Held">What she holds of it, as a line to compare.</param>
    /// <param name="AtEnd">What she does when she finds it over: the claim of its end page, where it has one.</param>
    /// <param name="During">A moment inside the run, for one that the calendar does not always run.</param>
    public sealed record Run(
        string Name,
        ActityType Kind,
        int Level,
        Action Use,
        Func<string> Held,
        Action AtEnd,
        DateTimeOffset? During = null
    )
    {
        public override string ToString() => Name;
    }

    static ActivityData Current(ActityType kind) =>
        DataMgr.GetActInfo(kind) ?? throw new InvalidOperationException($"No {kind} runs.");

    static void Nothing() { }

    public static readonly Run FashionPass = new(
        "the fashion pass",
        ActityType.通行证,
        45,
        () =>
        {
            Current(ActityType.通行证).firstTips = true;
            DataMgr.LoadFashionPass();
            (Player.isFashionPassAdvanced, Player.fashionPassKeys) = (true, 24);
            Player.fashionPassLevel = DataMgr.GetCurFashionPassLevel();
            foreach (var level in Player.fashionPassFree.Keys.Where(level => level < Player.fashionPassLevel).ToList())
                Player.fashionPassFree[level] = Player.fashionPassAdvanced[level] = DataMgr.Claimed;
        },
        () =>
            $"bought {Player.isFashionPassAdvanced}, keys {Player.fashionPassKeys}, "
            + $"claimed {Claims(Player.fashionPassFree)} and {Claims(Player.fashionPassAdvanced)}, "
            + $"shown {DataMgr.GetActInfo(ActityType.通行证)?.firstTips}",
        Nothing
    );

    public static readonly Run LevelRace = new(
        "the level race",
        ActityType.时尚达人,
        45,
        () => Join(ActityType.时尚达人, "120"),
        () => Ranked(ActityType.时尚达人),
        () => ClaimEnd(RankedActivity.Race)
    );

    public static readonly Run Masters = new(
        "the master tournament",
        ActityType.大师赛,
        45,
        () =>
        {
            Join(ActityType.大师赛, "");
            (Player.masterLevel, Player.masterReward) = (12, 10);
        },
        () => $"{Ranked(ActityType.大师赛)}, stage {Player.masterLevel}, prizes to stage {Player.masterReward}",
        () => ClaimEnd(RankedActivity.Masters)
    );

    public static readonly Run WishPool = new(
        "the wish pool",
        ActityType.许愿池,
        45,
        () => (Current(ActityType.许愿池).activ_Info, Current(ActityType.许愿池).dailyWishTask) = ("7", "1&1&0&0"),
        () =>
            DataMgr.GetActInfo(ActityType.许愿池) is { } pool
                ? $"tickets {pool.activ_Info}, today's tasks {pool.dailyWishTask}"
                : "none",
        Nothing
    );

    public static readonly Run EndlessTreasure = new(
        "the endless treasure",
        ActityType.无尽宝藏,
        45,
        () => (Current(ActityType.无尽宝藏).activ_Info, Current(ActityType.无尽宝藏).curAdsCount) = ("3", 1),
        () =>
            DataMgr.GetActInfo(ActityType.无尽宝藏) is { } chain
                ? $"steps taken {chain.activ_Info}, ads watched {chain.curAdsCount}"
                : "none",
        Nothing
    );

    public static readonly Run DiamondTreasure = new(
        "the diamond treasure",
        ActityType.钻石秘宝,
        45,
        () => Current(ActityType.钻石秘宝).activ_Level += 70,
        () => $"saved {DataMgr.GetActInfo(ActityType.钻石秘宝)?.activ_Level}",
        Nothing
    );

    public static readonly Run DoubleDiamonds = new(
        "the double diamonds",
        ActityType.双倍钻石活动,
        45,
        () => Current(ActityType.双倍钻石活动).activ_Info = "1&0&1&0&0&0",
        () => $"doubled {DataMgr.GetActInfo(ActityType.双倍钻石活动)?.activ_Info}",
        Nothing,
        new DateTimeOffset(2026, 3, 12, 10, 0, 0, TimeSpan.Zero)
    );

    /// <summary>The newcomer week's first day claimed, with a task: the week runs from the record's own start.</summary>
    public static readonly Run NewcomerWeek = new(
        "the newcomer week",
        ActityType.空,
        45,
        () =>
        {
            DataMgr.ReceiveNewComerRewards(100, true);
            DataMgr.ReceiveNewComerRewards(101, true);
        },
        () => $"claimed {Claims(Player.checkInNewTask)}, points {Player.checkInNewPoints}",
        Nothing
    );

    /// <summary>The first top-up bought and its first day claimed: its days count from the purchase.</summary>
    public static readonly Run FirstTopUp = new(
        "the first top-up's days",
        ActityType.空,
        45,
        () =>
        {
            var offer = Player.uiFirstRechargeData;
            (offer.isPay, offer.signle, offer.rewardDaily) = (true, 1, [1]);
        },
        () =>
            $"bought {Player.uiFirstRechargeData.isPay}, claimed {string.Join('+', Player.uiFirstRechargeData.rewardDaily)}",
        Nothing
    );

    /// <summary>Those that need no team.</summary>
    public static readonly Run[] Alone =
    [
        FashionPass,
        LevelRace,
        Masters,
        WishPool,
        EndlessTreasure,
        DiamondTreasure,
        DoubleDiamonds,
        NewcomerWeek,
        FirstTopUp,
    ];

    /// <summary>A level at which a team's competitions are open, and the pass and its guide not yet.</summary>
    const int TeamLevel = 30;

    /// <summary>The team competitions, for a member of a team whose sheets are read.</summary>
    public static readonly Run[] Team =
    [
        new(
            "the team race",
            ActityType.公会竞赛,
            TeamLevel,
            () => Current(ActityType.公会竞赛).activ_Info = "300",
            () => Competition(ActityType.公会竞赛),
            Nothing
        ),
        new(
            "the team assist",
            ActityType.公会助力,
            TeamLevel,
            () =>
            {
                Current(ActityType.公会助力).activ_Info = "500";
                DataMgr.GetAssist_Pay_Reward(1);
                DataMgr.GetAssistAct_Box_Reward(0);
            },
            () => Competition(ActityType.公会助力),
            Nothing
        ),
        new(
            "the crazy match",
            ActityType.公会疯狂爱消除,
            TeamLevel,
            () => Current(ActityType.公会疯狂爱消除).activ_Info = "40",
            () => Competition(ActityType.公会疯狂爱消除),
            Nothing
        ),
        new(
            "the team treasure",
            ActityType.公会宝藏,
            TeamLevel,
            () =>
            {
                Current(ActityType.公会宝藏).activ_Info = "20";
                DataMgr.GetTreashreAct_Box_Reward(0);
            },
            () => Competition(ActityType.公会宝藏),
            Nothing
        ),
    ];

    /// <summary>The counts of boxes and tiers left, where the competition has them; the other payloads are the server's.</summary>
    static string Counts(ActivityData run) =>
        run.Kind switch
        {
            ActityType.公会助力 => $"{run.data} {run.data2}",
            ActityType.公会宝藏 => run.data5,
            _ => "none",
        };

    public static Run Named(string name) => Alone.Concat(Team).Single(run => run.Name == name);

    static string Competition(ActityType kind) =>
        DataMgr.GetActInfo(kind) is { } run ? $"score {run.activ_Info}, counts {Counts(run)}" : "none";

    static string Claims(Dictionary<double, int> states) =>
        string.Join(' ', states.Where(state => state.Value == DataMgr.Claimed).Select(state => state.Key));

    static void Join(ActityType kind, string score)
    {
        var run = Current(kind);
        (run.isOpen, run.isWindowTips, run.firstTips) = (true, true, true);
        if (score != "")
            run.activ_Info = score;
    }

    static string Ranked(ActityType kind) =>
        DataMgr.GetActInfo(kind) is { } run
            ? $"score {run.activ_Info}, first step done {run.firstTips}, ended {run.isEndAcitbity}"
            : "none";

    /// <summary>She has no row on the final board, and goes on.</summary>
    static void ClaimEnd(RankedActivity ranked)
    {
        if (ranked.Current is { isEndAcitbity: true })
            ranked.Claim(0);
    }
}
