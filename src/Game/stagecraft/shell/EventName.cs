namespace LunarCouturier.Game.Stagecraft;

/// <summary>The keys of the main screen's pop-ups.</summary>
static class EventName
{
    public const string 强制更新 = "Update"; // forced update
    public const string 通关收集钻石 = "collectAni"; // diamonds collected on a level clear
    public const string 刷新活动 = "updateAct"; // refresh activities
    public const string 数据清理 = "dataClean"; // data clean-up
    public const string 时尚达人开启 = "actFinish"; // fashion-master event opened
    public const string 时尚达人参加 = "finishFirstReward"; // fashion-master event joined
    public const string 时尚达人动画 = "firstPassFinish"; // fashion-master animation
    public const string 大师赛开启 = "actMaster"; // master tournament opened
    public const string 引导第8关 = "Plot8"; // tutorial at level 8
    public const string 引导第14关 = "Plot14"; // tutorial at level 14
    public const string 引导第17关 = "Plot17"; // tutorial at level 17
    public const string 引导第19关 = "Plot19"; // tutorial at level 19
    public const string 收集红方块 = "collectRed"; // collect red squares event
    public const string 收集飞机 = "collectAir"; // collect planes event
    public const string 自然量评价 = "isZrl_26"; // rating request, organic installs
    public const string 非自然量评价 = "noZrl_6"; // rating request, other installs
    public const string 任务换装引导 = "task"; // dress-task tutorial
    public const string 关卡引导 = "level"; // level tutorial
    public const string 自由换装解锁动画 = "freeDressAni"; // free dress-up unlock animation
    public const string 开启自由换装 = "freeDress"; // free dress-up opened
    public const string 收集奖励 = "collectReard"; // collect-event reward
    public const string 弹出VIP订阅界面 = "vipsubs"; // show the VIP subscription panel
    public const string 新手签到开启 = "NewcomerOpened"; // newcomer check-in opened
    public const string 转盘开启 = "TurntableOpen"; // lucky wheel opened
    public const string 金币秘宝奖励已满 = "CoinTreasureFull"; // coin treasure full
    public const string 钻石秘宝奖励已满 = "DiamondTreasureFull"; // diamond treasure full
    public const string 头像框获取 = "iconObtain"; // head frame obtained
    public const string 头像框过期 = "iconExpire"; // head frame expired
    public const string 通行证开启 = "FashionPassOpen"; // fashion pass opened
    public const string 万圣节活动开启 = "HalloweenOpen"; // Halloween event opened
    public const string 开启行会 = "OpenUnion"; // unions opened
    public const string 感恩节活动开启 = "ThanksgivingOpen"; // Thanksgiving event opened
    public const string 圣诞节活动开启 = "ChristmasOpen"; // Christmas event opened
    public const string 心愿商人 = "xinyuanushangren"; // wish merchant
    public const string 公会竞赛 = "gonghuijingsai"; // union race
    public const string 公会助力 = "gonghuizhuli"; // union assist
    public const string 疯狂爱消除 = "crazyElimination"; // crazy match
    public const string 神秘礼盒 = "shenilihe"; // mystery gift box
    public const string 推送商人 = "tuisongshangren"; // pushed offer
    public const string 公会宝藏开启 = "gonghuibaozangkaiqi"; // union treasure opened
    public const string 情人节活动开启 = "ValentineDayOpen"; // Valentine's event opened

    /// <summary>The order in which pending pop-ups come up. A key that is not here fires only when asked for.</summary>
    public static readonly string[] Order =
    [
        强制更新,
        通关收集钻石,
        刷新活动,
        大师赛开启,
        时尚达人动画,
        收集奖励,
        数据清理,
        神秘礼盒,
        弹出VIP订阅界面,
        心愿商人,
        推送商人,
        新手签到开启,
        转盘开启,
        时尚达人开启,
        公会竞赛,
        疯狂爱消除,
        公会助力,
        公会宝藏开启,
        收集红方块,
        收集飞机,
        时尚达人参加,
        头像框获取,
        头像框过期,
        自然量评价,
        非自然量评价,
        引导第8关,
        引导第14关,
        引导第17关,
        引导第19关,
        开启行会,
        自由换装解锁动画,
        开启自由换装,
        任务换装引导,
        关卡引导,
        金币秘宝奖励已满,
        钻石秘宝奖励已满,
        通行证开启,
        万圣节活动开启,
        情人节活动开启,
    ];
}
