namespace LunarCouturier.Game.Record;

/// <summary>One noteworthy step of the player, waiting to be uploaded.</summary>
sealed class ActionLog
{
    public string actionType = "";
    public long time;
    public string action = "";
    public string data = "";
}

enum ActionType
{
    关卡, // level
    充值, // purchase
    金币, // coins
    系统, // system
    钻石, // diamonds
    活动, // activity
    时间, // play time
    剧情, // story
    广告, // advertisement
    每日任务, // daily task
    万圣节, // Halloween
    感恩节, // Thanksgiving
    翻牌, // card draw
    挑战关卡数据, // summary of a level started
    通关关卡数据, // summary of a level won
    圣诞节, // Christmas
    星纱衣阁, // dream dress boutique
    情人节, // Valentine's Day
}
