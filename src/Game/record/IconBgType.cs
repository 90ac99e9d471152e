namespace LunarCouturier.Game.Record;

/// <summary>The head frames. Frame 9, of the Christmas event, has no name.</summary>
enum IconBgType
{
    普通 = 1, // plain
    VIP = 2,
    转盘1 = 3, // lucky wheel
    转盘2 = 4,
    转盘3 = 5,
    钻石秘宝 = 6, // diamond treasure
    大师赛礼盒 = 7, // master tournament gift
    金币秘宝 = 8, // coin treasure
    疯狂爱消除 = 10, // crazy match
    闯关达人 = 11, // level race
    大师赛排名 = 12, // master ranking
    万圣节活动 = 13, // Halloween
    感恩节活动 = 14, // Thanksgiving
    公会竞赛 = 15, // union race
    情人节活动 = 16, // Valentine's Day
}
