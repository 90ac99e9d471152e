namespace LunarCouturier.Game.Record;

// In the maps of rewards and tasks, 0 is open and 1 is claimed.
partial class PlayerRecord
{
    public int ActivityCode;

    /// <summary>Activities by id. Their order of arrival decides which is current, and must outlast removals.</summary>
    public OrderedDictionary<int, ActivityData> activ = [];
    public JFQData limitJfq = new();

    // Newcomer week
    public double checkInNewPoints;
    public int checkInNewReward;
    public Dictionary<double, int> checkInNewTask = [];
    public int checkInNewDay;
    public bool isNewcomerOpened;
    public long newcomerBegin;

    /// <summary>
    /// How far a clock set back had taken <see cref="newcomerBegin"/> back, as records kept it before
    /// <see cref="PlayerRecord.clockSetBack"/>, into which it goes when the record next follows the clock.
    /// </summary>
    public long newcomerSetBack;

    // Monthly check-in
    public bool signIned;
    public int curmDays;
    public int checkInDay;
    public Dictionary<double, int> checkInDaily = [];

    // Fashion pass
    public bool isFashionPassAdvanced;
    public int fashionPassKeys;
    public int fashionPassLevel;
    public Dictionary<double, int> fashionPassFree = [];
    public Dictionary<double, int> fashionPassAdvanced = [];
    public bool isFinishPassGuide;
    public int fashionPassGuideStep;

    // Halloween
    public int halloweenCheckInDay;
    public int halloweenAddCheckInDay;
    public bool isHalloweenAdvanced;
    public double pumpkinNum;
    public bool isHalloweenExchangeTipOver;
    public Dictionary<double, int> hallowmasFree = [];
    public Dictionary<double, int> hallowmasAdvanced = [];
    public Dictionary<double, int> halloweenExchanges = [];
    public Dictionary<double, PreferentialNum> halloweenPreferential = [];

    // Thanksgiving
    public int thanksgivingCheckInDay = 1;
    public int thanksgivingAddCheckInDay;
    public bool isThanksgivingAdvanced;
    public double turkeyNum;
    public bool isThanksgivingExchangeTipOver;
    public Dictionary<double, int> thanksgivingFree = [];
    public Dictionary<double, int> thanksgivingAdvanced = [];
    public Dictionary<double, int> thanksgivingExchanges = [];
    public Dictionary<double, PreferentialNum> thanksgivingPreferential = [];

    // Christmas, whose currency the two records name differently
    public int christmasCheckInDay = 1;
    public int christmasAddCheckInDay;
    public bool ischristmasAdvanced;
    public bool ischristmasExchangeTipOver;
    public Dictionary<double, int> christmasFree = [];
    public Dictionary<double, int> christmasAdvanced = [];
    public Dictionary<double, int> christmasExchanges = [];
    public Dictionary<double, PreferentialNum> christmasPreferential = [];
    public int christmasTaskCheckInDay;
    public double christmasTaskScore;
    public int christmasMarksReward;
    public Dictionary<double, int> christmasTaskState = [];

    // Valentine's Day
    public int valentineDayCheckInDay = 1;
    public int valentineDayAddCheckInDay;
    public bool isvalentineDayAdvanced;
    public double valentineNum;
    public bool isvalentineDayExchangeTipOver;
    public Dictionary<double, int> valentineDayFree = [];
    public Dictionary<double, int> valentineDayAdvanced = [];
    public Dictionary<double, int> valentineDayExchanges = [];
    public Dictionary<double, PreferentialNum> valentineDayPreferential = [];
    public int valentineDayTaskCheckInDay;
    public double valentineDayTaskScore;
    public int valentineDayMarksReward;
    public Dictionary<double, int> valentineDayTaskState = [];
    public Dictionary<double, double> valentineDayTaskDailyPrograss = [];
}
