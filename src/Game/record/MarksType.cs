namespace LunarCouturier.Game.Record;

/// <summary>The statistics counters. Those whose names begin with 当天 (today) start afresh each day.</summary>
enum MarksType
{
    达到正常关卡 = 1, // main level reached
    使用刷子 = 2, // row tool (brush) used
    改名次数 = 3, // name changes
    使用炸弹 = 4, // bombs used
    当天完成的任务 = 5, // tasks done today
    当天完成的关卡 = 6, // levels played today
    当天完成的充值 = 7, // purchases today
    使用魔棒 = 8, // single-cell tool (magic wand) used
    换装次数 = 9, // dress changes
    使用彩球 = 10, // colour stones used
    使用熨斗 = 11, // column tool (iron) used
    充值次数 = 12, // purchases
    使用大飞机 = 13, // plane + plane combinations
    使用重置 = 14, // reset tool (windmill) used
    设置头像次数 = 15, // avatar set
    使用火箭炸弹 = 16, // rocket + bomb combinations
    购买部件 = 17, // garment pieces bought
    使用飞机炸弹 = 18, // plane + bomb combinations
    购买体力点数 = 19, // stamina bought
    使用火箭彩球 = 20, // rocket + colour stone combinations
    购买VIP = 21, // VIP bought
    使用大彩球 = 22, // colour stone + colour stone combinations
    当天签到 = 23, // logged in today
    当天使用刷子 = 24, // row tool today
    当天使用炸弹 = 25, // bombs today
    当天换装次数 = 26, // dress changes today
    当天使用彩球 = 27, // colour stones today
    当天使用熨斗 = 28, // column tool today
    当天使用飞机飞机 = 29, // plane + plane today
    当天使用风车 = 30, // reset tool today
    当天使用火箭加炸弹 = 31, // rocket + bomb today
    当天使用飞机炸弹 = 32, // plane + bomb today
    当天购买体力点数 = 33, // stamina bought today
    当天使用火箭彩球 = 34, // rocket + colour stone today
    当天使用彩球彩球 = 35, // colour stone + colour stone today
    当天购买部件 = 36, // pieces bought today
    当天公会中帮助别人 = 37, // union help given today
    当天公会中请求帮助 = 38, // union help asked today
    当天使用魔棒 = 39, // single-cell tool today
    当天使用飞机 = 40, // planes today
    时尚达人冠军 = 41, // level-race championships
    大师赛冠军 = 42, // master tournament championships
}
