namespace LunarCouturier.Game.Record;

/// <summary>
/// Everything one player owns and has done: the shared fields of <see cref="PlayerRecord"/>, and those below, which
/// stay on this device. A new player's values come from the upgrade, not from the constructor.
/// </summary>
sealed class PlayerData : PlayerRecord
{
    public List<ActionLog> actionLog = [];
    public int addStepProp;
    public int temp_aidrop;

    /// <summary>Garments lent for dress tasks.</summary>
    public List<string> tempIconTask = [];

    /// <summary>The outfit that the story shows, as garment icons.</summary>
    public List<string> usePlotDressDic = [];

    /// <summary>What an ended fashion pass still owes the player.</summary>
    public List<ShowItemInfo> passLeftovers = [];

    public long wishTimeHide;

    /// <summary>
    /// What each day that the record has left held of its claims (each field's JSON by its name), by the day's end: a
    /// clock set back into one of them, or one that reaches a day already visited ahead, finds its claims as they were.
    /// </summary>
    public Dictionary<long, Dictionary<string, string>> keptDays = [];

    /// <summary>The same for the months: the check-in marks and the month's cups.</summary>
    public Dictionary<long, Dictionary<string, string>> keptMonths = [];

    /// <summary>The runs of the server's activities, and what each holds of the player's.</summary>
    public RunBook runs = new();
    public bool isNoTipsVip;
    public bool isNoTipsDisabelAds;
    public bool isNotipsFirstRecharge;
    public int downloadNewGameDayTipsCount;
    public int downloadNewGameTotalTipsCount;
    public bool isTurntableOpened;
    public int guildId;
    public int guildRank;
    public int requestCount;
    public int savever;
    public Dictionary<double, double> ChristmasTaskDailyPrograss = [];

    /// <summary>Travels as <see cref="NetWorkPlayData.christmasTreeNum"/>.</summary>
    public double christmasTreesNum;

    public PlayerData()
    {
        scode = "s2";
        curWJLevel = 1;
        day_Noads = 1;
        halloweenCheckInDay = christmasTaskCheckInDay = valentineDayTaskCheckInDay = 1;
    }
}
