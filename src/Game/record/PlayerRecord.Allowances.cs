namespace LunarCouturier.Game.Record;

partial class PlayerRecord
{
    // Tools and boosters that an advertisement can still grant today
    public int day_matchFunToolSingle = 3;
    public int day_matchFunToolHori = 3;
    public int day_matchFunToolVect = 3;
    public int day_matchFunToolReset = 3;
    public int day_beginHuojian = 3;
    public int day_beginZhaDan = 3;
    public int day_beginShengShi = 3;

    // Left today
    public int day_doubleRewad = 5;

    /// <summary>The VIP's daily diamonds.</summary>
    public int day_Noads;
    public int day_lookAdsPhy;
    public int day_LevelWinAds;
    public int day_OpenViporDisable = 3;
    public int uiBattleCountTips;
    public int uiLevelCountTips;

    // Gift offers left today
    public int day_keai;
    public int day_jianyue;
    public int day_huopo;
    public int day_qingchun;
    public int day_youya;
    public int day_huali;

    // Used today
    public int giftFlyCount;
    public int vipgiftFlyCount;
    public int wishMerchant;
    public DailyTaskData userTask = new();
    public int userTaskCount;
    public int userTaskRefreshCount;

    /// <summary>Spins of the lucky wheel.</summary>
    public int checkInReward;

    // Left for good: a new day does not refill these.
    public int getBoxCoin;
    public int getBoxProp;
    public int getStepAdd;
}
