namespace LunarCouturier.Game.Record;

/// <summary>
/// The fields that the player's record and its server twin share. Their names are the keys of the save file and of
/// the upload, so a misspelt one stays as it is. Times are Unix seconds, and 0 means never.
/// </summary>
abstract partial class PlayerRecord
{
    // Identity
    public string deviceId = "";
    public string scode = "";
    public string account = "";
    public string uid = "";
    public string name = "";
    public bool FirstChangeName;

    /// <summary>When the account was registered.</summary>
    public long s_Time;

    // Profile and settings
    public int icon = 1;
    public int iconbg = 1;

    /// <summary>Owned head frames and when each expires.</summary>
    public Dictionary<int, long> dicIconBg = [];
    public int currLanague = 1;

    /// <summary>True when switched <b>off</b>.</summary>
    public bool music,
        sound,
        shake;
    public int curBgIcon;

    /// <summary>Owned dress-up backgrounds and when each expires.</summary>
    public Dictionary<double, long> dicBgIcons = [];

    // Currencies and stamina
    public long coin;
    public long diamonds;
    public float materialCloth;
    public int curPhysical = 5;

    /// <summary>When the stamina bar is full again.</summary>
    public long recoverPhysicalTime;

    /// <summary>When unlimited stamina ends.</summary>
    public long infinitePhysical;
    public long cupNumber;

    // Levels
    /// <summary>The next main level to play.</summary>
    public int curLevel = 1;

    /// <summary>The board of the current endless level.</summary>
    public int curWJLevel;

    /// <summary>Endless levels passed.</summary>
    public int totalWJLevel;
    public int masterLevel = 1;
    public int masterFirst;
    public int masterMoves;
    public int masterId;
    public int masterReward;
    public int masterLevelId;
    public int streakCount;

    /// <summary>Holds the streak while a level is played; a win restores it.</summary>
    public int temporaryStreakCount;
    public int failcount;
    public int FirstEnterLevel;
    public Dictionary<int, bool> lastGuide = [];
    public Dictionary<int, bool> guideInfo = [];

    // In-level tools: one cell, row, column, reshuffle. Opening boosters: rocket, bomb, colour stone.
    public int matchFunToolSingle;
    public int matchFunToolHori;
    public int matchFunToolVect;
    public int matchFunToolReset;
    public int beginHuojian;
    public int beginZhaDan;
    public int beginShengShi;

    // When each timed buff ends
    public long double_EndBUFF;
    public long buff_HuoJian;
    public long buff_ZhaDan;
    public long buff_MoFaQiu;

    /// <summary>Charges of assisted dropping.</summary>
    public int buff_aidrop;

    // Wardrobe
    public Dictionary<string, bool> ownDress = [];
    public Dictionary<string, bool> ownSuit = [];
    public List<DressData> listDressLevel = [];
    public Dictionary<string, DressData> DressLevel = [];

    /// <summary>The tabs that carry a "new" tag.</summary>
    public Dictionary<dressTab, List<string>> temporaryInfo = [];

    /// <summary>The photo slots, named "1" to "10".</summary>
    public Dictionary<string, SaveSpineCondition> saveTextureList = [];

    /// <summary>Each photo slot's outfit: resource names, every one followed by an ampersand.</summary>
    public Dictionary<int, string> TextureNameList = [];

    // Story
    public PoltData plotData = new();
    public PlotType isPlotEnd;
    public bool startNew;
    public int plotInt = 1;
    public Dictionary<int, bool> plot_dic = [];
    public Dictionary<int, bool> plot_Task_dic = [];

    // Mail and purchases
    public List<EmailData> allMailData = [];
    public long getEmailLastTime;

    /// <summary>Orders started and not yet settled.</summary>
    public List<Network.Order> orders = [];
    public long VipTime;
    public bool getVip;
    public bool getNewVip;
    public bool getRemoveAllAds;
    public bool isRemoveAds;
    public bool noInsAds;

    /// <summary>True until the first purchase.</summary>
    public bool isFirstRecharge;
    public long getCoinTime;
    public long getPropTime;

    // Union
    public bool isFirstJoinUnion;
    public int helpCount;

    /// <summary>When the player last asked the union for help.</summary>
    public long requestTime;

    // Statistics and clocks
    public Dictionary<MarksType, double> marks = [];
    public long totalJlCount;
    public int DrawCardCount;
    public long totalTime;
    public long totalDispelTime;

    /// <summary>When the record was last saved. Nothing is saved while it is 0.</summary>
    public long localTime;
    public long curServerTime;
    public long dayUpdate;
    public long weekUpdateTime;
    public long mendUpdate;

    /// <summary>
    /// The latest moment that the clock has shown the record, which travels with the moments that it keeps: a clock
    /// found earlier has been set back.
    /// </summary>
    public long latestTime;

    /// <summary>
    /// How far a clock set back has taken the record's moments back, all of them alike, which a clock that comes forward
    /// again gives back first: a trip back and home costs nothing.
    /// </summary>
    public long clockSetBack;
    public long dataVer;

    // Made by the upgrade, which every live record has passed.
    public UIDataState uiDataState = null!;
    public WishPoolTypeData LocalWishData = null!;
    public UIFirstRechargeData uiFirstRechargeData = null!;

    /// <summary>Main and endless levels together: the measure of which of two records is ahead.</summary>
    public int LevelSum => curLevel + totalWJLevel;
}
