namespace LunarCouturier.Game.Record;

/// <summary>One timed event that the player takes part in. Times are Unix seconds written as text.</summary>
sealed class ActivityData
{
    public string activ_ID = "";

    /// <summary>An <see cref="ActityType"/>.</summary>
    public int activ_type;
    public string activ_code = "";
    public string activ_StarTime = "";

    /// <summary>The server's clock minus the device's when the activity arrived.</summary>
    public string timeDiff = "";
    public string activ_EndTime = "";

    /// <summary>The player's progress, in a form that each kind chooses.</summary>
    public string activ_Info = "";
    public List<string>? activ_RewardList;

    /// <summary>The introduction has been shown.</summary>
    public bool isWindowTips;
    public bool isOpen;
    public bool isGetReward;
    public bool isEndAcitbity;

    /// <summary>The kind's first-time step is done. It also makes the activity count as open.</summary>
    public bool firstTips;

    /// <summary>For the treasures and the pass: pop-ups left today.</summary>
    public int rankID;
    public double activ_Level;
    public List<Target> collectTarget = [];
    public collectType curcollectType;
    public string ext1 = "";
    public string ext2 = "";

    // The server's payloads as JSON text. Some kinds keep their own state in them.
    public string data = "";
    public string data2 = "";
    public string data3 = "";
    public string data4 = "";
    public string data5 = "";
    public int curAdsCount;
    public string dailyWishTask = "";

    public ActityType Kind => (ActityType)activ_type;

    public long Start => long.Parse(activ_StarTime);

    public bool HasTimes => long.TryParse(activ_StarTime, out _) && long.TryParse(activ_EndTime, out _);

    public long End => long.Parse(activ_EndTime);

    /// <summary>
    /// The seconds from now to the end, and never more than the whole run: a clock set back before the start leaves
    /// what is left of it as it was at the start.
    /// </summary>
    public long SecondsLeft(long now) => Math.Clamp(End - now, 0, Math.Max(End - Start, 0));

    /// <summary><see cref="activ_Info"/>, for the kinds that keep a number in it.</summary>
    public int Progress
    {
        get => int.TryParse(activ_Info, out var number) ? number : 0;
        set => activ_Info = $"{value}";
    }
}

/// <summary>What the collect event counts: nothing, red pieces or planes.</summary>
enum collectType
{
    空,
    红色,
    飞机,
}

enum ActityType
{
    空 = 0, // none
    时尚达人 = 1, // level race
    大师赛 = 2, // master tournament
    收集 = 3, // collect activity
    金币秘宝 = 4, // coin treasure
    钻石秘宝 = 5, // diamond treasure
    通行证 = 6, // fashion pass
    万圣节活动 = 7, // Halloween
    圣诞节活动 = 8, // Christmas
    跨年活动 = 9, // New Year
    感恩节活动 = 10, // Thanksgiving
    公会竞赛 = 11, // union race
    公会助力 = 12, // union assist
    公会疯狂爱消除 = 13, // union crazy match
    无尽宝藏 = 14, // endless treasure
    公会宝藏 = 15, // union treasure
    情人节活动 = 16, // Valentine
    许愿池 = 17, // wish pool
    双倍钻石活动 = 18, // double diamonds
}
